/*
 * Logs a message full of braces and quotes, closes the log output, and checks that the single line
 * written ends with it unformatted.
 */
using Testing;

namespace Engine.Tests.Hosting;

public class LogOutputTests
{
    [Fact]
    public void Lines_reach_the_file_as_they_were_written()
    {
        using var folder = new TemporaryFolder();

        using (new LogOutput(folder.Path))
            Log.Detail("""fallback: {"a": "{b}"}""");

        Assert.EndsWith("""] fallback: {"a": "{b}"}""", File.ReadAllLines(Directory.GetFiles(folder.PathOf("logs")).Single()).Single());
    }
}

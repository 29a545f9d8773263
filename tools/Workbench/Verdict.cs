using System.CommandLine;
using System.Text.Json;

namespace Workbench;

/// <summary>How a command ended.</summary>
/// <param name="Figures">What <c>--json</c> prints, with its members' names as they stand.</param>
public sealed record Verdict(bool AllIsWell, object Figures)
{
    /// <summary>Gives a command what all of them share: <c>--json</c>, and an exit code of 0 only when all is well.</summary>
    public static Command Of(Command command, Func<ParseResult, Verdict> run)
    {
        var json = new Option<bool>("--json") { Description = "Prints one JSON object as the last line." };
        command.Add(json);
        command.SetAction(given =>
        {
            var verdict = run(given);
            if (given.GetValue(json))
                Console.WriteLine(JsonSerializer.Serialize(verdict.Figures));
            return verdict.AllIsWell ? 0 : 1;
        });
        return command;
    }
}

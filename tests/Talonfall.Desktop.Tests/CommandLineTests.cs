/*
 * Runs Talonfall.Desktop as a separate process and judges it by its exit code, its output and the
 * log it leaves. Start passes the temporary folder _data as the data folder, which Dispose
 * deletes, and redirects both output streams so that the tests can read them. Exit code 2 stands
 * for a bad option, 1 for a display that is not there or an unexpected error, and 0 for an orderly
 * end.
 */
using System.Diagnostics;
using Testing;

namespace Talonfall.Desktop.Tests;

/// <summary>Starts the real program, as a player would.</summary>
public sealed class CommandLineTests : IDisposable
{
    private readonly DirectoryInfo _data = Directory.CreateTempSubdirectory();

    public void Dispose() => _data.Delete(recursive: true);

    [Theory]
    [InlineData("--size 12", 2, "--size")]
    [InlineData("--size 0x720", 2, "--size")]
    [InlineData("--seed many", 2, "--seed")]
    [InlineData("--fly", 2, "--fly")]
    [InlineData("--mute", 1, "no display")]
    public void A_bad_option_or_a_missing_display_is_one_clear_line(string arguments, int exitCode, string mention)
    {
        // With no display to open, a bad option still ends in 2, so options are checked before the
        // display.
        using var game = Start(arguments, display: "");

        var said = game.StandardError.ReadToEnd() + game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        Assert.Equal(exitCode, game.ExitCode);
        Assert.Contains(mention, Assert.Single(said.Trim().Split('\n')));
    }

    [Fact]
    public void The_window_opens_and_the_game_ends_in_good_order_when_told_to()
    {
        using var screen = new VirtualScreen();
        using var game = Start("--size 800x450 --seed 7", Environment.GetEnvironmentVariable("DISPLAY"));
        try
        {
            Assert.Contains("800x450", screen.Do("search --sync --onlyvisible --name ^Talonfall$ getwindowgeometry"));
            // Plain kill sends SIGTERM, which lets the game shut down by itself, whereas Kill in
            // the finally block ends it by force if a check has failed.
            Process.Start("sh", ["-c", $"kill {game.Id}"]).Dispose();

            Assert.True(game.WaitForExit(TimeSpan.FromMinutes(1)));
            Assert.Equal((0, ""), (game.ExitCode, game.StandardError.ReadToEnd() + game.StandardOutput.ReadToEnd()));
        }
        finally
        {
            game.Kill();
        }
    }

    [Fact]
    public void An_unexpected_error_leaves_a_log_with_version_and_stack_and_says_where()
    {
        // A copy of the game whose data folder is empty.
        var copy = _data.CreateSubdirectory("game");
        // The content stays behind because GetFiles lists top-level files and does not go into
        // subfolders, and the game then fails on its own.
        copy.CreateSubdirectory("data");
        foreach (var file in Directory.GetFiles(AppContext.BaseDirectory))
            File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
        using var screen = new VirtualScreen();
        using var game = Start("--mute", Environment.GetEnvironmentVariable("DISPLAY"), copy.FullName);

        var said = game.StandardError.ReadToEnd();
        game.WaitForExit();

        var logs = Path.Combine(_data.FullName, "logs");
        Assert.Equal(1, game.ExitCode);
        Assert.Contains(logs, said);
        // Stack lines begin with this text; they belong in the log and not in what the player
        // sees.
        Assert.DoesNotContain("   at ", said);
        Assert.Matches(@"(?s)Talonfall \d+\.\d+\.\d+.*Exception.*   at ", File.ReadAllText(Assert.Single(Directory.GetFiles(logs))));
    }

    private Process Start(string arguments, string? display, string? installation = null) => Process.Start(
        new ProcessStartInfo("dotnet", $"\"{Path.Combine(installation ?? AppContext.BaseDirectory, "Talonfall.Desktop.dll")}\" --data-dir \"{_data}\" {arguments}")
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            Environment = { ["DISPLAY"] = display },
        })!;
}

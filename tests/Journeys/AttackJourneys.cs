/*
 * Puts the whole game under rough conditions and checks that it stays playable and keeps its
 * progress. Two tests run the workbench's own commands and judge their verdicts, one watches a
 * separate game process through its system calls, and the others play or log in this process with
 * broken surroundings. The tracing and full-disk tests rely on Linux, with strace installed.
 */
using System.Diagnostics;
using System.Globalization;
using System.Text.RegularExpressions;
using Testing;
using Workbench.Attacks;

namespace Journeys;

/// <summary>The whole game against killers, damaged saves and machines that are not like ours.</summary>
public sealed class AttackJourneys
{
    [Fact]
    public void Killed_in_an_upgrade_or_a_claim_the_save_holds_a_whole_frame() => Assert.True(KillCommand.Run(kills: 2, seed: 1).AllIsWell);

    [Fact]
    public void A_save_whose_every_value_is_wrong_is_still_playable()
    {
        var verdict = DamageCommand.Run(each: false);

        Assert.True(verdict.AllIsWell, System.Text.Json.JsonSerializer.Serialize(verdict.Figures));
    }

    [Fact]
    public void Playing_opens_no_socket_and_writes_nowhere_but_the_data_folder()
    {
        using var folder = new TemporaryFolder();
        // Follows child processes and threads as well, and records socket calls and those that
        // take a file name. The traced program is the driver's own assembly, told to play in the
        // folder.
        string[] arguments =
        [
            "-f", "--seccomp-bpf", "-o", folder.PathOf("calls"), "-e", "trace=socket,%file",
            "dotnet", typeof(Driver).Assembly.Location, "kill", "victim", folder.Path,
        ];

        // The runtime's own channel for debuggers is not the game's doing.
        var start = new ProcessStartInfo("strace", arguments) { RedirectStandardOutput = true, Environment = { ["DOTNET_EnableDiagnostics"] = "0" } };
        using var game = Process.Start(start)!;
        // Reading to the end comes before waiting, because a game blocked on a full pipe would
        // never exit.
        game.StandardOutput.ReadToEnd();
        game.WaitForExit();

        // Keeps the calls that can leave a trace: opening for writing, and making, renaming or
        // removing files, folders or sockets.
        var marks = File.ReadLines(folder.PathOf("calls")).Where(call => Regex.IsMatch(call, @"O_WRONLY|O_RDWR| (socket|mkdir|mknod|rename|unlink)\w*\(")).ToList();
        Assert.Equal(0, game.ExitCode);
        // Without this an empty trace would pass the check below.
        Assert.Contains(marks, call => call.Contains("save.db"));
        Assert.DoesNotContain(marks, call => !call.Contains(folder.Path) && !call.Contains("\"/proc/self/") && !call.Contains("AF_UNIX"));
    }

    [Fact]
    public void A_full_disk_does_not_make_the_log_throw()
    {
        using var folder = new TemporaryFolder();
        Directory.CreateDirectory(folder.PathOf("logs"));
        // Every write to /dev/full fails for lack of space. The link carries today's log name, so
        // the log opens it as its own file.
        File.CreateSymbolicLink(folder.PathOf($"logs/game-{DateTime.Now:yyyyMMdd}.log"), "/dev/full");
        var log = new LogOutput(folder.Path, consoleLevel: null);

        Log.Info("One line too many");

        Assert.Null(Record.Exception(log.Dispose));
    }

    [Fact]
    public void A_Turkish_machine_with_a_tiny_window_a_broken_tuning_file_and_ten_second_frames_still_plays()
    {
        using var folder = new TemporaryFolder();
        // Valid JSON with wrong shapes: a word for a number, a list for a section, and null for
        // another.
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "Energy": { "energyMax": "many" }, "Mission": [1, 2], "Levels": null }""");
        var culture = CultureInfo.CurrentCulture;
        // Turkish writes decimals with a comma and has its own upper and lower case for i, which
        // upsets text handling that depends on the culture.
        CultureInfo.CurrentCulture = new CultureInfo("tr-TR");
        try
        {
            using var game = new Driver(folder.Settings with { Seed = 1, ScreenSize = (200, 100), SystemLanguage = "tr" });
            var pilot = new Pilot(game.Launch(level: 1), Skill.Ace);
            pilot.Board().Fight(seconds: 3f);
            // One ten-second frame falls into the fight and another right after the win.
            App.Step(10f);
            Assert.True(pilot.Fight().won);
            App.Step(10f);
            pilot.GoOnUntil(() => pilot.Level == 2 && game.IsInMission);
            var credits = game.Data.currencies.Select(currency => currency.keelVar!.value).ToList();

            // What was saved under Turkish rules is now read under the machine's own, so numbers
            // written in the local style would show up as differences.
            CultureInfo.CurrentCulture = culture;
            game.Restart();

            Assert.Equal((2, SaveNotice.None), (pilot.Level, SaveStore.Notice));
            Assert.Equal(credits, game.Data.currencies.Select(currency => currency.keelVar!.value));
            Assert.Empty(game.Errors);
        }
        finally
        {
            // Also reached when an assertion fails, so that the Turkish culture does not leak into
            // other tests on this thread.
            CultureInfo.CurrentCulture = culture;
        }
    }
}

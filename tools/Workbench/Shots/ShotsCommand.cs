/*
 * Builds the command line for picture taking and runs the chosen tours one after another on a
 * single shared Album. Create parses the options and passes Run to Verdict.Of, which turns its
 * result into the exit code. The tours get nothing but that album, and its Problems list decides
 * success.
 */
using System.CommandLine;
using Engine.Raylib;
using Workbench.Driving;

namespace Workbench.Shots;

/// <summary><c>shots</c>: plays the game in a window and takes pictures on the way.</summary>
public static class ShotsCommand
{
    /// <summary>
    /// The keys double as the values --only accepts and as prefixes of problem messages; their
    /// order here is the order in which the tours run.
    /// </summary>
    private static readonly OrderedDictionary<string, Action<Album>> Tours = new()
    {
        ["screens"] = ScreenTour.Run,
        ["missions"] = MissionTour.Run,
        ["weapons"] = WeaponTour.Run,
        ["sandboxes"] = SandboxTour.Run,
        ["equipment"] = EquipmentTour.Run,
        ["debug"] = DebugTour.Run,
    };

    public static Command Create()
    {
        var folder = new Option<DirectoryInfo>("--out") { Description = "Where the pictures go.", HelpName = "DIR", Required = true };
        var size = new Option<(int, int)>("--size")
        {
            Description = "The pictures' size, which the screen must have room for.",
            HelpName = "WxH",
            DefaultValueFactory = _ => (1280, 720),
            CustomParser = result =>
            {
                if (Screen.ParseSize(result.Tokens[0].Value) is { } parsed)
                    return parsed;
                result.AddError($"--size needs a size from {Screen.SizeRange}.");
                return default;
            },
        };
        var only = new Option<string>("--only") { Description = "Takes one kind of picture." }.AcceptOnlyFromAmong([.. Tours.Keys]);
        return Verdict.Of(
            new Command("shots", "Pictures every screen in every language, every mission in both visions and every weapon at work.") { folder, size, only },
            given => Run(new Album(given.GetValue(folder)!.FullName, given.GetValue(size)), given.GetValue(only)));
    }

    private static Verdict Run(Album album, string? only)
    {
        using (album)
        {
            // Without --only each key is compared with itself, so every tour runs; with "weapons"
            // only that key matches.
            foreach (var (name, tour) in Tours.Where(tour => (only ?? tour.Key) == tour.Key))
            {
                // A dead end or window failure is noted and ends just its own tour, so the next
                // still runs; other exceptions escape.
                try
                {
                    tour(album);
                }
                catch (Exception failure) when (failure is DeadEndException or WindowException)
                {
                    album.Problems.Add($"{name}: {failure.Message}");
                }
            }
        }

        album.Problems.ForEach(Console.Error.WriteLine);
        return new Verdict(album.Problems.Count == 0, new { pictures = album.Pictures, problems = album.Problems });
    }
}

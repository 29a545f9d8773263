/*
 * Flies a first mission and returns to the menu with file logging on, then reads the log files
 * back and picks out the published events. The log is read after both the game and the log are
 * disposed, so that everything has been written.
 */
namespace Journeys;

/// <summary>What the offline publisher writes of a new player's first mission.</summary>
public sealed class AnalyticsJourney
{
    [Fact]
    public void The_first_mission_and_the_way_home_leave_the_publishers_events_in_the_log_in_order()
    {
        using var folder = new TemporaryFolder();
        using (var log = new LogOutput(folder.Path, consoleLevel: null))
        using (var game = new Driver(folder.Settings with { Seed = 1 }))
        {
            var pilot = new Pilot(game.Launch(), Skill.Ace);
            Assert.True(pilot.Fly().won);
            pilot.GoOnUntil(() => game.FindButton("Play") is not null);
        }

        var lines = Directory.GetFiles(Path.Combine(folder.Path, "logs")).SelectMany(File.ReadLines).ToList();
        // Keeps the first word after the marker, which is the event's name.
        var published = lines.Select(line => line.Split("Analytics - ", 2)).Where(parts => parts.Length == 2).Select(parts => parts[1].Split(' ')[0]).ToList();
        // Other events may lie in between; the order is checked for these names alone.
        string[] lifecycle = ["game_interactable", "game_started", "game_finished", "rank_up"];
        Assert.Equal(
            ["game_interactable", "game_started", "game_finished", "rank_up"],
            published.Where(lifecycle.Contains));
        Assert.Contains(lines, line => line.Contains("\"avg_fps\":") && line.Contains("game_finished"));
    }
}

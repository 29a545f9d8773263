using System.Text.Json;
using Talonfall.Analytics;
using Talonfall.Ranks;

namespace Talonfall.Tests.Analytics;

public sealed class PublisherEventTests : IDisposable
{
    private readonly GameHost _game = new();

    private static KeelAnalyticsManager Manager => Game.Data.GetManager<KeelAnalyticsManager>()!;

    private static KeelAnalyticsObject Records => Game.Data.analyticsObject;

    private AnalyticsLevelData Level => _game.Data.gameInstance.analyticsLevelData;

    /// <summary>The publisher's events in the log, by name, each with its properties as JSON.</summary>
    private List<(string Name, string Properties)> Published => [.. _game.Logged
        .Select(entry => entry.Message)
        .Where(message => message.StartsWith("Analytics - ", StringComparison.Ordinal))
        .Select(message => message["Analytics - ".Length..].Split(' ', 2))
        .Select(parts => (parts[0], parts[1]))];

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_won_mission_reports_its_start_its_figures_and_the_rank_it_gave_in_order()
    {
        _game.Boot();
        Game.Data.GetManager<RankManager>()!.forceLevelUp = true;
        _game.Data.rewardsXPMultiplyOnRV.value = false;
        _game.StartMission();
        _game.Step(90);
        Game.Manager!.LevelComplete();
        _game.Step();

        var names = Published.Select(published => published.Name).Where(name => name is "game_interactable" or "game_started" or "game_finished" or "rank_up").ToList();
        Assert.Equal(["game_interactable", "game_started", "game_finished", "rank_up"], names);
        var finished = JsonDocument.Parse(Published.Single(published => published.Name == "game_finished").Properties).RootElement;
        Assert.Equal((true, "1"), (finished.GetProperty("won").GetBoolean(), finished.GetProperty("level").GetString()));
        var figures = finished.GetProperty("properties");
        Assert.Equal("", figures.GetProperty("fail_reason").GetString());
        Assert.Equal(60f, figures.GetProperty("median_fps").GetSingle());
        Assert.Equal(1.5f, figures.GetProperty("level_duration").GetSingle(), 0.11f);
        Assert.True(Level.completed);
    }
}

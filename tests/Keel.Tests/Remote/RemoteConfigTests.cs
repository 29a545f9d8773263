/*
 * Drives RemoteConfigManager through a KeelHost and checks what a tuning file turns into:
 * converted values, log lines, filled variables and fetch flags. Where a test uses tuning.json, it
 * writes the file to a temporary folder first, then starts the host on that folder's settings and
 * spawns the manager. The time-out test has no file and completes its source by hand instead.
 */
using System.Globalization;
using Keel.Remote;
using Testing;
using static Keel.Remote.RemoteConfigManager;

namespace Keel.Tests.Remote;

public class RemoteConfigTests
{
    /// <summary>
    /// Halves round to the even neighbour (2.5 gives 2, 3.5 gives 4), and 3000000000 gives null
    /// because it exceeds int.MaxValue, 2147483647.
    /// </summary>
    [Theory]
    [InlineData("2.5", typeof(int), 2)]
    [InlineData("3.5", typeof(int), 4)]
    [InlineData("3000000000", typeof(int), null)]
    [InlineData("null", typeof(int), null)]
    [InlineData("\"1.5\"", typeof(float), 1.5f)]
    [InlineData("1.5", typeof(string), "1.5")]
    [InlineData("\" TRUE \"", typeof(bool), true)]
    [InlineData("[1]", typeof(string), null)]
    [InlineData("1", typeof(GameState), null)]
    public void Remote_values_convert_the_same_in_every_region(string json, Type type, object? expected)
    {
        using var folder = new TemporaryFolder();
        // With two dollar signs, single braces are literal and only the doubled ones insert json,
        // raw, so string cases carry their own quotes. The member name itself holds a dot, so the
        // lookup of "Class.a.b" must not split at the second one.
        File.WriteAllText(folder.PathOf("tuning.json"), $$"""{ "Class": { "a.b": {{json}} } }""");
        using var game = new KeelHost(folder.Settings);
        game.Spawn(new RemoteConfigManager { remoteType = RemoteType.Bramble });

        // German writes decimals with a comma, so parsing "1.5" by the current culture would give
        // 15. The old culture returns before the assertion, so a mismatch does not leave it
        // changed.
        var culture = CultureInfo.CurrentCulture;
        CultureInfo.CurrentCulture = new CultureInfo("de-DE");
        var value = GetRemoteValue(type, "Class.a.b");
        CultureInfo.CurrentCulture = culture;

        Assert.Equal(expected, value);
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_log_tells_whether_a_tuning_file_was_read_and_which_values_it_gave(bool withFile)
    {
        using var folder = new TemporaryFolder();
        if (withFile)
            File.WriteAllText(folder.PathOf("tuning.json"), """{ "Levels": { "zoningLevelsCount": 12 } }""");
        using var game = new KeelHost(folder.Settings);

        game.Spawn(new RemoteConfigManager { remoteType = RemoteType.Bramble });

        // Counted from the live data, so the expected text still holds when variables are added.
        var count = game.Data.allKeelVar.Count(variable => variable.type == KeelAsset.KeelVarType.SmartRemote);
        var line = withFile
            ? $"RemoteConfigManager - 1 of {count} remote variables from the publisher's tuning, {folder.PathOf("tuning.json")}: Levels.zoningLevelsCount = 12"
            : $"RemoteConfigManager - None of {count} remote variables from the publisher, which has no tuning: each keeps its default";
        Assert.Contains(line, game.Logged.Select(entry => entry.Message));
    }

    [Fact]
    public void A_source_created_before_the_manager_still_delivers()
    {
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "Levels": { "zoningLevelsCount": 12, "scene": "Scenes/Port" } }""");
        using var game = new KeelHost(folder.Settings);
        var scene = new KeelSceneReference { Name = "Levels.scene", type = KeelAsset.KeelVarType.SmartRemote };
        // Must be registered before the spawn, since the values are handed out there, with no Step
        // before the assertion.
        game.Data.allKeelVar.Add(scene);

        game.Spawn(new SceneObject("Remote").With(new BrambleRemoteConfig(), new RemoteConfigManager { remoteType = RemoteType.Bramble }));

        Assert.Equal((12, "Scenes/Port", true), (game.Data.zoningLevelsCount.value, scene.value?.scenePath, game.Data.hasFetchedRemoteConfig.value));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_slow_source_holds_the_splash_for_the_time_out_only(bool lateFetch)
    {
        using var game = new KeelHost();
        var loaded = false;
        OnRemoteLoaded += () => loaded = true;
        var manager = game.Spawn(new RemoteConfigManager { lateFetchEnabled = lateFetch });

        // The two runs bracket a time-out of about three seconds: still fetching at 2.9, given up
        // at 3.1 with nothing fetched.
        game.Run(2.9f);
        Assert.True(game.Data.isFetchingRemoteConfig);
        game.Run(0.2f);
        Assert.False(game.Data.isFetchingRemoteConfig || game.Data.hasFetchedRemoteConfig);

        // The source completes only after the time-out; its values count just when
        // lateFetchEnabled is set.
        manager.Get<EngineRemoteConfig>().isFetchCompleted = true;
        game.Step();
        Assert.Equal((lateFetch, lateFetch), (loaded, game.Data.hasFetchedRemoteConfig.value));
    }
}

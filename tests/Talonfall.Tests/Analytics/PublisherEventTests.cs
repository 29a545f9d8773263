/*
 * Follows analytics records from the game to the log, where the publisher's events appear as a
 * line with a prefix, a name and JSON properties. Tests either play a mission and change game
 * data, or raise a record directly, then read the events back in logged order. Each line is split
 * at its first space after the prefix, so spaces inside the JSON stay with the properties. Figures
 * that stay on the level record are read from the game instance instead.
 */
using System.Text.Json;
using Talonfall.Analytics;
using Talonfall.Ranks;
using Talonfall.Weapons;

namespace Talonfall.Tests.Analytics;

public sealed class PublisherEventTests : IDisposable
{
    private readonly GameHost _game = new();

    private static KeelAnalyticsManager Manager => Game.Data.GetManager<KeelAnalyticsManager>()!;

    private static KeelAnalyticsObject Records => Game.Data.analyticsObject;

    private static WeaponManager Guns => Game.Data.GetManager<WeaponManager>()!;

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
        // Makes this one win give a rank, so that a rank_up event exists to be placed after
        // game_finished.
        Game.Data.GetManager<RankManager>()!.forceLevelUp = true;
        _game.Data.rewardsXPMultiplyOnRV.value = false;
        _game.StartMission();
        // Ninety default steps at 60 frames a second make the 1.5 seconds and the median of 60
        // checked below.
        _game.Step(90);
        Game.Manager!.LevelComplete();
        _game.Step();

        // Other events may be logged in between, so the list is narrowed to these four names and
        // their relative order is what counts.
        var names = Published.Select(published => published.Name).Where(name => name is "game_interactable" or "game_started" or "game_finished" or "rank_up").ToList();
        Assert.Equal(["game_interactable", "game_started", "game_finished", "rank_up"], names);
        var finished = JsonDocument.Parse(Published.Single(published => published.Name == "game_finished").Properties).RootElement;
        // The level is sent as a string and is the one just played, although the win has already
        // moved the level number on.
        Assert.Equal((true, "1"), (finished.GetProperty("won").GetBoolean(), finished.GetProperty("level").GetString()));
        var figures = finished.GetProperty("properties");
        Assert.Equal("", figures.GetProperty("fail_reason").GetString());
        Assert.Equal(60f, figures.GetProperty("median_fps").GetSingle());
        Assert.Equal(1.5f, figures.GetProperty("level_duration").GetSingle(), 0.11f);
        Assert.True(Level.completed);
        Assert.Contains(_game.Logged, entry => entry.Message.StartsWith("AnalyticsDebugger - AnalyticsLevelData {\"level\":1,", StringComparison.Ordinal));
    }

    [Fact]
    public void The_correction_of_an_old_install_s_rank_is_reported_as_a_rank_change()
    {
        // Both the rank and the saved version must be in place before the boot, which is when the
        // rank is lowered from 60 to 40.
        _game.Data.xpLevel.value = 60;
        SaveStore.Save("install_version", "2.2.9");

        _game.Boot();

        Assert.Equal(40, _game.Data.xpLevel.value);
        // Single also demands that the correction is reported exactly once.
        Assert.Equal(40, JsonDocument.Parse(Published.Single(published => published.Name == "rank_up").Properties).RootElement.GetProperty("level").GetInt32());
    }

    [Fact]
    public void A_lost_level_carries_the_state_of_the_aircraft_and_the_player_and_is_never_completed()
    {
        _game.Boot();
        LevelStartData? started = null;
        // Bound before the mission starts, since the record is raised during the start and would
        // otherwise be missed.
        Records.OnLevelStart += level => started = level;
        _game.Data.levelNumber.value = 4;
        _game.StartMission();
        (_game.Data.totalPlaytime.value, _game.Data.dayNumber.value, _game.Data.xpLevel.value) = (321.5f, 6, 3);
        // Infrared is on for all 30 steps, so the half second counts wholly as alternative vision
        // and regular vision stays at 0.
        _game.Data.infrared.value = true;
        _game.Step(30);
        // Used ammunition is what is missing from the starting amount, so taking 2 from the first
        // gun must show as 2 for the large weapon and 0 for the others.
        Guns.ammoInts[0].value -= 2;
        // Two writes with different values and no frame between them must count as two weapon
        // changes.
        _game.Data.chosenWeapon.value = 1;
        _game.Data.chosenWeapon.value = 2;
        _game.Data.failReason.value = "";

        Game.Manager!.LevelFail();

        var scene = _game.Data.levelCurrentScene.value!.sceneName;
        // The start record holds the level number that was set before the mission began, together
        // with the name of the scene in play.
        Assert.Equal(new LevelStartData(4, scene), started);
        Assert.Equal((4, scene, false, ""), (Level.level, Level.levelName, Level.completed, Level.reason));
        Assert.Equal((321.5f, 6f, 3), (Level.total_playtime, Level.day_number, Level.current_rank));
        Assert.Equal((Guns.weaponsData[0]!.name, Guns.startingAmmo[0], 2), (Level.large_weapon, Level.large_maxAmmo, Level.large_usedAmmo));
        Assert.Equal((Guns.weaponsData[1]!.name, Guns.startingAmmo[1], 0), (Level.medium_weapon, Level.medium_maxAmmo, Level.medium_usedAmmo));
        Assert.Equal((Guns.weaponsData[2]!.name, Guns.startingAmmo[2], 0), (Level.small_weapon, Level.small_maxAmmo, Level.small_usedAmmo));
        Assert.Equal(2, Level.weapon_changed);
        Assert.Equal((0.5f, 0f), (Level.alternative_vision_duration, Level.regular_vision_duration));
    }

    [Theory]
    [InlineData("OutOfAmmo")]
    [InlineData("HostageKilled")]
    public void A_lost_level_reports_its_reason_and_how_far_it_had_come(string reason)
    {
        _game.Boot();
        _game.StartMission();
        _game.Step(10);
        _game.Data.failReason.value = reason;
        // A lost level sends its progression as the score, so 0.25 must come back unchanged.
        _game.Data.levelProgression.value = 0.25f;

        Game.Manager!.LevelFail();

        var finished = JsonDocument.Parse(Published.Single(published => published.Name == "game_finished").Properties).RootElement;
        Assert.Equal((false, 0.25f, $"{_game.Data.levelNumber.value}"),
            (finished.GetProperty("won").GetBoolean(), finished.GetProperty("score").GetSingle(), finished.GetProperty("level").GetString()));
        Assert.Equal(reason, finished.GetProperty("properties").GetProperty("fail_reason").GetString());
        Assert.Equal((reason, false), (Level.reason, Level.completed));
    }

    [Fact]
    public void A_rank_change_reports_the_new_rank_with_the_play_time_the_level_and_the_day()
    {
        _game.Boot();
        var ranks = new List<RankUp>();
        Records.OnRankUp += ranks.Add;
        (_game.Data.totalPlaytime.value, _game.Data.levelNumber.value, _game.Data.dayNumber.value) = (321.5f, 7, 4);

        // Set last, because this write raises the record at once, without a frame passing, and the
        // record takes the play time, level and day as they stand at that moment.
        _game.Data.xpLevel.value = 9;

        Assert.Equal([new RankUp(9, 321.5f, 7, 4)], ranks);
    }

    /// <summary>
    /// Records are raised from lambdas because they are looked up through the running game, which
    /// has to be booted first. The JSON is compared as text, so the order of keys and the form of
    /// numbers matter: 40f is written as 40. In the loadout row a score of 0.5 is sent as 16, a
    /// difference of -0.5 as -16, and a false choice as -1, while the weapon upgrade sends its flag
    /// as the text True.
    /// </summary>
    public static TheoryData<string, Action, string> EachRecord => new()
    {
        {
            "spend_virtual_currency", () => Records.OnSpendVirtualCurrency!(new VirtualCurrency("Soft", 40f, "Weapon Upgrade", "howitzer", "organic")),
            """{"virtual_currency_name":40,"currency":"Soft","placement":"howitzer","category":"Weapon Upgrade","source":"organic"}"""
        },
        {
            "earn_virtual_currency", () => Records.OnEarnVirtualCurrency!(new VirtualCurrency("Soft", 75f, "Level Complete", "Level Complete", "RV")),
            """{"virtual_currency_name":75,"currency":"Soft","placement":"Level Complete","category":"Level Complete","source":"RV"}"""
        },
        {
            "weapon_upgrade", () => Records.OnWeaponUpgrade!(new WeaponUpgrade("Big", "howitzer", 3, true, 12.5f, 7f)),
            """{"weapon_name":"howitzer","weapon_type":"Big","level":3,"current_game_level":7,"total_playtime":12.5,"is_rewarded":"True"}"""
        },
        {
            "rank_up", () => Records.OnRankUp!(new RankUp(5, 99.5f, 8, 2)),
            """{"current_game_level":8,"total_playtime":99.5,"day_number":2,"level":5}"""
        },
        {
            "loadout_pick", () => Records.OnLoadoutPick!(new LoadoutPick("Small", "rotary-gun", 0.5f, -0.5f, 200f, 20f, 3f, 1f, 42.5f, 6, false, "BMS", "7")),
            """{"weapon_type":"Small","weapon_name":"rotary-gun","ammo":200,"ammo_diff":20,"weapon_level":3,"weapon_level_diff":1,"loadout_score":16,"loadout_score_diff":-16,"total_playtime":42.5,"current_level":6,"chosen":-1,"combination":"BMS","loadout_id":"7"}"""
        },
    };

    [Theory]
    [MemberData(nameof(EachRecord))]
    public void Each_record_reaches_the_publisher_under_its_own_keys(string name, Action raise, string properties)
    {
        _game.Boot();

        raise();

        // The last event is the one to read, since the boot may have logged others before it.
        Assert.Equal((name, properties), Published[^1]);
    }

    [Fact]
    public void The_second_sink_sends_the_same_events_once_its_handlers_are_bound()
    {
        _game.Boot();
        var sink = Game.Data.GetManager<BackendAnalyticsManager>()!;
        Records.OnRankUp!(new RankUp(5, 99.5f, 8, 2));
        // Counted after a first raise that the sink does not hear, so the next raise can be
        // measured on its own.
        var sent = Published.Count;

        Records.OnRankUp += sink.OnRankUp;
        Records.OnRankUp!(new RankUp(5, 99.5f, 8, 2));

        // One raise now adds two events, one from the handler bound at boot and one from the sink.
        // Had the boot bound the sink as well, there would be three.
        Assert.Equal(sent + 2, Published.Count);
        Assert.Equal(Published[^1], Published[^2]);
    }

    [Fact]
    public void Two_rank_changes_in_one_frame_send_two_rank_ups()
    {
        _game.Boot();

        // No step separates the two writes, so events gathered up and sent once per frame would
        // lose the 2.
        _game.Data.xpLevel.value = 2;
        _game.Data.xpLevel.value = 3;

        // Raw text keeps the quotes of a JSON string, so this also requires the level to be sent
        // as a number.
        Assert.Equal(["2", "3"], Published.Where(published => published.Name == "rank_up")
            .Select(published => JsonDocument.Parse(published.Properties).RootElement.GetProperty("level").GetRawText()));
    }
}

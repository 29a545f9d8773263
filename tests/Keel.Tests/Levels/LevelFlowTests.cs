using Keel.Cameras;
using Keel.Levels;
using Keel.UI.Views;

namespace Keel.Tests.Levels;

public sealed class LevelFlowTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly List<string> _events = [];
    private readonly BaseGameManager _manager = new();
    private readonly LevelList _list = new()
    {
        onboardingLevels = [Define("Onboarding/Intro")],
        loopingLevels = [.. "ABCD".Select(name => Define($"Looping/{name}"))],
        environmentScenes = [Define("Environment/Sand"), Define("Environment/Snow")],
        overrideZoningLevelsCount = true,
        zoningLevelsCount = 2,
    };

    private BaseGameData Data => _host.Data;

    private static string Loaded => string.Join(' ', Scenes.Loaded.Select(scene => scene.Name).Order());

    public void Dispose() => _host.Dispose();

    // The list's own zones are two levels long; the game data's, where the list has none, three.
    [Theory]
    [InlineData(1, true, "Intro Sand")]
    [InlineData(2, true, "A Sand")]
    [InlineData(3, true, "B Snow")]
    [InlineData(6, true, "A Sand")]
    [InlineData(3, false, "B Sand")]
    [InlineData(4, false, "C Snow")]
    public void A_level_number_loads_its_scene_on_its_zones_environment_and_says_so_once(int number, bool ownZones, string scenes)
    {
        (_list.overrideZoningLevelsCount, Data.zoningLevelsCount.value) = (ownZones, 3);

        Start(number);

        Assert.Equal(scenes, Loaded);
        Assert.Equal(["onLevelLoading", "onMainMenu", "onLevelLoaded"], _events);
    }

    [Fact]
    public void A_win_is_counted_once_even_when_a_listener_reports_another_outcome_and_home_loads_the_next_zone_which_a_loss_retries()
    {
        Start(2);
        Data.onLevelComplete.BindListener(() => _manager.LevelFail());

        _manager.StartLevel();
        _manager.LevelComplete(endLevel: false);
        _manager.LevelComplete();

        Assert.Equal((3, 1, 0), (Data.levelNumber.value, Data.winCount.value, Data.failCount.value));
        Assert.Equal(2, SaveStore.Load(BaseGameManager.CompletedNumberKey, 0));
        Assert.Single(_events, "onLevelComplete");
        Assert.DoesNotContain("onLevelFail", _events);
        Assert.Single(_events, "onLevelEnd");
        Assert.True(UIView.IsVisible("EndComplete"));

        _manager.Home();
        Settle();
        _manager.StartLevel();
        Assert.Equal("B Snow", Loaded);
        Assert.Equal((2, 0), (SaveStore.Load("A", -1), SaveStore.Load("B", -1)));

        // Lost, the level reached is tried again, not the one the game was opened on.
        _manager.LevelFail();
        _manager.RetryLevel();
        Settle();
        Assert.Equal((3, "B Snow"), (Data.levelNumber.value, Loaded));
    }

    [Fact]
    public void A_skipped_level_moves_the_number_on_and_counts_as_completed_at_the_next_start()
    {
        Start(2);
        _manager.StartLevel();

        _manager.SkipLevel();
        Settle();

        Assert.Equal((3, "A"), (Data.levelNumber.value, SaveStore.Load(BaseGameManager.PreviousLevelKey, "")));
        Assert.Equal("B Snow", Loaded);

        // A level chosen at home, as a campaign does, is loaded though none was started since.
        Data.levelNumber.value = 2;
        _manager.Home();
        Settle();
        Assert.Equal("A Sand", Loaded);
        _manager.StartLevel();
        Assert.Equal((2, -1), (SaveStore.Load("A", -1), SaveStore.Load("B", -1)));
    }

    [Fact]
    public void A_level_started_during_its_load_is_loaded_afresh_after_a_fail()
    {
        Start(2);
        LevelManager.ReloadLevel();
        _manager.StartLevel();
        Settle();
        var played = Scenes.FindLoaded("A");

        _manager.LevelFail();
        Assert.Equal((1, 1, false), (Data.failCount.value, Data.gameInstance.consecutiveFailCount, Data.gameInstance.isLevelWon));
        Assert.Single(_events, "onLevelFail");
        Assert.True(UIView.IsVisible("EndFail"));
        _manager.RetryLevel();
        Settle();

        Assert.Equal("A Sand", Loaded);
        Assert.NotSame(played, Scenes.FindLoaded("A"));
        Assert.False(Data.IsLevelDirty);
    }

    [Theory]
    [InlineData("Level number is negative or zero", false)]
    [InlineData("Unknown scene", false)]
    [InlineData("Scene name is invalid", true)]
    [InlineData("SceneReference is empty with levelNumber: 3", false)]
    public void A_load_that_goes_wrong_still_ends_with_one_signal(string error, bool levelLoads)
    {
        Start(2);
        _events.Clear();
        _host.ExpectError(error);
        var calledBack = false;
        if (error == "Unknown scene")
        {
            _host.ExpectError("Could not load");
            _list.forcedLevel = new SceneReference("Nowhere");
        }

        // Level 3 is the second looping level, after the one onboarding level.
        if (error.StartsWith("SceneReference", StringComparison.Ordinal))
            _list.loopingLevels[1] = new SceneReference("");

        if (levelLoads)
            _list.environmentScenes = [new SceneReference("")];

        LevelManager.LoadLevel(error.Contains("zero") ? 0 : 3, () => calledBack = true);
        Settle();

        Assert.Single(_events, "onLevelLoaded");
        Assert.Equal(levelLoads, calledBack);
    }

    [Fact]
    public void Later_passes_are_shuffled_and_a_retry_meets_the_same_order_even_after_a_reset()
    {
        (_list.shuffle, _list.onboardingLevels) = (true, []);
        Start(1);
        Assert.Equal("ABCD", Order());

        // Winning the fourth level leads home to the first of the second pass.
        Data.levelNumber.value = 4;
        _manager.StartLevel();
        _manager.LevelComplete();
        _manager.Home();
        Settle();
        Assert.NotEqual("ABCD", Order());
        Assert.Equal($"{_list.loopingLevels[0].sceneName} Sand", Loaded);

        _manager.StartLevel();
        _events.Clear();
        _manager.ResetData();
        Settle();
        Assert.Equal((1, GameState.Menu), (Data.levelNumber.value, Data.gameState.value));
        Assert.Equal(["onMainMenu", "onLevelLoading", "onLevelLoaded"], _events);
        var orders = new[] { 5, 5, 9, 13, 17 }.Select(number =>
        {
            Data.levelNumber.value = number;
            _list.ShuffleLevels();
            return Order();
        }).ToList();

        Assert.Equal(orders[0], orders[1]);
        Assert.True(orders.Distinct().Count() > 1);

        string Order() => string.Concat(_list.loopingLevels.Select(scene => scene.sceneName));
    }

    // With seed 1234 saved, a pass that is dealt takes the authored order dealt with the seed times the pass, counted from 1.
    [Theory]
    [InlineData(LevelList.ShuffleType.Always, true, true)]
    [InlineData(LevelList.ShuffleType.FirstLoopOnly, true, false)]
    [InlineData(LevelList.ShuffleType.AfterFirstLoop, false, true)]
    public void Each_shuffle_mode_deals_only_the_passes_it_names(LevelList.ShuffleType mode, bool firstPassDealt, bool laterPassesDealt)
    {
        SaveStore.Save("ShuffleSeed", 1234);
        (_list.shuffle, _list.shuffleType, _list.onboardingLevels) = (true, mode, []);
        var authored = _list.loopingLevels.ToList();
        string Dealt(int seed) => Names(new List<SceneReference>(authored).Shuffle(authored, seed));

        // Were two of these alike, the table could not tell the modes apart.
        Assert.Equal(4, new[] { "ABCD", Dealt(1234), Dealt(2468), Dealt(3702) }.Distinct().Count());

        Start(1);
        var first = Names(_list.loopingLevels);
        Assert.Equal(firstPassDealt ? Dealt(1234) : "ABCD", first);
        foreach (var (level, seed) in new[] { (5, 2468), (9, 3702) })
        {
            Data.levelNumber.value = level;
            _list.ShuffleLevels();
            Assert.Equal(laterPassesDealt ? Dealt(seed) : first, Names(_list.loopingLevels));
        }
    }

    [Fact]
    public void Colours_turn_once_a_zone_also_when_the_game_starts_on_a_zones_first_level()
    {
        var paint = new Material { Color = Color.Red };
        (Data.levelNumber.value, Data.zoningLevelsCount.value) = (3, 2);
        _host.Spawn(new ColorsManager { materials = [new(paint)], automaticRandomHue = false, colorHues = [Color.Blue, Color.Green] });

        Data.onMainMenu.Dispatch();
        Data.onGameStart.Dispatch();
        Data.onMainMenu.Dispatch();
        Assert.Equal(0.33f, paint.Color.ToHsv().Hue, 0.001f);

        Data.levelNumber.value = 1;
        Data.onMainMenu.Dispatch();
        Assert.Equal(Color.Red, paint.Color);
    }

    // Zones of five levels: 1 to 5 are the first, 6 to 10 the second; a zone size of 0 makes one zone of everything.
    [Theory]
    [InlineData(1, 5, 0)]
    [InlineData(5, 5, 0)]
    [InlineData(6, 5, 1)]
    [InlineData(11, 5, 2)]
    [InlineData(16, 5, 3)]
    [InlineData(7, 0, 0)]
    public void A_level_lies_in_the_zone_of_its_number(int levelNumber, int zoneSize, int zone) =>
        Assert.Equal(zone, LevelList.ZoneOf(levelNumber, zoneSize));

    [Fact]
    public void A_list_of_onboarding_levels_alone_plays_them_and_then_has_nothing_to_load()
    {
        _list.loopingLevels = [];
        Start(1);
        Assert.Equal("Intro Sand", Loaded);
        _events.Clear();

        LevelManager.LoadLevel(2);
        Settle();

        Assert.Equal(["onLevelLoaded"], _events);
        Assert.Contains(_host.Logged, entry => entry.Message == "LevelManager - Levels list is empty");
    }

    private static string Names(IEnumerable<SceneReference> scenes) => string.Concat(scenes.Select(scene => scene.sceneName));

    private static SceneReference Define(string path)
    {
        var scene = SceneReference.Named($"Content/Scenes/{path}");
        Scenes.Define(scene.scenePath, () => []);
        return scene;
    }

    private void Start(int levelNumber)
    {
        KeelEvent[] signals = [Data.onMainMenu, Data.onLevelLoading, Data.onLevelLoaded, Data.onLevelComplete, Data.onLevelFail, Data.onLevelEnd];
        foreach (var signal in signals)
            signal.BindListener(() => _events.Add(signal.Name));

        _list.Activate();
        Data.levelNumber.value = levelNumber;
        _host.Spawn(new SceneObject("Main").With(_manager, new LevelManager()).Containing(
            CameraRecipes.Rig(new BaseCameraManager(), new Camera()),
            new SceneObject("Canvas", new RectTransform()).With(new Canvas(), new UICanvas())
                .Containing(new[] { "Main", "Loading", "EndComplete", "EndFail" }.Select(View))));
        _host.Step();
        Settle();

        static SceneObject View(string name) =>
            new SceneObject(name, new RectTransform()).With(new Canvas(), new CanvasGroup(), new UIView { viewName = name });
    }

    private void Settle() => _host.RunUntil(() => !Data.isLoadingLevel.value);
}

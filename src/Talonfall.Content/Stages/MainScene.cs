/*
 * Assembles the scene that holds the game together, as a sequence of roots: managers, gunship,
 * globe, interface, collector and, if wanted, the debug overlays. Build is an iterator, so each
 * root is made when the caller asks for it, and enumerating again makes a new set. The order of
 * the roots and of the managers within theirs matters, since creation and level events follow it.
 * Objects that two roots need, such as the onboarding manager, are made once and passed to both.
 */
using Engine.Audio;
using Keel.Currencies;
using Keel.Debugging;
using Keel.Levels;
using Keel.Remote;
using Keel.Touch;
using Talonfall.Adverts;
using Talonfall.Analytics;
using Talonfall.Bundles;
using Talonfall.Calendar;
using Talonfall.Collector;
using Talonfall.Content.Campaigns;
using Talonfall.Content.Screens;
using Talonfall.Content.Screens.Briefing;
using Talonfall.Content.Screens.Cockpit;
using Talonfall.Content.Screens.Debriefing;
using Talonfall.Content.Screens.Debug;
using Talonfall.Content.Screens.Equipment;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Screens.Leaderboard;
using Talonfall.Content.Screens.Settings;
using Talonfall.Content.Screens.Shop;
using Talonfall.Content.Screens.SponsorRoom;
using Talonfall.Content.Screens.WeaponBay;
using Talonfall.Content.Templates;
using Talonfall.Content.Weapons;
using Talonfall.Energy;
using Talonfall.Equipment;
using Talonfall.Loadouts;
using Talonfall.Missions;
using Talonfall.Onboarding;
using Talonfall.Quality;
using Talonfall.Ranks;
using Talonfall.SponsorRoom;
using Talonfall.Targets;
using static Talonfall.Content.Screens.Kit.Elements;

namespace Talonfall.Content.Stages;

/// <summary>The scene that stays for the whole run: the managers, the aircraft and every screen.</summary>
public static class MainScene
{
    /// <summary>
    /// LevelLists names this path as the main scene of its level lists, so the scene has to be
    /// defined under it.
    /// </summary>
    public const string Path = $"{LevelManager.ScenesFolder}/Main";

    public static IEnumerable<SceneObject> Build() => Build(debugMenu: true);

    /// <summary>The game as it ships has the debug menu. Only the workbench leaves it out, to show what it costs a frame.</summary>
    public static IEnumerable<SceneObject> Build(bool debugMenu)
    {
        // Made before the roots because both the managers and the game screen take it. Building it
        // separately in each would leave the screen talking to a manager that is not in the scene.
        var onboarding = Onboarding();
        yield return Managers(onboarding, debugMenu);
        yield return Gunship.Build();
        yield return GlobeStage.Build();
        // One Sight serves the whole interface: its root is the first view on the canvas, and so
        // lies beneath the others, and DragScreen and GameScreen work with the same instance.
        yield return Interface(new Sight(), onboarding, debugMenu);
        yield return Collector();
        // Stops the sequence here, so the overlays and the drawer are not even created. The same
        // flag leaves TweakProfiles out of the managers and DebugScreen out of the interface; a
        // new debug part should follow it too.
        if (!debugMenu)
            yield break;

        foreach (var overlay in DebugOverlay.Build())
            yield return overlay;
        // The drawer needs both the debug menu and a development run, while the overlays above
        // need only the menu.
        if (KeelDebug.IsDevelopment)
            yield return DebugOverlay.Drawer();
    }

    // Created from top to bottom, which is also the order in which they hear of a level's start and end. The quality, which
    // hears of neither, comes before the game manager: it takes its smallest scale from the screen's density as it is created,
    // and the tweak profile that the manager's creation enables must have the last word.
    private static SceneObject Managers(OnboardingManager onboarding, bool debugMenu) => new SceneObject("Managers").Containing([
        Manager(new DynamicQuality
        {
            CreationOrder = BaseGameManager.DefaultCreationOrder - 1,
            renderScale = 1f,
            renderScaleRange = new Vector2(0.5f, 1f),
        }),
        Manager(Lifecycle()),
        Manager(new PerformanceSettingsManager { performanceSettings = Catalog.All<PerformanceSettings>() }),
        EnemyCommand.Enemies(),
        Manager(EnemyCommand.Difficulty()),
        Manager(new KeelBrambleAds()),
        Manager(new KeelAnalyticsManager { frameTimingsSize = 4000 }),
        Manager(new BackendAnalyticsManager()),
        Manager(new AnalyticsDebugger()),
        Manager(new TouchManager()),
        Manager(Pools.Pooler(Game.Data)),
        Manager(new CleanAfterRestart()),
        Manager(LevelLists.ZoneColours()),
        Manager(onboarding),
        Manager(new InternetReachabilityManager
        {
            internetStatus = Game.Data.internetStatus,
            doInternetReachabilityCheck = Game.Data.doInternetReachabilityCheck,
        }),
        Manager(new CurrencyManager { animations = CurrenciesScreen.Flights() }),
        Manager(new TimedEventManager { internetStatus = Game.Data.internetStatus, timedEventManagerInitialized = Game.Data.timedEventManagerInitialized }),
        Manager(new EnergyManager { internetStatus = Game.Data.internetStatus }),
        Manager(new BundleManager
        {
            allBundles = [.. Yaml.Load<Dictionary<string, BundleInfos>>("bundles.yaml").Values],
            timedEventManagerInitialized = Game.Data.timedEventManagerInitialized,
        }),
        Manager(new EquipmentManager()),
        Manager(new StatsManager()),
        Manager(ReadRanks(Yaml.Document("ranks.yaml"))),
        Manager(Yaml.Load<LoadoutManager>("loadouts.yaml")),
        Manager(CampaignSheet.Shipped.BuildManager()),
        Manager(Scoring.KillLog()),
        Manager(new NavMeshManager { doBake = true }),
        Manager(new SkinnedMeshManager()),
        Arsenal.Slots(),
        .. debugMenu ? new[] { TweakProfiles() } : [],
        Manager(new LevelManager())]);

    /// <summary>
    /// Added just before the LevelManager, and only with the debug menu. The remote text is looked
    /// up under the name that TweakSheet defines, so both sides stay in step if that name changes.
    /// </summary>
    private static SceneObject TweakProfiles() => Manager(new TweakProfileRemoteConfig
    {
        smartRemote = Catalog.Get<KeelString>(TweakSheet.RemoteTextName),
        tweakProfiles = Game.Data.tweakProfiles,
    });

    // Later views are drawn over earlier ones.
    private static SceneObject Interface(Sight sight, OnboardingManager onboarding, bool debugMenu) => RootCanvas([
        sight.Root,
        DragScreen.Build(sight),
        GameScreen.Build(sight, onboarding),
        AmmunitionAlerts.RefillPopup(),
        LoadoutScreen.Build(),

        HomeScreen.Build(),
        WeaponsScreen.Build(),
        ShopScreen.Build(),
        EquipmentScreen.Build(),
        CampaignScreens.Start(),
        CampaignScreens.Stop(),
        StoryScreen.Build(),
        GlobeScreen.Build(),

        EndScreens.Complete(),
        EndScreens.Fail(),
        RewardsScreen.Build(),
        RankUpScreen.Build(),
        LeaderboardScreen.Build(),
        SponsorScreens.Room(UISponsorRoom.Kind.Classic),
        SponsorScreens.Room(UISponsorRoom.Kind.Executive),
        SponsorScreens.Break(),

        BundleClaimScreen.Build(),
        EnergyScreen.Build(),
        ShopScreen.Viewer(),
        ShopScreen.InsufficientFunds(),
        CurrenciesScreen.Build(),
        SettingsScreen.Build(),
        SettingsScreen.Privacy(),

        LoadingScreen.Build(),
        Notices.NoInternet(),
        Notices.SaveTrouble(out var saveListener),
        saveListener,
        MenuMusic.Build(),
        LootboxScreen.Build(),
        SponsorScreens.ConsentBanner(),
        AdvertScreen.Build(),
        .. debugMenu ? new[] { DebugScreen.Build() } : []]);

    // A root of its own, after the managers: it hears of a level's end once the level's figures are in.
    private static SceneObject Collector() => Manager(new KeelData
    {
        eventless = true,
        uriString = "",
        totalPlaytime = Game.Data.totalPlaytime,
        totalPlaytimeRuntime = Catalog.Get<KeelFloat>("totalPlaytimeRuntime"),
        sessionPlaytime = Catalog.Get<KeelFloat>("sessionPlaytime"),
        sessionNumber = Catalog.Get<KeelInt>("sessionNumber"),
        currentLevelAttempts = Catalog.Get<KeelInt>("currentLevelAttempts"),
        levelAttempts = Catalog.Get<KeelInt>("levelAttempts"),
        dayNumber = Game.Data.dayNumber,
    });

    /// <summary>Every rank wears a badge, so a list without any is a mistake of the data.</summary>
    public static RankManager ReadRanks(DataMap file)
    {
        // Reads the whole file first and checks it afterwards, so the check sees the list as the
        // manager will hold it.
        var ranks = file.Read<RankManager>();
        // Fails while the scene is being built, and not later when a badge is to be shown. The
        // error is raised on the 'icons' entry if the file has one, as with an empty list, and
        // otherwise on the file as a whole, since there is no entry to point to.
        if (ranks.icons.Count == 0)
            throw (file["icons"] ?? file).Error("'icons' lists no badge; give it at least one picture, such as 'art/rank_recruit'");
        return ranks;
    }

    /// <summary>
    /// Gives each manager an object of its own, named after its runtime type and not the Component
    /// parameter: the result of Lifecycle() sits on an object called GameManager. Renaming a
    /// manager's class therefore renames its object.
    /// </summary>
    private static SceneObject Manager(Component manager) => new SceneObject(manager.GetType().Name).With(manager);

    /// <summary>
    /// Both lists are those that LevelLists.Load puts into the Catalog, so Load has to run before
    /// this scene is built. They hold the same missions and differ by the tutorial in front.
    /// </summary>
    private static GameManager Lifecycle() => new()
    {
        campaingLevelList = LevelLists.Campaigns,
        levelListWithOnboarding = LevelLists.WithTutorial,
        onboardingEnabled = Catalog.Get<KeelBool>("onboardingEnabled"),
        audioMixer = AudioMixer.Main,
    };

    /// <summary>
    /// Reads onboardingEnabled from the Catalog under the same name as Lifecycle does, so one
    /// setting governs both managers; rename it in both places. The onboarding starts from the
    /// level's start event, and normalList is the list without the tutorial.
    /// </summary>
    private static OnboardingManager Onboarding() => new()
    {
        onboardingEnabled = Catalog.Get<KeelBool>("onboardingEnabled"),
        tutorializeOnboarding = Catalog.Get<KeelBool>("tutorializeOnboarding"),
        currentOnboardingStep = Catalog.Get<KeelInt>("currentOnboardingStep"),
        onboardingStartEvents = [Game.Data.onLevelStart],
        normalList = LevelLists.Campaigns,
    };
}

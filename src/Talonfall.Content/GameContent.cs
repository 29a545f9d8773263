using Keel.Currencies;
using Keel.Debugging;
using Keel.Feedbacks;
using Keel.UI.Themes;
using Talonfall.Content.Campaigns;
using Talonfall.Content.Screens;
using Talonfall.Content.Screens.Debug;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Screens.Leaderboard;
using Talonfall.Content.Stages;
using Talonfall.Content.Weapons;
using Talonfall.Quality;
using Talonfall.Rewards;
using Talonfall.Tuning;

namespace Talonfall.Content;

/// <summary>The one place where recipes and data files become the running game's data.</summary>
public static class GameContent
{
    /// <summary>A track without steps would pay nothing, and be found out only when it is asked for a reward.</summary>
    public static List<RewardTrack> ReadRewardTracks(DataMap file)
    {
        var tracks = Yaml.ReadAssets<RewardTrack>(file);
        if (tracks.Find(track => track.rewardTrackItems.Count == 0) is { } empty)
            throw ((DataNode?)file.Entries.FirstOrDefault(entry => entry.Key.Text == empty.Name).Key ?? file).Error($"the reward track '{empty.Name}' has no steps; give it an 'earnedReward' under 'rewardTrackItems'");
        return tracks;
    }

    /// <summary>Call once the app has started and before any scene loads. Later steps may name what earlier ones listed.</summary>
    public static GameData Load()
    {
        Yaml.Load<LayerSheet>("layers.yaml").Apply();
        Catalog.Scan(typeof(GameContent).Assembly);
        Pictures.AddToCatalog();
        StoryPictures.AddToCatalog();

        var data = Catalog.Add(new GameData { Name = nameof(GameData), version = App.Settings.Version });
        data.Enable();
        LoadVariables(data);
        LoadTuning();
        data.currencies = Yaml.LoadAssets<Currency>("currencies.yaml");
        ReadRewardTracks(Yaml.Document("reward-tracks.yaml"));
        data.feedbacks = Yaml.LoadAssets<FeedbackObject>("feedbacks.yaml");
        Yaml.LoadAssets<PerformanceSettings>("quality.yaml");
        data.UITheme = UITheme.Load();
        data.UITheme.sprites = Yaml.Load<Dictionary<string, UITheme.SpriteData>>("theme-sprites.yaml");
        data.adsObject.tearableTicketTemplate = CurrenciesScreen.TearableTicket();
        data.usernamesAndFlags = PlayersSheet.Load();
        Arsenal.Load(data);
        LevelLists.Load(data);
        EquipmentSheet.Load(data);
        TweakSheet.Load(data);
        Catalog.Add(Yaml.Load<WhitelistedUIDs>("debug-access.yaml"), DebugOverlay.DevicesName);
        Scenes.Define(SplashScene.Path, SplashScene.Build);
        Scenes.Define(MainScene.Path, MainScene.Build);
        Scenes.Define(LanScene.Path, LanScene.Build);
        Scenes.Define(FiringRange.Path, FiringRange.Build);
        return data;
    }

    /// <summary>Starts the game as a player meets it: from the splash.</summary>
    public static void Launch() => Scenes.Load(SplashScene.Path);

    /// <summary>The defaults of the tuning classes, each read once here so that a mistake is told at start.</summary>
    private static void LoadTuning()
    {
        var file = Yaml.Document("tuning.yaml");
        HarrowsetLoader.Defaults = file;
        foreach (var (name, _) in file.Entries)
            HarrowsetLoader.ReadDefaults(HarrowsetLoader.ClassNamed(name.Text) ?? throw name.Unknown("tuning class", name.Text, HarrowsetLoader.ClassNames));
    }

    private static void LoadVariables(GameData data)
    {
        var variables = Yaml.Document("variables.yaml");
        VariableSheet.Apply<BaseGameData>(data, variables["framework"]!);
        VariableSheet.Apply(data, variables["game"]!);
    }
}

using Keel.Levels;
using Talonfall.Content.Campaigns;
using Talonfall.Content.Missions;
using Talonfall.Content.Terrain;

namespace Talonfall.Content.Stages;

/// <summary>The missions of data/missions as scenes, flown in the order of data/campaigns.yaml.</summary>
public static class LevelLists
{
    private const string Tutorial = "tutorial";

    public static LevelList Campaigns => Catalog.Get<LevelList>(nameof(Campaigns));

    /// <summary>The same, with the tutorial in front.</summary>
    public static LevelList WithTutorial => Catalog.Get<LevelList>(nameof(WithTutorial));

    private static DataMap Missions => Yaml.Document("missions");

    public static SceneReference Mission(string name) =>
        SceneIn(name == Tutorial ? LevelList.OnboardingFolderName : LevelList.LoopingFolderName, name);

    public static SceneReference Environment(string name) => SceneIn(LevelList.EnvironmentFolderName, name);

    public static void Load(GameData data)
    {
        foreach (var name in Catalog.Names(typeof(Landscape)).ToList())
        {
            Catalog.Add(Catalog.Get<Landscape>(name).MakeHaze());
            Scenes.Define(Environment(name), () => EnvironmentScene.Build(Catalog.Get<Landscape>(name)));
        }

        // Read only when it is flown, since reading a mission makes all of its models.
        foreach (var (name, mission) in Missions.Entries)
            Scenes.Define(Mission(name.Text), () => [.. mission.Read<Mission>().Build(), .. CampaignSheet.Shipped.BriefOf(name.Text)]);

        string[] looping = [.. CampaignSheet.Shipped.Missions.Select(entry => entry.Mission)];
        data.levelLists = [List(nameof(Campaigns), [], looping), List(nameof(WithTutorial), [Tutorial], looping)];
        data.levels = Campaigns;
    }

    /// <summary>Where the saved level number leads, once the tutorial is done; the tutorial shares the first mission's landscape.</summary>
    internal static Landscape LandscapeAhead()
    {
        var environments = Campaigns.environmentScenes;
        return Catalog.Get<Landscape>(environments[LevelList.ZoneOf(Game.Data.levelNumber.value, 1) % environments.Count].sceneName);
    }

    /// <summary>
    /// Each mission is a zone of colour of its own, as it is of environment, and its region's haze is that zone's colour: the manager
    /// holds the three, restores them at the start and at each level 1, and the sky of the region that loads takes its own.
    /// </summary>
    /// <remarks>
    /// Every zone names the sky that the camera already shows, so a new zone turns nothing and a mission keeps its authored air, however
    /// far into the campaign the player launches. The camera's background, which also shows behind the globe, is left alone, and so is
    /// the manager's own fog, which the region's sky sets.
    /// </remarks>
    internal static ColorsManager ZoneColours() => new()
    {
        overrideZoningLevelsCount = true,
        zoningLevelsCount = 1,
        automaticRandomHue = false,
        colorHues = [Camera.DefaultBackgroundColor],
        changeBackgroundColor = false,
        backgroundDefaultColor = Camera.DefaultBackgroundColor,
        backgroundCurrentColor = Camera.DefaultBackgroundColor,
        overrideFogColor = true,
        materials = [.. Catalog.All<Landscape>().Select(landscape => new ColorsManager.ColorElement(landscape.Haze))],
    };

    // Zones of one level each, so that every mission has the environment that it names, however long its campaign is.
    private static LevelList List(string name, string[] onboarding, string[] looping) => Catalog.Add(new LevelList
    {
        Name = name,
        mainScene = SceneReference.Named(MainScene.Path),
        onboardingLevels = [.. onboarding.Select(Mission)],
        loopingLevels = [.. looping.Select(Mission)],
        overrideZoningLevelsCount = true,
        zoningLevelsCount = 1,
        environmentScenes = [.. onboarding.Concat(looping).Select(EnvironmentOf)],
    });

    private static SceneReference EnvironmentOf(string mission)
    {
        var map = Missions[mission]!.AsMap();
        var name = map["environment"] ?? throw map.Error("'environment' is missing");
        name.Read<Landscape>();
        return Environment(name.AsText());
    }

    private static SceneReference SceneIn(string folder, string name) => SceneReference.Named($"{LevelManager.ScenesFolder}/{folder}/{name}");
}

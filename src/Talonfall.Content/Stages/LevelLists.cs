using Keel.Levels;
using Talonfall.Content.Terrain;

namespace Talonfall.Content.Stages;

/// <summary>The order in which the missions are flown.</summary>
public static class LevelLists
{
    public static LevelList Campaigns => Catalog.Get<LevelList>(nameof(Campaigns));

    /// <summary>The same, with the tutorial in front.</summary>
    public static LevelList WithTutorial => Catalog.Get<LevelList>(nameof(WithTutorial));

    public static void Load(GameData data)
    {
        var tutorial = Define($"{LevelList.OnboardingFolderName}/tutorial", () => [new Site(Landscapes.Desert).Build()]);
        var mission = Define($"{LevelList.LoopingFolderName}/outpost", () => [new Site(Landscapes.Desert).Build()]);
        var desert = Define($"{LevelList.EnvironmentFolderName}/desert", () => [Landscapes.Desert.BuildSky()]);

        data.levelLists = [List(nameof(Campaigns), []), List(nameof(WithTutorial), [tutorial])];
        data.levels = Campaigns;

        LevelList List(string name, List<SceneReference> onboarding) => Catalog.Add(new LevelList
        {
            Name = name,
            mainScene = SceneReference.Named(MainScene.Path),
            onboardingLevels = onboarding,
            loopingLevels = [mission],
            environmentScenes = [desert],
        });
    }

    private static SceneReference Define(string path, SceneRecipe recipe)
    {
        var scene = SceneReference.Named($"{LevelManager.ScenesFolder}/{path}");
        Scenes.Define(scene.scenePath, recipe);
        return scene;
    }
}

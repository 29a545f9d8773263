using System.Diagnostics.CodeAnalysis;

namespace Keel.Levels;

// Which scenes there are, and of what kind.
public sealed partial class LevelManager
{
    /// <summary>The path of every level and environment holds this.</summary>
    public const string ScenesFolder = "Content/Scenes";

    /// <summary>The scene of a level number. When there is none, that is logged and the level is signalled as loaded.</summary>
    public static SceneReference? GetScene(int levelNumber)
    {
        if (levelNumber <= 0)
        {
            GiveUp($"Level number is negative or zero: {levelNumber}");
            return null;
        }

        var (onboarding, looping) = (Data.levels?.onboardingLevels ?? [], Data.levels?.loopingLevels ?? []);
        if (levelNumber > onboarding.Count && looping.Count == 0)
        {
            Log.Warning("LevelManager - Levels list is empty");
            OnLevelLoaded();
            return null;
        }

        var scene = levelNumber <= onboarding.Count ? onboarding[levelNumber - 1] : looping[(levelNumber - 1 - onboarding.Count) % looping.Count];
        if (IsValid(scene))
            return scene;

        GiveUp($"SceneReference is empty with levelNumber: {levelNumber}");
        return null;
    }

    /// <summary>The active list's onboarding levels, then its looping levels.</summary>
    public static List<SceneReference> GetLevels() => Data.levels is { } list ? LevelsOf(list) : [];

    public static List<SceneReference> GetEnvironments() => [.. Data.levels?.environmentScenes ?? []];

    public static List<SceneReference> GetAllLevels() => [.. GetLevels(), .. Data.levels?.excludedLevels ?? [], .. GetEnvironments()];

    /// <summary>Counted from 1; -1 for a scene that is no level of the active list.</summary>
    public static int GetLevelNumber(Scene scene) => GetLevels().IndexOf(ReferenceTo(scene)) is >= 0 and var index ? index + 1 : -1;

    public static bool IsSceneLoaded([NotNullWhen(true)] SceneReference? scene) => IsValid(scene) && Scenes.FindLoaded(scene.scenePath) is not null;

    public static bool IsLevelScene(SceneReference? scene) => IsLoopingScene(scene) || IsOnboardingScene(scene);

    public static bool IsLoopingScene(SceneReference? scene) => LiesIn(scene, LevelList.LoopingFolderName);

    public static bool IsOnboardingScene(SceneReference? scene) => LiesIn(scene, LevelList.OnboardingFolderName);

    public static bool IsEnvironmentScene(SceneReference? scene) => LiesIn(scene, LevelList.EnvironmentFolderName);

    public static bool IsLevelScene(Scene scene) => IsLevelScene(ReferenceTo(scene));

    public static bool IsLoopingScene(Scene scene) => IsLoopingScene(ReferenceTo(scene));

    public static bool IsOnboardingScene(Scene scene) => IsOnboardingScene(ReferenceTo(scene));

    public static bool IsEnvironmentScene(Scene scene) => IsEnvironmentScene(ReferenceTo(scene));

    /// <summary>Whether the reference is the bare name of one of the game's scenes after the first.</summary>
    public static bool IsBuildScene(SceneReference? scene) => Scenes.DefinedPaths.Skip(1).Select(Scene.NameOf).Contains(scene?.scenePath);

    public static bool IsLevelFromOtherList(Scene scene) =>
        ReferenceTo(scene) != Data.levels?.mainScene
        && Data.levelLists.Exists(list => list != Data.levels && LevelsOf(list).Contains(ReferenceTo(scene)));

    private static bool IsValid([NotNullWhen(true)] SceneReference? scene) => scene is { scenePath.Length: > 0 };

    private static bool LiesIn(SceneReference? scene, string folder) =>
        IsValid(scene) && scene.scenePath.Contains(ScenesFolder) && scene.scenePath.Contains(folder);

    private static List<SceneReference> LevelsOf(LevelList list) => [.. list.onboardingLevels, .. list.loopingLevels];

    private static SceneReference ReferenceTo(Scene scene) => new(scene.Path);
}

/*
 * Loads one level at a time and, beside it, the environment of the level's zone. The level
 * requests check isLoadingLevel, settle on a scene and start the LoadingLevel routine. That
 * routine announces the load, unloads the old level, loads the new one along with its environment,
 * and ends in OnLevelLoaded, directly or through GiveUp. The flag, the current scenes and the
 * events sit in the game data, while the static properties hold the scene and the operations that
 * UISplashScreen polls for its bar. OnCreate removes stray levels and requests the first one.
 */
using Keel.UI.Views;

namespace Keel.Levels;

/// <summary>
/// Turns the level number into a level scene on top of its zone's environment. Every request that is accepted ends in
/// exactly one <c>onLevelLoaded</c>, loaded or not; one made during a load is dropped.
/// </summary>
public sealed partial class LevelManager : KeelBehavior
{
    private const string LoadingView = "Loading";

    /// <summary>
    /// Static state outlives the component, and a currentScene left over would keep OnCreate from
    /// requesting the first level.
    /// </summary>
    static LevelManager() => Statics.OnReset(() => (currentScene, currentLevelLoading, currentEnvironmentLoading) = (null, null, null));

    /// <summary>The level that was loaded last, or is being loaded.</summary>
    public static SceneReference? currentScene { get; private set; }

    /// <summary>
    /// Null from the start of a level's load until its scene begins to load; it keeps the finished
    /// operation afterwards.
    /// </summary>
    public static Operation? currentLevelLoading { get; private set; }

    public static Operation? currentEnvironmentLoading { get; private set; }

    /// <summary>
    /// Static methods have no instance's gameData to use, so BaseGameData.Instance has to exist
    /// before any of them is called.
    /// </summary>
    private static BaseGameData Data => BaseGameData.Instance!;

    /// <param name="callback">Called only when the level has really loaded.</param>
    /// <param name="delay">In real seconds.</param>
    public static void LoadLevel(int levelNumber, Action? callback = null, float delay = 0f)
    {
        if (Data.isLoadingLevel.value)
            return;

        Data.levels?.ShuffleLevels();
        if (GetScene(levelNumber) is { } scene)
            KeelRoutineRunner.Start(LoadingLevel(scene, callback, delay));
    }

    /// <inheritdoc cref="LoadLevel(int, Action, float)"/>
    public static void LoadLevel(SceneReference? scene, Action? callback = null, float delay = 0f)
    {
        if (Data.isLoadingLevel.value)
            return;

        if (scene is null)
            GiveUp("SceneReference is empty");
        else
            KeelRoutineRunner.Start(LoadingLevel(Listed(scene, GetLevels(), "Level"), callback, delay));
    }

    /// <inheritdoc cref="LoadLevel(int, Action, float)"/>
    public static void ReloadLevel(Action? callback = null, float delay = 0f)
    {
        // Repeats the recorded scene and not the level number, so a number changed since the last
        // load has no effect here.
        if (Data.isLoadingLevel.value)
            return;

        if (Data.levelCurrentScene.value is { } scene)
            KeelRoutineRunner.Start(LoadingLevel(scene, callback, delay));
        else
            GiveUp("LevelCurrentScene is empty");
    }

    public static void NextLevel(Action? callback = null) => LoadLevel(++Data.levelNumber.value, callback);

    /// <summary>
    /// Stops at 1: from level 3 it loads 2, from level 1 it loads 1 again.
    /// </summary>
    public static void PreviousLevel(Action? callback = null) =>
        LoadLevel(Data.levelNumber.value = Math.Max(1, Data.levelNumber.value - 1), callback);

    public static void LoadEnvironment(SceneReference? scene, Action? callback = null, float delay = 0f)
    {
        if (scene is null)
            Log.Error("LevelManager - SceneReference is empty");
        else
            KeelRoutineRunner.Start(LoadingEnvironment(Listed(scene, GetEnvironments(), "Environment"), callback, delay));
    }

    /// <summary>Loads the level of the level number, unless it stands there unplayed.</summary>
    public static void OnMainMenu()
    {
        if (!Data.isLoadingLevel.value && GetScene(Data.levelNumber.value) is { } scene && (Data.IsLevelDirty || !IsSceneLoaded(scene)))
            LoadLevel(Data.levelNumber.value);
    }

    public static void OnLevelLoaded()
    {
        // A load clears the flag as it begins, so one that is set now stems from a level started meanwhile, and must stay.
        Data.IsLevelDirty &= Data.isLoadingLevel.value;
        // Follows the line above, which still needs the old flag, and precedes the dispatch, so
        // that a listener of onLevelLoaded can request another level without being turned away.
        Data.isLoadingLevel.value = false;
        Data.onLevelLoaded.Dispatch();
        if (Data.showLoadingViewOnLevelLoading)
            UIView.Hide(LoadingView);
    }

    protected override void OnCreate()
    {
        gameData.environmentCurrentScene.value = new SceneReference("");
        gameData.levelCurrentScene.value = new SceneReference("");
        gameData.levels?.ShuffleLevels();

        // With no currentScene, every loaded level scene counts as a stray, since no path equals
        // null.
        foreach (var stray in Scenes.Loaded.Where(scene => IsLevelScene(scene) && scene.Path != currentScene?.scenePath))
            Scenes.Unload(stray);
        if (!IsValid(currentScene))
            LoadLevel(gameData.levelNumber.value);
    }

    protected override void OnFirstFrame()
    {
        gameData.onMainMenu.BindListener(OnMainMenu);
        // A level that already stands went through no load here, so its onLevelLoaded is raised by
        // hand.
        if (IsValid(currentScene) && !gameData.isLoadingLevel.value)
            OnLevelLoaded();
    }

    /// <summary>
    /// Pairs with the ShuffleLevels calls, which act on the list in the game data and not on this
    /// component.
    /// </summary>
    protected override void OnDestroy() => gameData.levels?.RestoreOrder();

    private static Routine LoadingLevel(SceneReference scene, Action? callback, float delay)
    {
        (currentLevelLoading, currentEnvironmentLoading) = (null, null);
        // Replaces the scene whichever way it was requested, a reload included.
        if (Data.levels?.forcedLevel is { } forced && IsValid(forced))
            scene = forced;
        if (!IsValid(scene))
        {
            GiveUp($"Scene name is invalid: {scene}");
            yield break;
        }

        AnnounceLoad(scene);
        if (delay != 0f)
            yield return Wait.RealSeconds(delay);
        if (IsSceneLoaded(currentScene))
            yield return Scenes.Unload(currentScene.scenePath);

        // Runs beside the level's load. The wait below treats a null environment as finished, and
        // a failed one too, so only the level's own failure leads to GiveUp.
        var environment = ZoneEnvironment() is { } zone ? KeelRoutineRunner.Start(LoadingEnvironment(zone)) : null;
        currentScene = scene;
        var load = currentLevelLoading = Scenes.Load(scene.scenePath);
        yield return Wait.Until(() => load.IsDone && environment is not { IsDone: false });

        if (load.Failed)
        {
            GiveUp($"Could not load {scene}: {load.Error}");
            yield break;
        }

        OnLevelLoaded();
        callback?.Invoke();
    }

    private static void AnnounceLoad(SceneReference scene)
    {
        if (Data.showLoadingViewOnLevelLoading)
            UIView.Show(LoadingView);

        // Listeners of onLevelLoading already find the new scene in levelCurrentScene, while
        // isLoadingLevel turns true only after they have run.
        Data.IsLevelDirty = false;
        Data.levelCurrentScene.value = scene;
        Data.onLevelLoading.Dispatch();
        Data.isLoadingLevel.value = true;
    }

    private static SceneReference? ZoneEnvironment()
    {
        // Without automatic loading or any listed scene, even a forced environment is left out.
        // The count above zero also keeps the remainder below from dividing by zero.
        if (Data.levels is not { automaticEnvironmentLoading: true, environmentScenes.Count: > 0 } list)
            return null;
        if (IsValid(list.forcedEnvironment))
            return list.forcedEnvironment;

        var zoneSize = list.overrideZoningLevelsCount ? list.zoningLevelsCount : Data.zoningLevelsCount.value;
        // Zones beyond the list start over: with 3 environments, a ZoneOf result of 4 picks entry
        // 1.
        return list.environmentScenes[LevelList.ZoneOf(Data.levelNumber.value, zoneSize) % list.environmentScenes.Count];
    }

    /// <summary>
    /// The callback runs only after a scene that this routine has loaded itself.
    /// </summary>
    private static Routine LoadingEnvironment(SceneReference scene, Action? callback = null, float delay = 0f)
    {
        if (IsSceneLoaded(scene))
        {
            ActivateEnvironment(scene);
            yield break;
        }

        if (!IsValid(scene))
        {
            // Inside a level's load, that load signals its own end.
            Log.Error($"LevelManager - Scene name is invalid: {scene}");
            if (!Data.isLoadingLevel.value)
                OnLevelLoaded();
            yield break;
        }

        // The old environment's unload is started before the delay and not waited for, unlike that
        // of a level.
        if (Data.environmentCurrentScene.value is { } previous && IsValid(previous))
            Scenes.Unload(previous.scenePath);
        if (delay != 0f)
            yield return Wait.RealSeconds(delay);

        Data.environmentCurrentScene.value = scene;
        var load = currentEnvironmentLoading = Scenes.Load(scene.scenePath);
        yield return load;
        if (load.Failed)
            yield break;

        ActivateEnvironment(scene);
        callback?.Invoke();
    }

    private static void ActivateEnvironment(SceneReference environment)
    {
        if (Data.levels is { setEnvironmentSceneActive: true } && Scenes.FindLoaded(environment.scenePath) is { } scene)
            Scenes.Active = scene;
    }

    /// <summary>
    /// Prefers the list's own entry with the same path, which may carry a scene name that the given
    /// reference lacks.
    /// </summary>
    private static SceneReference Listed(SceneReference scene, List<SceneReference> list, string kind)
    {
        if (list.Find(scene.Equals) is { } entry)
            return entry;

        Log.Info($"LevelManager - {kind} not found but the scene is loaded: {scene}");
        return scene;
    }

    /// <summary>
    /// Ends a request that failed as if it had loaded, so that the flag is cleared, the loading
    /// view goes and listeners are not left waiting. The request's callback is not called.
    /// </summary>
    private static void GiveUp(string reason)
    {
        Log.Error($"LevelManager - {reason}");
        OnLevelLoaded();
    }
}

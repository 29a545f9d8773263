/*
 * Drives the game from start-up to menu and play. OnCreate readies the shared data, debug tools,
 * views and cameras; OnFirstFrame then opens the menu or starts a level, and OnFrame keeps the
 * play time and screen size current. The way to a level runs through MainMenu, which calls Home
 * and, when a skip rule holds, StartLevel. State is kept in gameData's variables, whose writes
 * call listeners, so the order of writes and dispatches is part of the behaviour.
 */
using Keel.Cameras;
using Keel.Debugging;
using Keel.UI.Views;

namespace Keel.Levels;

/// <summary>Owns the game and level states. Everything else follows the events that its operations dispatch, in their order.</summary>
public partial class BaseGameManager : KeelBehavior
{
    /// <summary>Before the virtual cameras, which need the camera manager initialised, and before everything that uses them.</summary>
    public const int DefaultCreationOrder = -100;

    public string mainView = "Main";
    public string gameView = "Game";
    public string victoryView = "EndComplete";
    public string failView = "EndFail";

    private float _levelDuration;
    private Vector2 _screenResolution;

    static BaseGameManager() => Statics.OnReset(() => Instance = null);

    public BaseGameManager() => CreationOrder = DefaultCreationOrder;

    public enum MainMenuType
    {
        Default,
        Startup,
        Retry,
    }

    public static BaseGameManager? Instance { get; private set; }

    /// <summary>Goes home, and on into the level when a skip rule applies.</summary>
    public virtual void MainMenu(MainMenuType mainMenuType = MainMenuType.Default)
    {
        // Runs even when the menu is skipped, so onMainMenu listeners, such as ColorsManager's
        // zone check, are called before StartLevel dispatches onLevelStart.
        Home();

        var isSkipped = mainMenuType switch
        {
            MainMenuType.Startup => gameData.skipMainMenuOnStartup,
            MainMenuType.Retry => gameData.skipMainMenuOnRetry,
            _ => gameData.skipMainMenuAfterStartup,
        };
        if (isSkipped || gameData.skipMainMenuLevels.Contains(gameData.levelCurrentScene.value!))
        {
            StartLevel();
            UIView.Show(gameView);
        }
    }

    public virtual void Home()
    {
        // Both states, the play time and the loop count are set before the dispatch, so onMainMenu
        // listeners read menu values.
        gameData.gameState.value = GameState.Menu;
        gameData.levelState.value = LevelState.Startup;
        ResetLevelDuration();
        SetLoopCount();
        gameData.onMainMenu.Dispatch();
        UIView.Show(mainView);
    }

    public virtual void SetLoopCount()
    {
        // Whole passes, counted from 0: with 10 looping levels, level 10 gives 9 / 10 = 0 and
        // level 11 gives 1. Without looping levels both counts keep their value, which also avoids
        // a division by zero.
        if (gameData.levels is { loopingLevels.Count: > 0 } levels)
            gameData.levelsLoopCount.value = levels.loopCount = (gameData.levelNumber.value - 1) / levels.loopingLevels.Count;
    }

    public virtual void SetTargetFramerate()
    {
        if (gameData.targetFrameRate.value != 0)
            App.TargetFrameRate = gameData.targetFrameRate.value;
        else
            Log.Warning("gameData.targetFrameRate.value is not valid!", this);
    }

    /// <summary>Erases everything that is saved, and starts over from the main menu.</summary>
    public virtual void ResetData()
    {
        Preferences.DeleteAll();
        SaveStore.DeleteAll();
        // Events are left out, so the loop's Dispatch raises none of them. onResetData follows the
        // loop, so its listeners find the variables already reset.
        foreach (var variable in gameData.allKeelVar.Where(asset => asset is not KeelEvent))
        {
            variable.ResetRuntimeToDefault();
            variable.Load();
            variable.Dispatch();
        }

        gameData.onResetData.Dispatch();
        MainMenu();
    }

    protected override void OnCreate()
    {
        Instance = this;
        gameData.targetFrameRate.BindListener(SetTargetFramerate);
        SetTargetFramerate();
        SetLoopCount();

        gameData.masterCanvas = KeelUtilities.GetMasterCanvas();
        if (gameData.masterCanvas?.Find<CanvasScaler>() is { } scaler)
            gameData.referenceResolution = scaler.ReferenceResolution;

        gameData.RenewGameInstance();
        LogHistory.Start();
        WatchEditor.Init();
        TweakEditor.Init();
        UIView.Initialize();
        gameData.GetManager<BaseCameraManager>()?.Initialize();
        gameData.tweakProfile?.Init();
        gameData.GetManager<UIDebugPopulate>(includeInactive: true)?.Init();

        // RetryLevel writes this back to levelNumber, so it needs a real level even before the
        // first StartLevel sets it.
        _previousLevelNumber = gameData.levelNumber.value;
        _screenResolution = Screen.Size;
        LevelList.EnsureShuffleSeed();
    }

    protected override void OnFirstFrame()
    {
        // Game start precedes the first menu here, so ColorsManager has read its colours and
        // caught up its zones before the menu's check. While the splash scene is loaded, only the
        // menu follows.
        if (Scenes.FindLoaded(UISplashScreen.SceneName) is null)
            gameData.onGameStart.Dispatch();
        if (gameData.IsMenu)
            MainMenu(MainMenuType.Startup);
        if (Scenes.Find<UICanvas>(includeInactive: true) is null)
            StartLevel();

        foreach (var view in Scenes.FindAll<UIView>(includeInactive: true))
        {
            if (view.startType == UIView.StartType.Show)
                view.ShowView();
            else if (view.startType == UIView.StartType.Solo)
                view.Show();
        }
    }

    protected override void OnFrame()
    {
        KeelUtilities.RaiseAppUpdate();
        RefreshGameData();
        LevelDuration();
        CheckResolution();
    }

    protected override void OnDestroy() => gameData.RenewGameInstance();

    /// <summary>Called every frame, for a game's own manager.</summary>
    protected virtual void RefreshGameData()
    {
    }

    /// <summary>Play time reaches its variable once a second, since every write calls the listeners.</summary>
    protected virtual void LevelDuration()
    {
        if (!gameData.IsPlaying)
            return;

        // Unscaled time ignores slow motion. The whole sum is written, not just one second: 0.99
        // plus a 0.02 frame adds 1.01, so long frames lose nothing.
        _levelDuration += Time.UnscaledDelta;
        if (_levelDuration < 1f)
            return;

        gameData.levelDuration.value += _levelDuration;
        _levelDuration = 0f;
    }

    protected virtual void CheckResolution()
    {
        if (Screen.Size == _screenResolution)
            return;

        _screenResolution = Screen.Size;
        gameData.onResolutionChange.Dispatch();
    }

    /// <summary>
    /// Clears the pending fraction too, or it would be added to the next level's time.
    /// </summary>
    private void ResetLevelDuration() => gameData.levelDuration.value = _levelDuration = 0f;
}

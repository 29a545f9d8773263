using Engine.Publishing;

namespace Keel.Levels;

/// <summary>Shows a bar while the main scene and the first level load, then starts the game and removes its own scene.</summary>
public sealed class UISplashScreen : KeelBehavior
{
    public const string SceneName = "Splash";

    private const float MinimumWidth = 50f;

    /// <summary>The share of the bar that the main scene fills; the first level and its environment fill the rest.</summary>
    private const float MainSceneShare = 0.5f;

    public Image progressBar = null!;
    public Image progressBackground = null!;

    private float _loadingProgress;

    public bool WillLoadLevel => gameData.levels is { } list
        && (list.loopingLevels.Count + list.onboardingLevels.Count + list.environmentScenes.Count > 0 || list.forcedEnvironment?.scenePath.Length > 0);

    private RectTransform Bar => (RectTransform)progressBar.Transform;

    /// <summary>Moves the bar to the progress over real seconds.</summary>
    public void UpdateBar(float duration)
    {
        Tweens.Kill(Bar);
        var width = MathF.Max(MinimumWidth, ((RectTransform)progressBackground.Transform).Rect.Width * _loadingProgress);
        if (duration == 0f)
            Bar.SizeDelta = Bar.SizeDelta with { X = width };
        else
            Bar.SizeTo(Bar.SizeDelta with { X = width }, duration).Unscaled();
    }

    protected override void OnCreate() => Publisher.Current.WhenInitialised(Begin);

    private void Begin(PublisherStartUp startUp) => StartRoutine(Load());

    private Routine Load()
    {
        Bar.SizeDelta = Bar.SizeDelta with { X = 0f };
        Show(0.1f, duration: 1f);

        // The remote managers may be created after this component, and only then begin to fetch.
        do
            yield return Wait.NextFrame;
        while (gameData.isFetchingRemoteConfig.value);

        yield return Wait.For(LoadMainScene(gameData.levels!.mainScene!.scenePath));
        if (gameData.TryGetManager<LevelManager>(out _))
            yield return Wait.For(FollowFirstLevel());

        Show(1f, duration: 0f);
        var group = Get<CanvasGroup>();
        group.Interactable = group.BlocksPointer = false;
        gameData.onGameStart.Dispatch();
        Scenes.Unload(Owner.Scene!);
    }

    private Routine LoadMainScene(string path)
    {
        // At once, since whatever is spawned while the splash is the active scene would go with it.
        var load = Scenes.Load(path);
        load.WhenDone(() => Scenes.Active = Scenes.FindLoaded(path) ?? Scenes.Active);
        while (!load.IsDone)
        {
            Show(load.Progress * MainSceneShare);
            yield return Wait.EndOfFrame;
        }
    }

    private Routine FollowFirstLevel()
    {
        while (WillLoadLevel && gameData.isLoadingLevel.value && !Loads().Any())
            yield return Wait.NextFrame;

        Operation[] loads = [.. Loads()];
        while (loads.Length > 0 && _loadingProgress < 1f)
        {
            Show(Maths.Lerp(MainSceneShare, 1f, loads.Average(load => load.Progress)));
            yield return Wait.EndOfFrame;
        }

        static IEnumerable<Operation> Loads() => new[] { LevelManager.currentEnvironmentLoading, LevelManager.currentLevelLoading }.OfType<Operation>();
    }

    private void Show(float progress, float duration = 0.1f)
    {
        _loadingProgress = progress;
        UpdateBar(duration);
    }
}

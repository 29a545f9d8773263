namespace Keel.Tutorials;

/// <summary>
/// Runs one tutorial, named after its object, as a list of steps taken one after the other. Targets and listeners find it by that name.
/// </summary>
public class TutorialManager : KeelBehavior
{
    public enum StartType
    {
        Automatic,
        Manual,
    }

    public enum ValidationType
    {
        Manual,
        Duration,
        Target,
    }

    public StartType startType;
    public List<TutorialStep> tutorial = [];
    public EventField onCompleteEvent = new();

    private TutorialStep? _currentStep;
    private int _tutorialIndex = -1;
    private bool _hasInitialized;
    private readonly Dictionary<string, TutorialTarget> _tutorialTargets = [];

    // Counts the steps started, so that a step's timer knows whether its step is still the one running.
    private int _run;

    static TutorialManager() => Statics.OnReset(static () =>
    {
        TutorialManagers.Clear();
        (OnTutorialStep, OnTutorialStepStop, HasInitialized) = (null, null, false);
    });

    public static Dictionary<string, TutorialManager> TutorialManagers { get; } = [];

    public static event Action<TutorialStep>? OnTutorialStep, OnTutorialStepStop;

    public static bool HasInitialized { get; private set; }

    public static IEnumerable<string> TutorialManagersNames => TutorialManagers.Keys;

    public string TutorialName => Owner.Name;

    public TutorialStep? CurrentStep => _currentStep;

    public static void InitializeManagers()
    {
        if (HasInitialized)
            return;
        HasInitialized = true;
        foreach (var manager in KeelUtilities.FindLoadedObjectsOfType<TutorialManager>(includeInactive: true))
            manager.Initialize();
    }

    public static void StartTutorial(string name) => Find(name)?.Restart();

    public static void RestartTutorial(string name) => Find(name)?.Restart();

    public static void ValidateStep(string name, string stepName) => Find(name)?.ValidateStep(stepName);

    public static TutorialStep? GetCurrentStep(string name) => Find(name)?._currentStep;

    public static TutorialStep? GetStep(string name, string stepName) => Find(name)?.tutorial.Find(step => step?.name == stepName);

    public static TutorialStep? GetNextStep(string name) =>
        Find(name) is { } manager && manager._tutorialIndex + 1 is var next && next >= 0 && next < manager.tutorial.Count ? manager.tutorial[next] : null;

    /// <summary>Whether touching the object may count now: anything does, unless the running step waits for a target of its own.</summary>
    public static bool IsValidTarget(string name, SceneObject? sceneObject)
    {
        if (Find(name) is not { } manager)
            return false;
        if (!manager.gameData.isTutorialPlaying.value)
            return true;
        if (manager._currentStep is not { validation: ValidationType.Target } step)
            return true;
        return sceneObject.Exists() && sceneObject.FindInChildren<TutorialTarget>() is { } found && found == step.target;
    }

    public static void NewTarget(string name, TutorialTarget target)
    {
        if (Find(name)?.tutorial.Find(step => step?.name == target.stepName) is { } step)
            step.target = target;
    }

    public static void AddCompleteCallback(string name, Action callback) => Find(name)?.onCompleteEvent.AddListener(callback);

    public static void RemoveCompleteCallback(string name, Action callback) => Find(name)?.onCompleteEvent.RemoveListener(callback);

    public static IEnumerable<string> GetTutorialSteps(string name) => Find(name)?.tutorial.Where(step => step is not null).Select(step => step.name) ?? [];

    private static TutorialManager? Find(string name)
    {
        InitializeManagers();
        return !string.IsNullOrEmpty(name) && TutorialManagers.TryGetValue(name, out var manager) && manager.Exists() ? manager : null;
    }

    protected override void OnCreate() => Initialize();

    public virtual void Initialize()
    {
        if (_hasInitialized)
            return;
        _hasInitialized = true;

        foreach (var (name, other) in TutorialManagers.Where(entry => entry.Value.IsMissing()).ToList())
            TutorialManagers.Remove(name);
        TutorialManagers.TryAdd(TutorialName, this);
        foreach (var step in tutorial.Where(step => step is not null))
            step.tutorialManager = this;
        GetTargets();
        InitListeners();
    }

    protected override void OnDestroy()
    {
        // A duplicate that goes leaves the manager registered under the same name in place.
        if (TutorialManagers.TryGetValue(TutorialName, out var registered) && registered == this)
            TutorialManagers.Remove(TutorialName);
        gameData.onTutorialStep.value = "";
    }

    public virtual void GetTargets()
    {
        _tutorialTargets.Clear();
        foreach (var target in KeelUtilities.FindLoadedObjectsOfType<TutorialTarget>(includeInactive: true))
        {
            if (target.tutorialName != TutorialName || !_tutorialTargets.TryAdd(target.stepName, target))
                continue;
            foreach (var step in tutorial.Where(step => step?.name == target.stepName))
                step.target = target;
        }
    }

    public virtual void InitListeners()
    {
        foreach (var listener in KeelUtilities.FindLoadedObjectsOfType<TutorialListener>(includeInactive: true))
            listener.Init();
    }

    protected override void OnFirstFrame()
    {
        if (startType == StartType.Automatic)
            Restart();
    }

    public virtual void Restart()
    {
        if (tutorial.Count == 0)
            return;
        _tutorialIndex = -1;
        Next();
    }

    public virtual void Next()
    {
        gameData.isTutorialPlaying.value = true;
        if (_currentStep is { } stopped)
        {
            OnTutorialStepStop?.Invoke(stopped);

            // However the step ends, by its target, its timer or a call, its target takes down the overlays unless the next step moves
            // them. A target destroyed meanwhile still knows whether it had them shown.
            if (stopped.target is { } target)
                target.CheckFocus();
        }

        _tutorialIndex++;
        _currentStep = null;
        var run = ++_run;

        if (_tutorialIndex >= tutorial.Count)
        {
            gameData.isTutorialPlaying.value = false;
            onCompleteEvent.Invoke();
            return;
        }

        if (tutorial[_tutorialIndex] is not { } step)
            return;

        _currentStep = step;
        OnTutorialStep?.Invoke(step);
        gameData.onTutorialStep.value = step.name;
        if (step.target.Exists())
            step.target.Enable();
        if (step.validation == ValidationType.Duration)
            WaitDelay(step.duration, () => EndTimedStep(run));
    }

    // A step's timer outlives it on the shared runner; it may end only the run of the step that started it.
    private void EndTimedStep(int run)
    {
        if (run == _run && this.Exists())
            Next();
    }

    public virtual void ValidateStep(string stepName)
    {
        if (_currentStep is { } step && step.name == stepName)
            Next();
    }
}

namespace Keel.TweenSequences;

/// <summary>Animates objects by a list of authored steps. Every build starts from the values that they had before the first.</summary>
public partial class TweenSequence : Component
{
    public const float OvershootDefault = Easing.DefaultOvershoot;
    public const float OvershootFlashDefault = 1f;
    public const float AmplitudeDefault = Easing.DefaultOvershoot;
    public const float PeriodDefault = 0f;

    public List<TweenSequenceData> tweens = [new()];

    /// <summary>With <see cref="autoPlay"/>, builds and plays by itself.</summary>
    public bool isActive = true;

    public bool autoPlay = true;
    public bool autoKill;
    public bool targetIsSelf = true;
    public SceneObject? targetGO;

    /// <summary>The sequence is found by <see cref="targetGO"/>, where that is its target, instead of by its own object.</summary>
    public bool tweenTargetIsTargetGO = true;

    public float delay;
    public LoopType loopType = LoopType.Yoyo;
    public int loops = 1;
    public TweenPhase updateType;
    public bool isTimeScaleIndependent;

    /// <summary>Real seconds after each start in which builds and plays are refused.</summary>
    public float retriggerDelay;

    // These two apply from the second activation on.
    public bool restartOnActivate = true;
    public bool resumeOnActivate;

    public bool pauseOnDeactivate;
    public bool killOnDeactivate = true;
    public EndActionType endAction;
    public EventField endActionEvent = [];

    /// <summary>The next build jumps to its end.</summary>
    public bool skipSequence;

    public bool resetAfterSkip = true;

    /// <summary>A build empties each event whose flag is not set.</summary>
    public bool hasOnStart, hasOnPlay, hasOnUpdate, hasOnStepComplete, hasOnComplete, hasOnRewind;

    public bool hasOnTweenCreated;
    public EventField onStart = [], onPlay = [], onUpdate = [], onStepComplete = [], onComplete = [], onRewind = [], onTweenCreated = [];

    /// <summary>The built sequence, or null.</summary>
    [Transient] public Sequence? tween;

    private bool _firstOnActivate = true;

    private bool PlaysByItself => isActive && autoPlay;

    /// <summary>Such a sequence waits for the first frame, when its destination has found its place.</summary>
    private bool MovesToAnObject => tweens.Exists(step => step is { animationType: AnimationType.Move, useTargetAsV3: true });

    public static bool IsBackEase(Ease ease) => ease is Ease.InBack or Ease.OutBack or Ease.InOutBack;

    public static bool IsElasticEase(Ease ease) => ease is Ease.InElastic or Ease.OutElastic or Ease.InOutElastic;

    public static bool IsFlashEase(Ease ease) => ease is Ease.Flash or Ease.InFlash or Ease.OutFlash or Ease.InOutFlash;

    protected override void OnCreate()
    {
        if (PlaysByItself && !MovesToAnObject && !(skipSequence && restartOnActivate))
            CreateSequence();
    }

    protected override void OnFirstFrame()
    {
        if (PlaysByItself && MovesToAnObject)
            CreateSequence();
    }

    protected override void OnActivate()
    {
        _waitEndsAt = 0f;
        if (_firstOnActivate)
        {
            _firstOnActivate = false;
            return;
        }

        if (restartOnActivate)
            Restart();

        if (resumeOnActivate)
            Play();
    }

    protected override void OnDeactivate()
    {
        if (pauseOnDeactivate)
            Pause();

        if (killOnDeactivate)
            ResetKill();
    }

    protected override void OnDestroy()
    {
        if (tween is { IsAlive: true })
            ResetKill();

        tween = null;
    }
}

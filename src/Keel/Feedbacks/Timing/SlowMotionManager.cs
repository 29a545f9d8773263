namespace Keel.Feedbacks.Timing;

/// <summary>Plays slow motion. The physics step shrinks with the time scale, so bodies stay smooth.</summary>
public static class SlowMotionManager
{
    private static float _initialTimeScale;
    private static float _initialFixedDeltaTime;
    private static bool _hasInitialized;

    static SlowMotionManager() => Statics.OnReset(() => _hasInitialized = false);

    /// <summary>The time scale last set here.</summary>
    public static float timeScale { get; private set; }

    public static void Initialize()
    {
        if (_hasInitialized)
            return;

        _hasInitialized = true;
        _initialFixedDeltaTime = Time.FixedStep;
        timeScale = Time.Scale;
        // A pause is no rest value: every slow motion would end in a frozen game.
        _initialTimeScale = timeScale == 0f ? 1f : timeScale;
    }

    public static void Execute(SlowMotionData? data)
    {
        Initialize();
        data?.settings.Execute(_initialTimeScale, () => Time.Scale, data.timeScale, SetTimeScale, "SlowMotion", BaseGameData.Instance);
    }

    public static void SetTimeScale(float value)
    {
        Initialize();
        Time.Scale = value;
        timeScale = Time.Scale;
        Time.FixedStep = _initialFixedDeltaTime * timeScale;
    }
}

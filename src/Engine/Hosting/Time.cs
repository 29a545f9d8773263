namespace Engine.Hosting;

/// <summary>The game's clocks, in seconds. All but <see cref="Clock"/> only move when a frame is stepped.</summary>
public static class Time
{
    /// <summary>A longer frame slows the game down instead of making it leap.</summary>
    public const float LongestFrame = 0.1f;

    private const float ShortestFixedStep = 0.001f;

    // Frame times in floats are a hair off their nominal length, and sums of them fall short as often as not. A wait that
    // misses its end by less than this share of a frame has reached it, so that a wait of whole frames ends on the last of them.
    private const double FrameSlack = 1e-3;

    private static readonly HashSet<object> Pausers = [];
    private static double _unsimulated;

    static Time()
    {
        Reset();
        Statics.OnReset(Reset);
    }

    /// <summary>The scaled length of this frame; during a physics step, <see cref="FixedStep"/>.</summary>
    public static float Delta { get; private set; }

    public static float UnscaledDelta { get; private set; }

    /// <summary>Scaled time since the start.</summary>
    public static float Now => (float)PreciseNow;

    /// <summary>Unscaled time since the start.</summary>
    public static float RealNow => (float)PreciseRealNow;

    public static int FrameCount { get; private set; }

    /// <summary>Takes effect with the next frame.</summary>
    public static float Scale { get; set => field = value > 0f ? value : 0f; }

    public static bool IsPaused => Pausers.Count > 0;

    /// <summary>The scaled length of a physics step.</summary>
    public static float FixedStep { get; set => field = value > ShortestFixedStep ? value : ShortestFixedStep; }

    /// <summary>How far this frame lies between the last physics step and the next, from 0 to 1.</summary>
    public static float StepFraction => Maths.Clamp01((float)_unsimulated / FixedStep);

    /// <summary>The wall clock.</summary>
    public static TimeProvider Clock => App.Settings.Clock;

    /// <summary>The wall clock's date and time of day in its own zone.</summary>
    public static DateTime LocalNow => Clock.GetLocalNow().DateTime;

    internal static double PreciseNow { get; private set; }
    internal static double PreciseRealNow { get; private set; }

    private static float FrameDelta { get; set; }

    /// <summary>Whether a clock has reached a moment, give or take what the frame times lose to rounding.</summary>
    /// <param name="frame">The length of the frame on that clock.</param>
    internal static bool HasReached(double now, double moment, double frame) => now >= moment - frame * FrameSlack;

    /// <summary>Holds scaled time still, whatever happens to <see cref="Scale"/>, until everyone who paused has resumed.</summary>
    public static void Pause(object pauser) => Pausers.Add(pauser);

    public static void Resume(object pauser) => Pausers.Remove(pauser);

    internal static void Advance(float seconds)
    {
        FrameCount++;
        UnscaledDelta = seconds;
        Delta = FrameDelta = IsPaused ? 0f : MathF.Min(seconds, LongestFrame) * Scale;
        PreciseRealNow += seconds;
        PreciseNow += Delta;
        _unsimulated += Delta;
    }

    /// <summary>Enters the next physics step that this frame owes, or returns to frame time when there is none.</summary>
    internal static bool TakePhysicsStep()
    {
        var isOwed = _unsimulated >= FixedStep;
        if (isOwed)
            _unsimulated -= FixedStep;

        Delta = isOwed ? FixedStep : FrameDelta;
        return isOwed;
    }

    private static void Reset()
    {
        (Delta, FrameDelta, UnscaledDelta, FrameCount) = (0f, 0f, 0f, 0);
        (PreciseNow, PreciseRealNow, _unsimulated) = (0, 0, 0);
        (Scale, FixedStep) = (1f, 0.02f);
        Pausers.Clear();
    }
}

namespace Engine.Routines;

/// <summary>What a routine yields. Every wait but the one for an inner routine gives up control, even when there is nothing to wait for.</summary>
public readonly struct Wait
{
    private Wait(WaitKind kind, float seconds = 0f, object? subject = null) => (Kind, Duration, Subject) = (kind, seconds, subject);

    public static Wait NextFrame => default;

    /// <summary>Until after the next physics step and its contacts.</summary>
    public static Wait PhysicsStep => new(WaitKind.PhysicsStep);

    /// <summary>Until this frame has been drawn; asked from there, until the next one has.</summary>
    public static Wait EndOfFrame => new(WaitKind.EndOfFrame);

    internal WaitKind Kind { get; }
    internal float Duration { get; }
    internal object? Subject { get; }

    public static Wait Seconds(float seconds) => new(WaitKind.Seconds, seconds);

    /// <summary>Seconds that the time scale does not touch.</summary>
    public static Wait RealSeconds(float seconds) => new(WaitKind.RealSeconds, seconds);

    public static Wait Seconds(float seconds, bool realTime) => realTime ? RealSeconds(seconds) : Seconds(seconds);

    /// <summary>Seconds that the time scale does not touch, not counting the frames in which <paramref name="isHeld"/> is true.</summary>
    public static Wait RealSeconds(float seconds, Func<bool> isHeld) => new(WaitKind.HeldRealSeconds, seconds, isHeld);

    public static Wait Until(Func<bool> condition) => new(WaitKind.Condition, subject: condition);

    /// <summary>With nothing to wait for, the next frame.</summary>
    public static Wait For(IWaitable? work) => work is null ? NextFrame : new Wait(WaitKind.Work, subject: work);

    /// <summary>Runs an inner routine as a part of this one, and goes on the moment it ends.</summary>
    public static Wait For(Routine routine) => new(WaitKind.InnerRoutine, subject: routine);

    public static implicit operator Wait(Operation? operation) => For(operation);

    public static implicit operator Wait(RoutineHandle? routine) => For(routine);
}

internal enum WaitKind
{
    NextFrame,
    PhysicsStep,
    EndOfFrame,
    Seconds,
    RealSeconds,
    HeldRealSeconds,
    Condition,
    Work,
    InnerRoutine,
}

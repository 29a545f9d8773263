namespace Engine.Tweening;

/// <summary>Something that plays out over time. It runs from the moment it is made, and a handle to a dead one is harmless.</summary>
[Shared]
public abstract partial class Tween : IWaitable
{
    /// <summary>The loop count of a tween that never completes.</summary>
    public const int Endless = -1;

    private protected Tween(object? target)
    {
        Target = target;
        Tweens.Add(this);
    }

    /// <summary>The length of one loop in seconds, without the delay.</summary>
    public abstract float Duration { get; }

    /// <summary>What the tween is found by. When this is an engine object, the tween ends quietly with it.</summary>
    public object? Target { get; internal set; }

    public object? Id { get; internal set; }

    /// <summary>False once killed, which completing does too unless the tween is kept.</summary>
    public bool IsAlive { get; private set; } = true;

    public bool IsPlaying { get; private set; } = true;

    public bool IsComplete { get; private set; }

    /// <summary>Whether it has ever got past its delay.</summary>
    public bool HasStarted { get; private set; }

    bool IWaitable.IsDone => !IsAlive || IsComplete;

    internal float Delay { get; set; }
    internal int Loops { get; set; } = 1;
    internal LoopType LoopType { get; set; }
    internal TweenPhase Phase { get; set; }
    internal bool IsUnscaled { get; set; }
    internal bool IsKept { get; set; }
    internal bool IsNested { get; set; }

    internal Action? Started { get; set; }
    internal Action? Played { get; set; }
    internal Action? Updated { get; set; }
    internal Action? LoopCompleted { get; set; }
    internal Action? Completed { get; set; }
    internal Action? Rewound { get; set; }

    internal float TotalDuration => Loops == Endless ? float.PositiveInfinity : Duration * Loops;

    public static implicit operator Wait(Tween? tween) => Wait.For(tween);

    /// <summary>Carries on in the present direction, if there is any way left to go.</summary>
    public void Play() => IsPlaying = IsAlive && (_isBackwards ? IsUnderway : !IsComplete);

    public void PlayForward()
    {
        _isBackwards = false;
        Play();
    }

    public void PlayBackwards()
    {
        _isBackwards = true;
        Play();
    }

    public void Pause() => IsPlaying = _hasAnnouncedPlay = false;

    public void TogglePause()
    {
        if (IsPlaying)
            Pause();
        else
            Play();
    }

    /// <summary>Pauses at the start, with the delay still to come.</summary>
    public void Rewind()
    {
        Pause();
        _waited = 0f;
        if (IsUnderway)
            Seek(double.NegativeInfinity, isJump: true);
    }

    public void Restart()
    {
        Rewind();
        PlayForward();
    }

    /// <summary>Jumps to a time after the delay.</summary>
    public void GoTo(float time, bool andPlay = false)
    {
        Pause();
        _waited = Delay;
        Seek(Math.Max(time, 0f), isJump: true);
        if (andPlay)
            Play();
    }

    /// <summary>Sets the end value and runs the completion callback at once. An endless tween has no end and is left alone.</summary>
    public void Complete()
    {
        if (!IsComplete && float.IsFinite(TotalDuration))
        {
            _waited = Delay;
            Seek(double.PositiveInfinity, isJump: true);
        }
    }

    public void Kill(bool complete = false)
    {
        if (complete)
        {
            IsKept = false;
            Complete();
        }

        if (IsAlive)
        {
            IsAlive = IsPlaying = false;
            Revision++;
            OnKilled();
        }
    }

    private protected virtual void OnKilled()
    {
    }
}

namespace Engine.Tweening;

public abstract partial class Tween
{
    // Frame times that should add up to the duration may fall a rounding error short.
    private const double EndTolerance = 1e-6;

    private double _position;
    private double _waited;
    private int _completedLoops;
    private bool _isBackwards;
    private bool _hasAnnouncedPlay;

    /// <summary>Started and not rewound since.</summary>
    internal bool IsUnderway { get; private set; }

    /// <summary>Changes with every move and on death, so that a move notices when one of its callbacks has taken over.</summary>
    private protected int Revision { get; private set; }

    internal bool HasLostTarget => Target is EngineObject target && target.IsMissing();

    internal void Advance(float seconds)
    {
        if (!_isBackwards && _waited < Delay)
        {
            _waited += seconds;
            if (!Time.HasReached(_waited, Delay, seconds))
                return;

            (seconds, _waited) = ((float)Math.Max(_waited - Delay, 0), Delay);
        }

        if (!_hasAnnouncedPlay)
        {
            _hasAnnouncedPlay = true;
            Log.Guard(Played);
        }

        if (IsPlaying)
            Seek(_position + (_isBackwards ? -seconds : seconds), isJump: false);
    }

    /// <summary>Moves to a time counted over all loops; a negative time is before the start.</summary>
    internal void Seek(double position, bool isJump)
    {
        if (HasLostTarget)
            Kill();

        if (!IsAlive)
            return;

        var revision = ++Revision;
        var isHeard = !(isJump && IsNested);
        if (!IsUnderway && position >= 0)
            Begin(isHeard);

        if (revision != Revision)
            return;

        var (wasComplete, loopsBefore) = (IsComplete, _completedLoops);
        MoveTo(position, isJump);
        if (isHeard && revision == Revision)
            Log.Guard(Updated);

        if (isHeard && revision == Revision && _completedLoops > loopsBefore)
            Log.Guard(LoopCompleted);

        if (revision == Revision && (!IsUnderway || (IsComplete && !wasComplete)))
            Arrive(isHeard);
    }

    /// <summary>Called before the first value is shown.</summary>
    private protected virtual void Prepare()
    {
    }

    /// <summary>Shows a time within a loop. The very start and end come as infinities, which also settles steps of no length.</summary>
    private protected abstract void Show(int loop, float time, bool isJump);

    private void Begin(bool isHeard)
    {
        Prepare();
        IsUnderway = HasStarted = true;
        if (isHeard)
            Log.Guard(Started);
    }

    private void MoveTo(double position, bool isJump)
    {
        var (duration, total) = (Duration, TotalDuration);
        IsUnderway = position >= 0;
        IsComplete = IsUnderway && position >= total - EndTolerance;
        _position = Math.Clamp(position, 0, total);
        _completedLoops = IsComplete ? Loops : duration > 0f ? (int)(_position / duration) : 0;

        var loop = IsComplete ? Loops - 1 : _completedLoops;
        var time = IsComplete ? float.PositiveInfinity
            : !IsUnderway ? float.NegativeInfinity
            : (float)(loop == 0 ? _position : _position - (double)loop * duration);
        Show(loop, RunsBack(loop) ? duration - time : time, isJump);
    }

    private protected bool RunsBack(int loop) => LoopType == LoopType.Yoyo && loop % 2 == 1;

    private void Arrive(bool isHeard)
    {
        Pause();
        if (IsComplete && !IsKept && !IsNested)
            Kill();

        if (isHeard)
            Log.Guard(IsComplete ? Completed : Rewound);
    }
}

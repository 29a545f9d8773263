namespace Engine.Tweening;

/// <summary>
/// Plays tweens and calls on one timeline. A tween is set up before it is added, and from then on belongs to the sequence: it is no
/// longer found by id or target. A jump (completing, rewinding, going to a time) sets the values but skips the calls on the way.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<(float Start, Tween Tween)> _steps = [];
    private float _duration;
    private float _lastStart;
    private float _shownTime = float.NegativeInfinity;
    private int _shownLoop;

    internal Sequence(object? target) : base(target)
    {
    }

    public override float Duration => _duration;

    /// <summary>Plays the tween after everything added so far.</summary>
    public Sequence Append(Tween tween)
    {
        _lastStart = _duration;
        return Join(tween);
    }

    /// <summary>Plays the tween together with what was appended last.</summary>
    public Sequence Join(Tween tween) => Insert(_lastStart, tween);

    public Sequence Insert(float time, Tween tween)
    {
        var start = time + tween.Delay;
        tween.IsNested = true;
        _steps.Insert(_steps.FindLastIndex(step => step.Start <= start) + 1, (start, tween));
        _duration = MathF.Max(_duration, start + tween.TotalDuration);
        return this;
    }

    public Sequence Wait(float seconds)
    {
        _lastStart = _duration;
        _duration += MathF.Max(seconds, 0f);
        return this;
    }

    public Sequence Call(Action callback) => Append(new Countdown(0f).OnComplete(callback));

    private protected override void Show(int loop, float time, bool isJump)
    {
        var revision = Revision;
        if (loop != _shownLoop)
        {
            var exit = (loop > _shownLoop) != RunsBack(_shownLoop) ? float.PositiveInfinity : float.NegativeInfinity;
            _shownLoop = loop;
            Sweep(exit, isJump, revision);
            if (LoopType != LoopType.Yoyo)
                Sweep(-exit, isJump: true, revision);
        }

        Sweep(time, isJump, revision);
    }

    private protected override void OnKilled()
    {
        foreach (var (_, tween) in _steps)
            tween.Kill();
    }

    /// <summary>Visits the steps in the direction of travel, so that of two steps on one value the nearer has the last word.</summary>
    private void Sweep(float time, bool isJump, int revision)
    {
        var isForward = time >= _shownTime;
        for (var i = 0; i < _steps.Count && revision == Revision; i++)
        {
            _shownTime = time;
            var (start, tween) = _steps[isForward ? i : _steps.Count - 1 - i];
            if (isForward ? time >= start && !tween.IsComplete : tween.IsUnderway && time < start + tween.TotalDuration)
                tween.Seek(time - start, isJump);
        }
    }
}

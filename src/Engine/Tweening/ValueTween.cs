/*
 * Reads its start through the getter, fixes both ends once, and then writes a mix of them through
 * the setter at each step. The base class calls Prepare before the first Show, and the ends
 * outlive a rewind, so a replay covers the same way.
 */
namespace Engine.Tweening;

/// <summary>Takes a value from what it is when the delay ends to a goal.</summary>
public sealed class ValueTween<T> : EasedTween
{
    private readonly Interpolator<T> _interpolator;
    private readonly Func<T> _get;
    private readonly Action<T> _set;
    private readonly float _durationOrSpeed;
    private T _start = default!;
    private T _end;
    private bool _hasEnds;

    internal ValueTween(object? target, Interpolator<T> interpolator, Func<T> get, Action<T> set, T end, float duration) : base(target)
    {
        (_interpolator, _get, _set, _end) = (interpolator, get, set, end);
        _durationOrSpeed = duration > 0f ? duration : 0f;
    }

    public override float Duration
    {
        get
        {
            // A speed of zero gives a length of zero and avoids the division below.
            if (!IsSpeedBased || _durationOrSpeed == 0f)
                return _durationOrSpeed;

            // Until the ends are fixed, the length follows the present value: 10 units away at
            // speed 2 is 5 seconds.
            var start = _hasEnds ? _start : _get();
            return _interpolator.Distance(start, _hasEnds ? _end : EndFrom(start)) / _durationOrSpeed;
        }
    }

    /// <summary>Starts from the given value, which is set at once.</summary>
    public ValueTween<T> From(T start)
    {
        SetEnds(start, EndFrom(start));
        _set(start);
        return this;
    }

    /// <summary>Heads for a new goal from the present value.</summary>
    public void Retarget(T end) => SetEnds(_get(), end);

    internal override void Reverse()
    {
        // The ends must be known before they are swapped: 2 heading for 10 becomes 10 heading for
        // 2.
        Prepare();
        SetEnds(_end, _start);
        _set(_start);
    }

    private protected override void Prepare()
    {
        if (!_hasEnds)
        {
            var start = _get();
            SetEnds(start, EndFrom(start));
        }
    }

    private protected override void Show(int loop, float time, bool isJump) => _set(_interpolator.Mix(_start, _end, Progress(loop, time)));

    /// <summary>
    /// Expects the goal as it was given: if relative, a start of 5 and a goal of 3 end at 8.
    /// </summary>
    private T EndFrom(T start) => IsRelative ? _interpolator.Add(start, _end) : _interpolator.Approach(start, _end);

    private void SetEnds(T start, T end) => (_start, _end, _hasEnds) = (start, end, true);
}

namespace Engine.Tweening;

/// <summary>A tween of one value, whatever its kind.</summary>
public abstract class EasedTween : Tween
{
    private protected EasedTween(object? target) : base(target)
    {
    }

    internal Ease Ease { get; set; } = Ease.OutQuad;
    internal Curve? EaseCurve { get; set; }
    internal float Overshoot { get; set; } = Easing.DefaultOvershoot;
    internal float Period { get; set; }
    internal bool IsRelative { get; set; }
    internal bool IsSpeedBased { get; set; }

    /// <summary>Swaps the ends: jumps to the given value now and comes back to the present one.</summary>
    internal abstract void Reverse();

    private protected float Progress(int loop, float time)
    {
        var duration = Duration;
        var share = duration > 0f ? Math.Clamp(time / duration, 0f, 1f) : time < 0f ? 0f : 1f;
        var eased = Ease == Ease.Curve && EaseCurve is { Keys: [.., var lastKey] } curve
            ? curve.Evaluate(share * lastKey.Time)
            : Ease.Evaluate(share, Overshoot, Period);
        return LoopType == LoopType.Incremental ? eased + loop : eased;
    }
}

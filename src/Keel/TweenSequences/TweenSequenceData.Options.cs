namespace Keel.TweenSequences;

// The settings that recipes chain onto a step.
public sealed partial class TweenSequenceData
{
    /// <summary>Animates another object than the sequence's, or one particular component.</summary>
    public TweenSequenceData On(SceneElement element)
    {
        (overrideTarget, targetGO, target) = (true, element.Owner, element as Component);
        return this;
    }

    /// <summary>Runs from the given value to the present one.</summary>
    public TweenSequenceData From()
    {
        isFrom = true;
        return this;
    }

    public TweenSequenceData Relative()
    {
        isRelative = true;
        return this;
    }

    /// <summary>Starts together with the step before.</summary>
    public TweenSequenceData Linked()
    {
        isLinked = true;
        return this;
    }

    public TweenSequenceData WithDelay(float seconds)
    {
        delay = seconds;
        return this;
    }

    public TweenSequenceData WithLoops(int count, LoopType type = LoopType.Restart)
    {
        (loops, loopType) = (count, type);
        return this;
    }

    /// <param name="strength">The overshoot, the amplitude or the number of flashes.</param>
    public TweenSequenceData WithEase(Ease ease, float? strength = null, float period = TweenSequence.PeriodDefault)
    {
        overshoot = strength ?? (TweenSequence.IsFlashEase(ease) ? TweenSequence.OvershootFlashDefault : TweenSequence.OvershootDefault);
        (easeType, amplitude, this.period) = (ease, strength ?? TweenSequence.AmplitudeDefault, period);
        return this;
    }

    public TweenSequenceData WithEase(Curve curve)
    {
        (easeType, easeCurve) = (Ease.Curve, curve);
        return this;
    }
}

namespace Engine.Tweening;

/// <summary>The formulas behind <see cref="Ease"/>.</summary>
public static class Easing
{
    /// <summary>Makes a back ease pass its end by a tenth.</summary>
    public const float DefaultOvershoot = 1.70158f;

    private const float DefaultElasticPeriod = 0.3f;

    /// <summary>Maps a time in [0, 1] to a progress, which some eases take beyond that range.</summary>
    /// <param name="overshoot">How far a back ease overshoots, the amplitude of an elastic ease, or the number of flashes.</param>
    /// <param name="period">The swing of an elastic ease as a share of its length; how much flashes fade out (1) or in (-1).</param>
    public static float Evaluate(this Ease ease, float time, float overshoot = DefaultOvershoot, float period = 0f)
    {
        if (ease is >= Ease.InFlash and <= Ease.Flash)
            return Flash(ease, time, overshoot, period);

        if (time <= 0f || time >= 1f || ease >= Ease.Linear)
            return Math.Clamp(time, 0f, 1f);

        var family = ease - (int)ease % 3;
        return (ease - family) switch
        {
            0 => In(family, time, overshoot, period),
            1 => 1f - In(family, 1f - time, overshoot, period),
            _ when time < 0.5f => In(family, 2f * time, overshoot, period) / 2f,
            _ => 1f - In(family, 2f - 2f * time, overshoot, period) / 2f,
        };
    }

    private static float In(Ease family, float t, float overshoot, float period) => family switch
    {
        Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
        Ease.InQuad => t * t,
        Ease.InCubic => t * t * t,
        Ease.InQuart => t * t * t * t,
        Ease.InQuint => t * t * t * t * t,
        Ease.InExpo => MathF.Pow(2f, 10f * (t - 1f)),
        Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
        Ease.InElastic => Elastic(1f - t, MathF.Max(overshoot, 1f), period == 0f ? DefaultElasticPeriod : period),
        Ease.InBack => t * t * ((overshoot + 1f) * t - overshoot),
        _ => Bounce(1f - t),
    };

    /// <summary>A spring let go from 1.</summary>
    private static float Elastic(float t, float amplitude, float period) =>
        amplitude * MathF.Pow(2f, -10f * t) * MathF.Cos(t * MathF.Tau / period + MathF.Acos(1f / amplitude));

    /// <summary>The height of a ball dropped from 1, each hop half as long as the one before.</summary>
    private static float Bounce(float t)
    {
        var x = t * 2.75f;
        var (peakAt, halfWidth) = x switch
        {
            < 1f => (0f, 1f),
            < 2f => (1.5f, 0.5f),
            < 2.5f => (2.25f, 0.25f),
            _ => (2.625f, 0.125f),
        };
        return halfWidth * halfWidth - (x - peakAt) * (x - peakAt);
    }

    /// <summary>Goes to the end and back by turns, so an even number of flashes finishes at the start.</summary>
    private static float Flash(Ease ease, float time, float flashes, float fade)
    {
        var passes = MathF.Max(MathF.Floor(flashes), 1f);
        var swing = 1f - MathF.Abs(time * passes % 2f - 1f);
        var shape = ease == Ease.Flash ? Ease.Linear : Ease.InQuad + (ease - Ease.InFlash);
        var strength = fade >= 0f ? 1f - fade * time : 1f + fade * (1f - time);
        return time >= 1f ? swing : shape.Evaluate(swing) * strength;
    }
}

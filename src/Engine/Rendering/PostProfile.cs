/*
 * Holds one set of screen-wide effect settings and mixes another set into it by weight. Blend goes
 * through the effects in turn, skipping those that are off in the other profile unless told to
 * take all, and writes the results into this profile's own effect objects. Successive calls build
 * on each other, so their order matters: from 0, going halfway to 1 and then halfway to 0 gives
 * 0.25, the reverse 0.5.
 */
namespace Engine.Rendering;

/// <summary>The five post effects together. Each is off until it is replaced or its <see cref="PostEffect.Overrides"/> is set.</summary>
public sealed class PostProfile
{
    /// <summary>
    /// A new effect starts with Overrides on, so the initialiser must turn it off here, or an
    /// untouched profile would pull others towards its defaults.
    /// </summary>
    public Bloom Bloom { get; set; } = new() { Overrides = false };

    public ChromaticAberration ChromaticAberration { get; set; } = new() { Overrides = false };

    public ColorAdjustments ColorAdjustments { get; set; } = new() { Overrides = false };

    public Vignette Vignette { get; set; } = new() { Overrides = false };

    public LensDistortion LensDistortion { get; set; } = new() { Overrides = false };

    /// <summary>Moves the values towards those of another profile's effects that are on, or of all its effects.</summary>
    internal void Blend(PostProfile other, float weight, bool all = false)
    {
        // Only the other profile's switch is tested; this profile's Overrides is neither read nor
        // changed.
        if (all || other.Bloom.Overrides)
        {
            // Both names refer to the effect objects themselves, so an effect object shared
            // between profiles changes for all of them.
            var (own, to) = (Bloom, other.Bloom);
            (own.Threshold, own.Intensity) = (Mix(own.Threshold, to.Threshold), Mix(own.Intensity, to.Intensity));
            (own.Scatter, own.DirtIntensity) = (Mix(own.Scatter, to.Scatter), Mix(own.DirtIntensity, to.DirtIntensity));
            own.Tint = Color.Lerp(own.Tint, to.Tint, weight);
        }

        if (all || other.ChromaticAberration.Overrides)
            ChromaticAberration.Intensity = Mix(ChromaticAberration.Intensity, other.ChromaticAberration.Intensity);

        if (all || other.ColorAdjustments.Overrides)
        {
            var (own, to) = (ColorAdjustments, other.ColorAdjustments);
            (own.PostExposure, own.Contrast) = (Mix(own.PostExposure, to.PostExposure), Mix(own.Contrast, to.Contrast));
            (own.HueShift, own.Saturation) = (Mix(own.HueShift, to.HueShift), Mix(own.Saturation, to.Saturation));
            own.ColorFilter = Color.Lerp(own.ColorFilter, to.ColorFilter, weight);
        }

        if (all || other.Vignette.Overrides)
        {
            var (own, to) = (Vignette, other.Vignette);
            (own.Intensity, own.Smoothness) = (Mix(own.Intensity, to.Intensity), Mix(own.Smoothness, to.Smoothness));
            (own.Color, own.Center) = (Color.Lerp(own.Color, to.Color, weight), Vector2.Lerp(own.Center, to.Center, weight));
        }

        if (all || other.LensDistortion.Overrides)
        {
            var (own, to) = (LensDistortion, other.LensDistortion);
            (own.Intensity, own.Scale) = (Mix(own.Intensity, to.Intensity), Mix(own.Scale, to.Scale));
            own.Center = Vector2.Lerp(own.Center, to.Center, weight);
        }

        // Weight 0 keeps the old value and 1 takes the new: from 0.9 to 0.5 at 0.25 gives 0.8. The
        // weight is not clamped, so one outside 0 to 1 overshoots.
        float Mix(float from, float to) => float.Lerp(from, to, weight);
    }
}

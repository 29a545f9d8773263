/*
 * Drives the five colour adjustments of a volume's profile, each with its own tween, so an effect
 * can flash the exposure and leave the saturation alone. CopyFrom reads the same five from the
 * profile, and Drive moves them between those rest values and this effect's targets.
 */
namespace Keel.Feedbacks.PostProcessing;

/// <summary>Flashes, drains or tints the whole picture.</summary>
public sealed class ColorAdjustmentsData : PostProcessData
{
    public float postExposure;
    public float contrast;
    public Color colorFilter;
    public float hueShift;
    public float saturation;

    internal override PostEffect EffectIn(PostProfile profile) => profile.ColorAdjustments;

    internal override void Drive(PostProfile profile, PostProcessData restValues)
    {
        // The cast holds because the manager keeps rest values per profile effect, cloned from
        // data of the same kind.
        var (live, rest) = (profile.ColorAdjustments, (ColorAdjustmentsData)restValues);
        Move(live, nameof(postExposure), "ColorAdjustmentsPostExposure", rest.postExposure, postExposure,
            () => live.PostExposure, v => live.PostExposure = v);
        Move(live, nameof(contrast), "ColorAdjustmentsContrast", rest.contrast, contrast, () => live.Contrast, v => live.Contrast = v);
        Move(live, nameof(colorFilter), "ColorAdjustmentsColorFilter", rest.colorFilter, colorFilter,
            () => live.ColorFilter, v => live.ColorFilter = v);
        Move(live, nameof(hueShift), "ColorAdjustmentsHueShift", rest.hueShift, hueShift, () => live.HueShift, v => live.HueShift = v);
        Move(live, nameof(saturation), "ColorAdjustmentsSaturation", rest.saturation, saturation,
            () => live.Saturation, v => live.Saturation = v);
    }

    /// <summary>
    /// Keep in step with Drive: a parameter moved there needs its resting value read here.
    /// </summary>
    private protected override void CopyFrom(PostProfile profile)
    {
        postExposure = profile.ColorAdjustments.PostExposure;
        contrast = profile.ColorAdjustments.Contrast;
        colorFilter = profile.ColorAdjustments.ColorFilter;
        hueShift = profile.ColorAdjustments.HueShift;
        saturation = profile.ColorAdjustments.Saturation;
    }
}

/*
 * Drives the bloom part of a volume's profile. The manager passes in the profile and the rest
 * values, and each field goes to Move, which starts a tween only if the field is overridden or the
 * settings reset values.
 */
namespace Keel.Feedbacks.PostProcessing;

/// <summary>Flares the glow around bright places.</summary>
public sealed class BloomData : PostProcessData
{
    public float threshold;
    public float intensity;
    public float scatter;
    public float dirtIntensity;
    public Color tint = Color.White;

    internal override PostEffect EffectIn(PostProfile profile) => profile.Bloom;

    internal override void Drive(PostProfile profile, PostProcessData restValues)
    {
        var (live, rest) = (profile.Bloom, (BloomData)restValues);
        // The first name must match a key in overrideStates. The second identifies the tween and
        // must differ between parameters, or one would end the other.
        Move(live, nameof(threshold), "BloomThreshold", rest.threshold, threshold, () => live.Threshold, v => live.Threshold = v);
        Move(live, nameof(intensity), "BloomIntensity", rest.intensity, intensity, () => live.Intensity, v => live.Intensity = v);
        Move(live, nameof(scatter), "BloomScatter", rest.scatter, scatter, () => live.Scatter, v => live.Scatter = v);
        Move(live, nameof(dirtIntensity), "BloomDirtIntensity", rest.dirtIntensity, dirtIntensity,
            () => live.DirtIntensity, v => live.DirtIntensity = v);
        Move(live, nameof(tint), "BloomTint", rest.tint, tint, () => live.Tint, v => live.Tint = v);
    }

    /// <summary>
    /// Also fills the rest record, which starts as a clone of an effect: a field left out here
    /// would rest at that effect's target.
    /// </summary>
    private protected override void CopyFrom(PostProfile profile)
    {
        threshold = profile.Bloom.Threshold;
        intensity = profile.Bloom.Intensity;
        scatter = profile.Bloom.Scatter;
        dirtIntensity = profile.Bloom.DirtIntensity;
        tint = profile.Bloom.Tint;
    }
}

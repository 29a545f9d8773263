/*
 * Drives the vignette of a volume's profile, moving colour, centre, intensity and smoothness from
 * rest to this effect's targets and back as its settings say.
 */
namespace Keel.Feedbacks.PostProcessing;

/// <summary>Closes in the corners of the picture.</summary>
public sealed class VignetteData : PostProcessData
{
    public Color color;
    public Vector2 center;
    public float intensity;
    public float smoothness;

    internal override PostEffect EffectIn(PostProfile profile) => profile.Vignette;

    internal override void Drive(PostProfile profile, PostProcessData restValues)
    {
        var (live, rest) = (profile.Vignette, (VignetteData)restValues);
        // With a resetting tween, as in the rest record, Move ignores the override list and goes
        // to the rest value, so all four parameters return.
        Move(live, nameof(color), "VignetteColor", rest.color, color, () => live.Color, v => live.Color = v);
        Move(live, nameof(center), "VignetteCenter", rest.center, center, () => live.Center, v => live.Center = v);
        Move(live, nameof(intensity), "VignetteIntensity", rest.intensity, intensity, () => live.Intensity, v => live.Intensity = v);
        Move(live, nameof(smoothness), "VignetteSmoothness", rest.smoothness, smoothness, () => live.Smoothness, v => live.Smoothness = v);
    }

    /// <summary>
    /// Overwrites the targets with the profile's present values.
    /// </summary>
    private protected override void CopyFrom(PostProfile profile)
    {
        color = profile.Vignette.Color;
        center = profile.Vignette.Center;
        intensity = profile.Vignette.Intensity;
        smoothness = profile.Vignette.Smoothness;
    }
}

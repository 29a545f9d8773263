/*
 * Drives the lens distortion of a volume's profile, moving strength, centre and scale
 * independently between the rest values and this effect's targets.
 */
namespace Keel.Feedbacks.PostProcessing;

/// <summary>Bulges or pinches the picture.</summary>
public sealed class LensDistortionData : PostProcessData
{
    public float intensity;
    public Vector2 center;
    public float scale;

    internal override PostEffect EffectIn(PostProfile profile) => profile.LensDistortion;

    internal override void Drive(PostProfile profile, PostProcessData restValues)
    {
        // The lambdas below hold on to this profile's effect, so a running tween keeps writing to
        // it even if the camera's profile changes meanwhile.
        var (live, rest) = (profile.LensDistortion, (LensDistortionData)restValues);
        Move(live, nameof(intensity), "LensDistortionIntensity", rest.intensity, intensity, () => live.Intensity, v => live.Intensity = v);
        Move(live, nameof(center), "LensDistortionCenter", rest.center, center, () => live.Center, v => live.Center = v);
        Move(live, nameof(scale), "LensDistortionScale", rest.scale, scale, () => live.Scale, v => live.Scale = v);
    }

    private protected override void CopyFrom(PostProfile profile)
    {
        intensity = profile.LensDistortion.Intensity;
        center = profile.LensDistortion.Center;
        scale = profile.LensDistortion.Scale;
    }
}

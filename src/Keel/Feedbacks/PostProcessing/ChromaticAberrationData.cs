/*
 * Moves the strength of the profile's chromatic aberration to this effect's value and, if the
 * settings have an end, back to rest.
 */
namespace Keel.Feedbacks.PostProcessing;

/// <summary>Splits the colours towards the edge of the picture.</summary>
public sealed class ChromaticAberrationData : PostProcessData
{
    public float intensity;

    internal override PostEffect EffectIn(PostProfile profile) => profile.ChromaticAberration;

    internal override void Drive(PostProfile profile, PostProcessData restValues)
    {
        var (live, rest) = (profile.ChromaticAberration, (ChromaticAberrationData)restValues);
        Move(live, nameof(intensity), "ChromaticAberration", rest.intensity, intensity, () => live.Intensity, v => live.Intensity = v);
    }

    /// <summary>
    /// Supplies the starting value on first initialisation, and the rest value when the manager
    /// builds its record.
    /// </summary>
    private protected override void CopyFrom(PostProfile profile) => intensity = profile.ChromaticAberration.Intensity;
}

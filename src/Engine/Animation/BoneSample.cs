/*
 * Holds a pose as an offset that Blend can mix; weight 0 gives the first sample and 1 the second.
 */
namespace Engine.Animation;

/// <summary>A bone's offset from its rest pose.</summary>
internal readonly record struct BoneSample(Vector3 Shift, Quaternion Turn)
{
    public static BoneSample Rest => new(Vector3.Zero, Quaternion.Identity);

    public static BoneSample Blend(in BoneSample from, in BoneSample to, float weight) =>
        new(Vector3.Lerp(from.Shift, to.Shift, weight), Quaternion.Lerp(from.Turn, to.Turn, weight));
}

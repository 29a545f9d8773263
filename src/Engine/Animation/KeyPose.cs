using System.Collections.Immutable;

namespace Engine.Animation;

/// <summary>How far each bone is from rest at one moment of a clip. Immutable, so one pose can be built on another.</summary>
public sealed class KeyPose
{
    private readonly ImmutableDictionary<string, Offset> _offsets;

    private KeyPose(ImmutableDictionary<string, Offset> offsets) => _offsets = offsets;

    /// <summary>The skeleton as it was modelled.</summary>
    public static KeyPose Rest { get; } = new(ImmutableDictionary<string, Offset>.Empty);

    internal IEnumerable<string> Bones => _offsets.Keys;

    internal Offset this[string bone] => _offsets.GetValueOrDefault(bone);

    /// <summary>Turns a bone further, in degrees about its own axes. Negative x swings a hanging limb forward.</summary>
    public KeyPose Turn(string bone, float x = 0f, float y = 0f, float z = 0f) =>
        new(_offsets.SetItem(bone, this[bone] with { Angles = this[bone].Angles + new Vector3(x, y, z) }));

    /// <inheritdoc cref="Turn(string, float, float, float)"/>
    public KeyPose Turn(HumanBone bone, float x = 0f, float y = 0f, float z = 0f) => Turn(bone.ToString(), x, y, z);

    /// <summary>Moves a bone further, in its parent's space.</summary>
    public KeyPose Move(string bone, float x = 0f, float y = 0f, float z = 0f) =>
        new(_offsets.SetItem(bone, this[bone] with { Shift = this[bone].Shift + new Vector3(x, y, z) }));

    /// <inheritdoc cref="Move(string, float, float, float)"/>
    public KeyPose Move(HumanBone bone, float x = 0f, float y = 0f, float z = 0f) => Move(bone.ToString(), x, y, z);

    /// <summary>The pose seen in a mirror: "Left…" and "Right…" bones trade places.</summary>
    public KeyPose Mirrored() => new(_offsets.ToImmutableDictionary(pair => Opposite(pair.Key), pair => pair.Value.Mirrored));

    /// <summary>This pose with the bones that <paramref name="other"/> poses taken from it, such as arms laid over a stride.</summary>
    public KeyPose With(KeyPose other) => new(_offsets.SetItems(other._offsets));

    private static string Opposite(string bone) =>
        bone.StartsWith("Left", StringComparison.Ordinal) ? "Right" + bone["Left".Length..]
        : bone.StartsWith("Right", StringComparison.Ordinal) ? "Left" + bone["Right".Length..]
        : bone;

    internal readonly record struct Offset(Vector3 Shift, Vector3 Angles)
    {
        public Offset Mirrored => new(Shift * new Vector3(-1f, 1f, 1f), Angles * new Vector3(1f, -1f, -1f));
    }
}

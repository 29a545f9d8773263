/*
 * Collects the root and the bones below it once, recording each one's local rest pose, then writes
 * poses as offsets from that rest. Pose samples one or two playbacks and passes the result to
 * Write, which skips bones that have changed parent or are gone. A bone's index is the same here
 * as in the playbacks' tracks, and index 0 is the root, which is never written.
 */
namespace Engine.Animation;

/// <summary>The objects an animator moves, with the poses they had when it found them.</summary>
internal sealed class Skeleton
{
    private static readonly string[] HumanNames = Enum.GetNames<HumanBone>();

    private readonly List<Transform> _bones = [];
    /// <summary>
    /// Parallel to _bones: Add fills both, so one index serves for both.
    /// </summary>
    private readonly List<Joint> _joints = [];

    public Skeleton(Transform root, AnimatorController? controller)
    {
        Add(root);
        AddBonesBelow(root, controller);
    }

    public IReadOnlyList<Transform> Bones => _bones;

    public string NameOf(int bone) => _joints[bone].Name;

    /// <summary>
    /// Compares the names recorded at construction, so renaming an object later does not change its
    /// role. The first match in depth-first order wins.
    /// </summary>
    public Transform? Find(HumanBone role)
    {
        for (var bone = 1; bone < _bones.Count; bone++)
        {
            if (NameOf(bone) == HumanNames[(int)role])
                return _bones[bone].OrNull();
        }

        return null;
    }

    /// <summary>Poses the bones between two playbacks; <paramref name="weight"/> is the share of <paramref name="current"/>.</summary>
    public void Pose(Playback current, Playback? fading, float weight)
    {
        var phase = current.Phase;
        var fadingPhase = fading?.Phase ?? 0f;
        for (var bone = 1; bone < _bones.Count; bone++)
        {
            var moves = current.Moves(bone) || fading?.Moves(bone) == true;
            // A bone that no clip moves any more is written once more, which puts it at rest, and
            // is then skipped until a clip moves it or Disturb marks it.
            if (moves || _joints[bone].IsPosed)
            {
                var sample = current.Sample(bone, phase);
                Write(bone, fading is null ? sample : BoneSample.Blend(fading.Sample(bone, fadingPhase), sample, weight));
                _joints[bone].IsPosed = moves;
            }
        }
    }

    /// <summary>Makes the next pose write every bone.</summary>
    public void Disturb() => _joints.ForEach(static joint => joint.IsPosed = true);

    /// <summary>
    /// Must run before another Skeleton is built on the same objects, since that one records their
    /// current pose as rest.
    /// </summary>
    public void ReturnToRest()
    {
        for (var bone = 1; bone < _bones.Count; bone++)
        {
            if (_joints[bone].IsPosed)
                Write(bone, BoneSample.Rest);
        }
    }

    private void Write(int bone, in BoneSample sample)
    {
        var transform = _bones[bone];
        var joint = _joints[bone];

        // A dropped weapon is no longer the skeleton's to move.
        if (transform.Parent == joint.Parent && transform.Exists())
        {
            transform.LocalPosition = joint.Position + sample.Shift;
            // The turn is applied on top of the rest rotation, so an identity turn gives exactly
            // the rest pose.
            transform.LocalRotation = joint.Rotation * sample.Turn;
        }
    }

    private void AddBonesBelow(Transform parent, AnimatorController? controller)
    {
        foreach (var child in parent.ChildSpan)
        {
            // An object that fails this test is still searched below, so bones may sit under plain
            // objects in between.
            if (HumanNames.Contains(child.Name) || controller?.Moves(child.Name) == true)
                Add(child);

            // A rider with an animator of its own keeps its bones.
            if (child.Find<Animator>() is null)
                AddBonesBelow(child, controller);
        }
    }

    private void Add(Transform bone)
    {
        _bones.Add(bone);
        _joints.Add(new Joint(bone.Name, bone.Parent, bone.LocalPosition, bone.LocalRotation));
    }

    /// <summary>
    /// The parent is kept so that Write can tell when the object has been attached elsewhere.
    /// </summary>
    private sealed record Joint(string Name, Transform? Parent, Vector3 Position, Quaternion Rotation)
    {
        public bool IsPosed { get; set; }
    }
}

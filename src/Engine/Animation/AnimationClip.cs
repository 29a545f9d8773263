namespace Engine.Animation;

/// <summary>A motion of named bones that passes smoothly through a few key poses.</summary>
public sealed class AnimationClip : Asset
{
    public const float FrameRate = 30f;

    private readonly Dictionary<string, BoneTrack> _tracks;
    private readonly List<(float Time, string Name)> _events = [];

    private AnimationClip(string name, bool loops, (float Time, KeyPose Pose)[] keys)
    {
        if (keys.Length < 2 || keys[0].Time != 0f || keys.Zip(keys.Skip(1)).Any(pair => pair.First.Time >= pair.Second.Time))
            throw new ArgumentException($"The clip '{name}' needs two keys or more, at rising times from 0.", nameof(keys));

        Name = name;
        Loops = loops;
        Length = keys[^1].Time;
        _tracks = keys.SelectMany(key => key.Pose.Bones).Distinct().ToDictionary(bone => bone, bone => new BoneTrack(bone, keys, Length, loops));
        IsStill = _tracks.Values.All(track => track.IsStill);
    }

    /// <summary>Seconds.</summary>
    public float Length { get; }

    public bool Loops { get; }

    /// <summary>Names told to the <see cref="IAnimationEventListener"/> beside the animator as their times pass.</summary>
    public IReadOnlyList<(float Time, string Name)> Events => _events;

    internal bool IsStill { get; }

    /// <summary>One pose, kept.</summary>
    public static AnimationClip Hold(string name, KeyPose pose) => Loop(name, 1f, pose);

    /// <summary>A cycle through evenly spaced poses and back to the first.</summary>
    public static AnimationClip Loop(string name, float seconds, params KeyPose[] poses) =>
        new(name, loops: true, [.. poses.Append(poses[0]).Select((pose, index) => (seconds * index / poses.Length, pose))]);

    /// <summary>A cycle through poses at the given seconds; the last key says when it starts over.</summary>
    public static AnimationClip Loop(string name, params (float Time, KeyPose Pose)[] keys) => new(name, loops: true, keys);

    /// <summary>A motion through poses at the given seconds that stops on the last.</summary>
    public static AnimationClip Once(string name, params (float Time, KeyPose Pose)[] keys) => new(name, loops: false, keys);

    public AnimationClip WithEvent(float time, string name)
    {
        _events.Insert(_events.FindLastIndex(other => other.Time <= time) + 1, (time, name));
        return this;
    }

    internal BoneTrack? TrackOf(string bone) => _tracks.GetValueOrDefault(bone);
}

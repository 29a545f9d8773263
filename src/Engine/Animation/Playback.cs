namespace Engine.Animation;

/// <summary>One state being played: its clip, how far it has come, and the clip's track for each bone of the skeleton.</summary>
internal sealed class Playback
{
    private BoneTrack?[] _tracks = [];

    public AnimatorState State { get; private set; } = null!;

    public AnimationClip Clip { get; private set; } = null!;

    /// <summary>Grows by 1 with each pass through the clip.</summary>
    public double Time { get; set; }

    /// <summary>A shift of a loop, as a share of its length.</summary>
    public float Offset { get; set; }

    /// <summary>The place in the clip, from 0 to 1.</summary>
    public float Phase => (float)(Clip.Loops ? Time + Offset - Math.Floor(Time + Offset) : Math.Clamp(Time, 0, 1));

    public void Load(AnimatorState state, AnimationClip clip, Skeleton skeleton)
    {
        State = state;
        Clip = clip;
        if (_tracks.Length != skeleton.Bones.Count)
            _tracks = new BoneTrack?[skeleton.Bones.Count];

        for (var bone = 0; bone < _tracks.Length; bone++)
            _tracks[bone] = clip.TrackOf(skeleton.NameOf(bone));
    }

    public bool Moves(int bone) => _tracks[bone] is not null;

    public BoneSample Sample(int bone, float phase) => _tracks[bone]?.Sample(phase) ?? BoneSample.Rest;
}

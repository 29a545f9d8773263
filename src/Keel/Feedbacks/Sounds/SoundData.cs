using Engine.Audio;
using static Keel.Feedbacks.FeedbackRuntimeObject;

namespace Keel.Feedbacks.Sounds;

/// <summary>A sound, played flat or from a point in the world.</summary>
public sealed class SoundData : FeedbackData, IFeedbackTarget, IFeedbackPosition
{
    public enum PlayType
    {
        Single,
        Random,
        Sequence,
    }

    public PlayType playType;
    public AudioClip? audioClip;

    /// <summary>The clips of <see cref="PlayType.Random"/> and <see cref="PlayType.Sequence"/>.</summary>
    public List<AudioClip> audioClips = [];

    public int maxVoiceCount = SoundManager.MaxVoiceCount;

    /// <summary>The least and the most; each play draws between them.</summary>
    public Vector2 volume = Vector2.One;

    /// <summary>Plays once at <see cref="position"/>. The fields below that one apply only to flat sounds.</summary>
    public bool sound3D;
    public Vector3 position;

    /// <inheritdoc cref="volume"/>
    public Vector2 pitch = Vector2.One;
    public AudioMixerGroup? optionalMixerGroup;
    public bool loop;
    public int priority = 128;
    public float stereoPan;

    /// <summary>The pooled source that played this run; a looping sound is stopped through it.</summary>
    public AudioSource? audioSource;

    public override void Execute() => SoundManager.Execute(this);

    public FeedbackData SetTarget(SceneObject? target)
    {
        if (target.IsMissing())
            return this;

        this.target = target;
        return SetPosition(target.Transform.Position);
    }

    public FeedbackData SetPosition(Vector3 position)
    {
        this.position = position;
        return this;
    }
}

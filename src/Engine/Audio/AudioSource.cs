namespace Engine.Audio;

/// <summary>Plays clips. Whether it is playing follows the frame clock, so a game runs the same with and without a sound device.</summary>
public sealed class AudioSource : Component
{
    internal const float DefaultNearDistance = 80f;
    internal const int DefaultPriority = 128;

    private double _endTime = double.NegativeInfinity;

    public AudioClip? Clip { get; set; }

    /// <summary>None means the mixer's effects group.</summary>
    public AudioMixerGroup? Group { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Playback speed: 2 is an octave up and half as long.</summary>
    public float Pitch
    {
        get;
        set
        {
            var pitch = Math.Clamp(value, 0.05f, 4f);
            if (double.IsFinite(_endTime))
                _endTime = Now + (_endTime - Now) * field / pitch;
            field = pitch;
        }
    } = 1f;

    /// <summary>From -1 (left) to 1. A spatial source takes its pan from its position.</summary>
    public float Pan { get; set; }

    /// <summary>Read when playing starts.</summary>
    public bool Loop { get; set; }

    public bool PlayOnActivate { get; set; }

    /// <summary>When voices run out, the sound with the highest number gives way.</summary>
    public int Priority { get; set; } = DefaultPriority;

    /// <summary>Whether the sound comes from this object's place, rolling off with its distance from the listener.</summary>
    public bool IsSpatial { get; set; }

    /// <summary>A spatial source is at full volume within this many metres.</summary>
    public float NearDistance { get; set; } = DefaultNearDistance;

    /// <summary>Whether <see cref="Clip"/> is playing; one-shots do not count.</summary>
    public bool IsPlaying => Now < _endTime;

    internal VoiceSettings Settings
    {
        get
        {
            var (gain, pan) = IsSpatial ? AudioListener.Hear(Transform.Position, NearDistance) : (1f, Pan);
            return new VoiceSettings(Group, Volume * gain, pan, Pitch, Priority);
        }
    }

    private static double Now => Time.PreciseRealNow;

    /// <summary>Plays a clip once at a point in the world, with no source of its own.</summary>
    public static void PlayAt(AudioClip clip, Vector3 position, float volume = 1f)
    {
        var (gain, pan) = AudioListener.Hear(position, DefaultNearDistance);
        AudioOutput.Mixer?.StartOneShot(clip, new VoiceSettings(null, volume * gain, pan, 1f, DefaultPriority));
    }

    /// <summary>Plays <see cref="Clip"/> from its start. An inactive source stays silent.</summary>
    public void Play()
    {
        Stop();
        if (Clip is null || !IsRunning)
            return;

        _endTime = Loop ? double.PositiveInfinity : Now + Clip.Length / Pitch;
        AudioOutput.Mixer?.Start(Clip, this);
    }

    /// <summary>Plays a clip over whatever else is playing, as the source is set now. It rings out even if the source is destroyed.</summary>
    public void PlayOneShot(AudioClip clip) => AudioOutput.Mixer?.StartOneShot(clip, Settings);

    public void Stop()
    {
        _endTime = double.NegativeInfinity;
        AudioOutput.Mixer?.Release(this);
    }

    protected override void OnActivate()
    {
        if (PlayOnActivate)
            Play();
    }

    protected override void OnDeactivate() => Stop();
}

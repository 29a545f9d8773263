/*
 * Turns a sound effect's data into a playing source. Execute checks that sound is on, chooses a
 * clip, and drops the request if too many copies are being counted. A 3D sound is then played at
 * its point, while a flat one takes an idle source from the pool or adds one under the camera. The
 * counts, sequence positions, pool and parent are static, and are forgotten together on a reset.
 */
using Engine.Audio;

namespace Keel.Feedbacks.Sounds;

/// <summary>Plays sound effects on pooled sources under the main camera, and limits how many copies of a clip sound at once.</summary>
public static class SoundManager
{
    public const int MaxVoiceCount = 5;

    private static readonly Dictionary<AudioClip, int> _playingAudioClips = [];
    private static readonly Dictionary<FeedbackObject, int> _soundDataIndexes = [];
    private static readonly List<AudioSource> _pool = [];
    private static Transform? _parent;

    static SoundManager() => Statics.OnReset(Reset);

    /// <summary>Holds the pooled sources. There is none while there is no main camera.</summary>
    public static Transform? Parent => _parent = _parent.OrNull() ?? CreateParent();

    public static void Execute(SoundData data)
    {
        // The clip is chosen before the voice limit is checked, so a sequence moves on even when
        // the limit drops the sound.
        if (BaseGameData.Instance?.soundEnabled.value != true || ChooseClip(data) is not { } clip)
            return;
        // The count is shared by every sound that uses the clip, but the limit is the caller's:
        // with a limit of 5, a sixth copy is dropped.
        if (_playingAudioClips.GetValueOrDefault(clip) >= data.maxVoiceCount)
            return;

        KeelRoutineRunner.Start(CountVoice(clip));
        if (data.sound3D)
            AudioSource.PlayAt(clip, data.position, data.volume.RandomValue());
        else if (TakeSource() is { } source)
            Play(clip, source, data);
    }

    private static AudioClip? ChooseClip(SoundData data) => data.playType switch
    {
        SoundData.PlayType.Single => data.audioClip,
        SoundData.PlayType.Random => data.audioClips.RandomItem(),
        SoundData.PlayType.Sequence when data.audioClips.Count > 0 => data.audioClips[NextIndex(data.feedbackObject, data.audioClips.Count)],
        _ => null,
    };

    /// <summary>A feedback's sequences share one index, and their lists may differ in length.</summary>
    private static int NextIndex(FeedbackObject? feedback, int count)
    {
        if (feedback is null)
            return 0;

        // The remainder brings a position left by a longer list into range: a stored 3 with two
        // clips plays clip 1 and stores 0.
        var index = _soundDataIndexes.GetValueOrDefault(feedback) % count;
        _soundDataIndexes[feedback] = (index + 1) % count;
        return index;
    }

    /// <summary>
    /// Holds a voice for the clip's length, not until its source stops.
    /// </summary>
    private static Routine CountVoice(AudioClip clip)
    {
        _playingAudioClips[clip] = _playingAudioClips.GetValueOrDefault(clip) + 1;
        yield return Wait.Seconds(clip.Length);
        _playingAudioClips[clip]--;
    }

    private static void Play(AudioClip clip, AudioSource source, SoundData data)
    {
        data.audioSource = source;
        // Sets every property again, since a reused source still has those of its last sound.
        source.Clip = clip;
        source.Group = data.optionalMixerGroup;
        source.Loop = data.loop;
        source.Volume = data.volume.RandomValue();
        source.Priority = data.priority;
        source.Pitch = data.pitch.RandomValue();
        source.Pan = data.stereoPan;
        source.Play();
    }

    private static AudioSource? TakeSource()
    {
        // Sources are destroyed along with the camera they hang under, so the dead ones go before
        // any is asked whether it is playing.
        _pool.RemoveAll(source => source.IsMissing());
        if (_pool.Find(source => !source.IsPlaying) is { } idle)
            return idle;

        // Without a main camera there is no parent, and the flat sound is not played.
        var added = Parent?.Owner.Add(new AudioSource());
        if (added is not null)
            _pool.Add(added);
        return added;
    }

    private static Transform? CreateParent()
    {
        if (Camera.Main is not { } camera)
            return null;

        var parent = new SceneObject("AudioSources").Transform;
        // Takes the camera's place instead of keeping its own, so flat sounds come from where the
        // camera is.
        parent.SetParent(camera.Transform, keepWorldPose: false);
        return parent;
    }

    private static void Reset()
    {
        _playingAudioClips.Clear();
        _soundDataIndexes.Clear();
        _pool.Clear();
        _parent = null;
    }
}

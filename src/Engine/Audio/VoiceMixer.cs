namespace Engine.Audio;

/// <summary>Sums the playing voices. The game starts and steers them on its thread, and the device calls <see cref="Mix"/> on its own.</summary>
public sealed class VoiceMixer
{
    private const int VoiceCount = 48;

    /// <summary>Copies of a clip that start within this many frames add up to one harsh, loud copy, so only the first plays.</summary>
    private const int Unison = AudioClip.SampleRate / 50;

    private readonly Voice[] _voices = [.. Enumerable.Range(0, VoiceCount).Select(_ => new Voice())];
    private readonly Limiter _limiter = new();
    private readonly Lock _gate = new();

    /// <summary>Fills a buffer with the next stereo frames (x left, y right), at <see cref="AudioClip.SampleRate"/>.</summary>
    public void Mix(Span<Vector2> output)
    {
        output.Clear();
        lock (_gate)
        {
            foreach (var voice in _voices)
                voice.AddTo(output);
        }
        _limiter.Apply(output);
    }

    internal void Start(AudioClip clip, AudioSource source)
    {
        lock (_gate)
            TakeVoice(source.Priority)?.Start(clip, source.Settings, source);
    }

    internal void StartOneShot(AudioClip clip, VoiceSettings settings)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Clip == clip && voice.Position < Unison)
                    return;
            }
            TakeVoice(settings.Priority)?.Start(clip, settings, null);
        }
    }

    internal void Release(AudioSource source)
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source == source)
                    voice.Release();
            }
        }
    }

    internal void FollowSources()
    {
        lock (_gate)
        {
            foreach (var voice in _voices)
            {
                if (voice.Source is { } source)
                    voice.Settings = source.Settings;
            }
        }
    }

    private Voice? TakeVoice(int priority)
    {
        Voice? weakest = null;
        foreach (var voice in _voices)
        {
            if (voice.Clip is null)
                return voice;
            if (voice.Expendability > (weakest?.Expendability ?? priority))
                weakest = voice;
        }
        return weakest;
    }
}

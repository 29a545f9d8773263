namespace Engine.Audio;

/// <summary>One playing copy of a clip.</summary>
internal sealed class Voice
{
    /// <summary>The share of a change in gain made per sample: about 3 ms to settle, which is too slow to click.</summary>
    private const float Smoothing = 0.008f;

    private const float Inaudible = 1e-4f;

    /// <summary>Frames that a one-shot waits for its clip to be made. Any later, it would belong to nothing on screen.</summary>
    private const int Patience = AudioClip.SampleRate / 4;

    private Vector2 _gains;
    private int _waitedFrames;
    private bool _loops;
    private bool _released;

    /// <summary>None while the voice is free.</summary>
    public AudioClip? Clip { get; private set; }

    /// <summary>The source that still steers this voice; none for a one-shot.</summary>
    public AudioSource? Source { get; private set; }

    public VoiceSettings Settings { get; set; }

    /// <summary>In frames of the clip.</summary>
    public double Position { get; private set; }

    /// <summary>Who gives way when voices run out: the least important, and among equals the one nearest its end.</summary>
    public double Expendability => Settings.Priority + (_loops ? 0 : Position / (Clip!.Length * AudioClip.SampleRate));

    public void Start(AudioClip clip, VoiceSettings settings, AudioSource? source)
    {
        (Clip, Settings, Source, Position, _waitedFrames) = (clip, settings, source, 0, 0);
        (_gains, _loops, _released) = (settings.Gains, source is { Loop: true }, false);
    }

    /// <summary>Fades out, and then frees the voice.</summary>
    public void Release() => (Source, _released) = (null, true);

    public void AddTo(Span<Vector2> output)
    {
        if (Clip is { IsReady: true })
            Render(Clip.Samples, output);
        else if (Source is null && (_released || (_waitedFrames += output.Length) > Patience))
            Free();
    }

    private void Render(short[] samples, Span<Vector2> output)
    {
        var frames = samples.Length / 2;
        var (target, pitch, position) = (_released ? Vector2.Zero : Settings.Gains, Settings.Pitch, Position);
        for (var i = 0; i < output.Length && position < frames; i++)
        {
            var frame = (int)position;
            var next = frame + 1 < frames ? frame + 1 : _loops ? 0 : frame;
            var sample = Vector2.Lerp(
                new Vector2(samples[2 * frame], samples[2 * frame + 1]),
                new Vector2(samples[2 * next], samples[2 * next + 1]),
                (float)(position - frame));
            _gains += (target - _gains) * Smoothing;
            output[i] += sample * _gains / short.MaxValue;
            position += pitch;
            if (_loops && position >= frames)
                position %= frames;
        }

        Position = position;
        if (Vector2.Distance(_gains, target) < Inaudible)
            _gains = target;
        if (position >= frames || (_released && _gains == target))
            Free();
    }

    private void Free() => (Clip, Source) = (null, null);
}

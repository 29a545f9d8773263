namespace Engine.Synthesis;

/// <summary>The stereo timeline on which a recipe lays its layers, and the seeded source of its noise.</summary>
public sealed partial class Track
{
    /// <summary>How long a sustained layer overlaps itself at the loop point, in seconds.</summary>
    private const float Overlap = 0.5f;

    /// <summary>Room after a loop's end for notes and reverb to ring on; it is folded back onto the start.</summary>
    private const float Overhang = 4f;

    private readonly Wave _left;
    private readonly Wave _right;
    private readonly int _frames;
    private readonly bool _loops;
    private readonly RandomStream _random;

    internal Track(float seconds, bool loops, int seed)
    {
        (_frames, _loops, _random) = (Wave.ToFrames(seconds), loops, new RandomStream(seed));
        _left = new Wave(loops ? seconds + Overhang : seconds);
        _right = new Wave(_left.Seconds);
    }

    /// <summary>The length that a layer given to <see cref="Sustain"/> needs.</summary>
    public float Throughout => _frames / Wave.Rate + Overlap;

    public float Random(float min, float max) => _random.Range(min, max);

    /// <summary>White noise: cracks, hisses and air.</summary>
    public Wave Noise(float seconds)
    {
        var wave = new Wave(seconds);
        foreach (ref var sample in wave.Samples)
            sample = Random(-1f, 1f);
        return wave;
    }

    /// <summary>Noise weighted to the bass: blasts, engines and thunder.</summary>
    public Wave Rumble(float seconds)
    {
        var wave = Noise(seconds);
        var level = 0f;
        foreach (ref var sample in wave.Samples)
            sample = (level += 0.015f * (sample - level)) + 0.025f * sample;
        return wave;
    }

    /// <summary>Scattered grains of uneven size: debris, sparks and fire.</summary>
    public Wave Crackle(float seconds, Sweep grainsPerSecond)
    {
        var wave = Noise(seconds);
        var samples = wave.Samples;
        var grain = 0f;
        for (var i = 0; i < samples.Length; i++)
        {
            if (Random(0f, Wave.Rate) < grainsPerSecond.At(i / Wave.Rate))
                grain = MathF.Max(grain, MathF.Pow(Random(0.3f, 1f), 2f));
            samples[i] *= grain = grain * 0.988f + Wave.Inaudible;
        }
        return wave;
    }

    /// <summary>Lays a wave on the track so that it peaks at the given level. Pan runs from -1 (left) to 1.</summary>
    public void Add(Wave wave, float level = 1f, float at = 0f, float pan = 0f)
    {
        var start = Math.Min(Wave.ToFrames(at), _left.Samples.Length);
        var (toRight, toLeft) = MathF.SinCos((pan + 1f) * MathF.PI / 4f);
        var gain = level / wave.Peak;
        MixInto(_left.Samples[start..], wave.Samples, gain * toLeft);
        MixInto(_right.Samples[start..], wave.Samples, gain * toRight);
    }

    /// <summary>Lays a steady wave of length <see cref="Throughout"/> on a loop, blending its end into its start.</summary>
    public void Sustain(Wave wave, float level = 1f, float pan = 0f)
    {
        var body = wave.Samples[.._frames].ToArray();
        var end = wave.Samples[_frames..];
        var likeness = Correlation(body, end);
        for (var i = 0; i < end.Length; i++)
        {
            var rising = (float)i / end.Length;
            var falling = 1f - rising;
            // Tones in step add by level and noises by power; this keeps either from dipping half-way.
            var power = rising * rising + falling * falling + 2f * rising * falling * MathF.Max(likeness, 0f);
            body[i] = (body[i] * rising + end[i] * falling) / MathF.Sqrt(power);
        }
        Add(new Wave(body), level, 0f, pan);
    }

    private static void MixInto(Span<float> target, ReadOnlySpan<float> source, float gain)
    {
        for (var i = Math.Min(target.Length, source.Length) - 1; i >= 0; i--)
            target[i] += source[i] * gain;
    }

    private static float Correlation(ReadOnlySpan<float> a, ReadOnlySpan<float> b)
    {
        float both = 0f, first = 1e-9f, second = 1e-9f;
        for (var i = 0; i < b.Length; i++)
            (both, first, second) = (both + a[i] * b[i], first + a[i] * a[i], second + b[i] * b[i]);
        return both / MathF.Sqrt(first * second);
    }
}

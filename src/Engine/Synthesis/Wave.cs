using Engine.Audio;

namespace Engine.Synthesis;

/// <summary>One mono layer of a sound. Each shaping step works in place and returns the wave, so steps chain.</summary>
public sealed partial class Wave
{
    internal const float Rate = AudioClip.SampleRate;

    private readonly float[] _samples;

    internal Wave(float seconds) => _samples = new float[ToFrames(seconds)];

    internal Wave(float[] samples) => _samples = samples;

    public Span<float> Samples => _samples;

    public float Seconds => _samples.Length / Rate;

    internal float Peak
    {
        get
        {
            var peak = 1e-9f;
            foreach (var sample in _samples)
                peak = MathF.Max(peak, MathF.Abs(sample));
            return peak;
        }
    }

    internal static int ToFrames(float seconds) => (int)Math.Round((double)seconds * Rate);

    /// <summary>A strike: rises over the attack, then dies away over the wave's whole length.</summary>
    public Wave Decay(float attack = 0.001f, float steepness = 5.5f)
    {
        var (fall, floor) = (Seconds - attack, MathF.Exp(-steepness));
        return Scale(time => time < attack ? time / attack : (MathF.Exp(-steepness * (time - attack) / fall) - floor) / (1f - floor));
    }

    /// <summary>Something passing by: gathers until the given time, then recedes.</summary>
    public Wave Swell(float peakTime)
    {
        var length = Seconds;
        return Scale(time => MathF.Pow(time < peakTime ? time / peakTime : (length - time) / (length - peakTime), 2.5f));
    }

    /// <summary>A held note: full level between a fade in and a fade out.</summary>
    public Wave Hold(float attack, float release)
    {
        var length = Seconds;
        return Scale(time => MathF.Min(1f, time / attack) * MathF.Min(1f, (length - time) / release));
    }

    /// <summary>Pulses the level; a depth of 1 reaches silence.</summary>
    public Wave Tremolo(Sweep hertz, float depth)
    {
        var phase = 0f;
        return Scale(time =>
        {
            phase = (phase + hertz.At(time) / Rate) % 1f;
            return 1f - depth * 0.5f * (1f - MathF.Cos(MathF.Tau * phase));
        });
    }

    /// <summary>Saturates. It adds the overtones by which a deep thump is still heard on small speakers.</summary>
    public Wave Drive(float amount)
    {
        var gain = amount / Peak;
        foreach (ref var sample in Samples)
            sample = MathF.Tanh(sample * gain);
        return this;
    }

    /// <summary>Multiplies by another wave, from not at all (0) to wholly (1). Slow noise makes a layer tumble and billow.</summary>
    public Wave Modulate(Wave by, float depth)
    {
        var gain = depth / by.Peak;
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= 1f - depth + gain * by._samples[i % by._samples.Length];
        return this;
    }

    private Wave Scale(Func<float, float> gainAt)
    {
        for (var i = 0; i < _samples.Length; i++)
            _samples[i] *= gainAt(i / Rate);
        return this;
    }
}

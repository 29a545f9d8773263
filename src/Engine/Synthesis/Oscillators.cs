namespace Engine.Synthesis;

/// <summary>Pitched raw material, meant to be imported with <c>using static</c>.</summary>
public static class Oscillators
{
    /// <summary>The modes of a struck plate, as ratios to its lowest. They are not harmonic, which is what sounds like metal.</summary>
    private static readonly float[] PlateModes = [1f, 1.59f, 2.14f, 2.92f, 3.76f, 5.4f, 6.81f];

    public static Wave Sine(float seconds, Sweep hertz) => Oscillate(seconds, hertz, (phase, _) => MathF.Sin(MathF.Tau * phase));

    public static Wave Saw(float seconds, Sweep hertz) => Oscillate(seconds, hertz, Ramp);

    public static Wave Square(float seconds, Sweep hertz) =>
        Oscillate(seconds, hertz, (phase, step) => Ramp(phase, step) - Ramp((phase + 0.5f) % 1f, step));

    /// <summary>A sine whose phase a second sine bends. Whole ratios give reeds and chimes, others give bells and sparks.</summary>
    public static Wave Fm(float seconds, Sweep hertz, float ratio, Sweep depth)
    {
        var wave = Sine(seconds, new Sweep(hertz.From * ratio, hertz.To * ratio, hertz.Seconds));
        var i = 0;
        return Oscillate(seconds, hertz, (phase, _) => MathF.Sin(MathF.Tau * phase + depth.At(i / Wave.Rate) * wave.Samples[i++]));
    }

    /// <summary>A struck piece of metal, already decaying, its high modes first.</summary>
    public static Wave Clang(float seconds, float hertz)
    {
        var wave = new Wave(seconds);
        foreach (var ratio in PlateModes.Where(ratio => ratio * hertz < 0.4f * Wave.Rate))
        {
            var mode = Sine(seconds / MathF.Sqrt(ratio), hertz * ratio).Decay(0.0005f).Samples;
            for (var i = 0; i < mode.Length; i++)
                wave.Samples[i] += mode[i] / MathF.Sqrt(ratio);
        }
        return wave;
    }

    private static Wave Oscillate(float seconds, Sweep hertz, Func<float, float, float> shape)
    {
        var wave = new Wave(seconds);
        var samples = wave.Samples;
        var phase = 0.0;
        for (var i = 0; i < samples.Length; i++)
        {
            var step = hertz.At(i / Wave.Rate) / Wave.Rate;
            samples[i] = shape((float)phase, step);
            phase += step;
            phase -= Math.Floor(phase);
        }
        return wave;
    }

    /// <summary>A ramp with its jump rounded over two samples; a sharp jump would alias.</summary>
    private static float Ramp(float phase, float step)
    {
        var afterJump = MathF.Max(0f, 1f - phase / step);
        var beforeJump = MathF.Max(0f, 1f - (1f - phase) / step);
        return 2f * phase - 1f + afterJump * afterJump - beforeJump * beforeJump;
    }
}

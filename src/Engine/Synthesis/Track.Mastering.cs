namespace Engine.Synthesis;

public sealed partial class Track
{
    private const float Knee = 0.6f;
    private const float Ceiling = 0.9f;

    /// <summary>Brings the track to a loudness (see <see cref="Loudness"/>) and returns it as interleaved 16-bit stereo.</summary>
    internal short[] Master(float decibels)
    {
        Wave[] channels = [Finish(_left), Finish(_right)];
        var gain = MathF.Pow(10f, (decibels - Loudness.Of(channels[0].Samples, channels[1].Samples)) / 20f);
        var samples = new short[2 * _frames];
        for (var i = 0; i < samples.Length; i++)
            samples[i] = (short)MathF.Round(RoundOff(channels[i % 2].Samples[i / 2] * gain) * short.MaxValue);
        return samples;
    }

    private Wave Finish(Wave channel)
    {
        // Nothing below this is heard, but it would use up headroom.
        channel.HighPass(28f);
        if (!_loops)
            return channel.Hold(0.0003f, channel.Seconds / 4f);

        var loop = new Wave(channel.Samples[.._frames].ToArray());
        for (var start = _frames; start < channel.Samples.Length; start += _frames)
            MixInto(loop.Samples, channel.Samples[start..], 1f);
        return loop;
    }

    private static float RoundOff(float sample)
    {
        var excess = MathF.Abs(sample) - Knee;
        return excess <= 0f ? sample : MathF.CopySign(Knee + (Ceiling - Knee) * MathF.Tanh(excess / (Ceiling - Knee)), sample);
    }
}

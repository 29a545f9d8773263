namespace Engine.Synthesis;

public sealed partial class Track
{
    // Lengths in samples. They are primes, so that their echoes never line up into a ring.
    private static readonly int[] DiffuserDelays = [149, 211, 379, 557];
    private static readonly int[] RoomDelays = [1201, 1453, 1759, 2083, 2467, 2851, 3319, 3877];

    /// <summary>Adds repeats of what is on the track so far, each duller than the last and on the other side.</summary>
    public void Echo(float delay, float feedback, float cutoff = 2000f)
    {
        var repeat = Mono();
        var offset = Wave.ToFrames(delay);
        var gain = feedback;
        for (var count = 1; gain > 0.01f && count * offset < _left.Samples.Length; count++, gain *= feedback)
        {
            var (near, far) = count % 2 == 0 ? (_left, _right) : (_right, _left);
            repeat.LowPass(cutoff);
            MixInto(near.Samples[(count * offset)..], repeat.Samples, gain);
            MixInto(far.Samples[(count * offset)..], repeat.Samples, gain * 0.4f);
        }
    }

    /// <summary>Adds a tail to what is on the track so far, which takes the given time to fall by 60 dB.</summary>
    public void Reverb(float seconds, float wet, float cutoff = 4000f)
    {
        var input = Mono().HighPass(90f).LowPass(cutoff).Samples;
        foreach (var delay in DiffuserDelays)
            Diffuse(input, delay);

        var lines = RoomDelays.Select(delay => new float[delay]).ToArray();
        var losses = RoomDelays.Select(delay => MathF.Pow(0.001f, delay / Wave.Rate / seconds)).ToArray();
        var heard = new float[lines.Length];
        for (var i = 0; i < input.Length; i++)
        {
            for (var n = 0; n < lines.Length; n++)
                heard[n] += 0.7f * (lines[n][i % lines[n].Length] * losses[n] - heard[n]);

            // Reflecting the lines about their mean feeds each into all the others and keeps their energy.
            var mean = heard.Sum() / lines.Length;
            for (var n = 0; n < lines.Length; n++)
                lines[n][i % lines[n].Length] = input[i] + heard[n] - 2f * mean + Wave.Inaudible;

            _left.Samples[i] += 0.5f * wet * (heard[0] - heard[2] + heard[5] - heard[7]);
            _right.Samples[i] += 0.5f * wet * (heard[1] - heard[3] + heard[4] - heard[6]);
        }
    }

    /// <summary>An all-pass stage: smears a click into a burst without colouring it.</summary>
    private static void Diffuse(Span<float> samples, int delay)
    {
        const float Feedback = 0.6f;
        var line = new float[delay];
        for (var i = 0; i < samples.Length; i++)
        {
            var delayed = line[i % delay];
            var fed = line[i % delay] = samples[i] + Feedback * delayed + Wave.Inaudible;
            samples[i] = delayed - Feedback * fed;
        }
    }

    private Wave Mono()
    {
        var mono = new Wave(new float[_left.Samples.Length]);
        MixInto(mono.Samples, _left.Samples, 0.5f);
        MixInto(mono.Samples, _right.Samples, 0.5f);
        return mono;
    }
}

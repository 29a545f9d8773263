/*
 * Filters a wave in place through one loop that computes low, band and high outputs for each
 * sample; the public methods differ only in the unit vector that picks one, so chained calls
 * filter what the last one left.
 */
namespace Engine.Synthesis;

public sealed partial class Wave
{
    private const float Flat = 0.707f;
    private const int SamplesPerRetuning = 16;

    public Wave LowPass(Sweep hertz, float resonance = Flat) => Filter(hertz, resonance, Vector3.UnitX);

    public Wave BandPass(Sweep hertz, float resonance = 1f) => Filter(hertz, resonance, Vector3.UnitY);

    public Wave HighPass(Sweep hertz, float resonance = Flat) => Filter(hertz, resonance, Vector3.UnitZ);

    /// <summary>A two-pole state-variable filter, which stays stable however fast it is swept.</summary>
    private Wave Filter(Sweep hertz, float resonance, Vector3 lowBandHigh)
    {
        float damping = 1f / resonance, tuning = 0f, scale = 0f, bandState = 0f, lowState = 0f;
        for (var i = 0; i < _samples.Length; i++)
        {
            if (i % SamplesPerRetuning == 0)
            {
                // The cap keeps the tangent short of its pole at half the sample rate: at 0.45 it
                // is about 6.3.
                tuning = MathF.Tan(MathF.PI * MathF.Min(hertz.At(i / Rate) / Rate, 0.45f));
                scale = 1f / (1f + tuning * (tuning + damping));
            }

            // Solved first, from the two states the previous sample left, because band and then
            // low are built on it.
            var high = (_samples[i] + Inaudible - (damping + tuning) * bandState - lowState) * scale;
            var band = tuning * high + bandState;
            var low = tuning * band + lowState;
            bandState = band + tuning * high;
            lowState = low + tuning * band;
            _samples[i] = Vector3.Dot(lowBandHigh, new Vector3(low, band, high));
        }
        return this;
    }

    /// <summary>Added inside feedback loops: left to decay in silence they reach denormal numbers, which are very slow.</summary>
    internal const float Inaudible = 1e-15f;
}

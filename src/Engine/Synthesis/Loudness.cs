namespace Engine.Synthesis;

/// <summary>How loud a sound seems: the level of its loudest tenth of a second, with the deep bass discounted.</summary>
internal static class Loudness
{
    private const float Window = 0.1f;

    /// <summary>In decibels below full scale.</summary>
    public static float Of(ReadOnlySpan<float> left, ReadOnlySpan<float> right)
    {
        var heardLeft = new Wave(left.ToArray()).HighPass(70f, 0.5f).Samples;
        var heardRight = new Wave(right.ToArray()).HighPass(70f, 0.5f).Samples;
        var window = Wave.ToFrames(Window);
        double energy = 0, most = 1e-12;
        for (var i = 0; i < heardLeft.Length; i++)
        {
            energy += Power(heardLeft[i], heardRight[i]);
            if (i >= window)
                energy -= Power(heardLeft[i - window], heardRight[i - window]);
            most = Math.Max(most, energy);
        }
        return 10f * (float)Math.Log10(most / window);
    }

    private static double Power(float left, float right) => 0.5 * (left * left + right * right);
}

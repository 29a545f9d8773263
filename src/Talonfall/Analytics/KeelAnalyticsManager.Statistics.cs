namespace Talonfall.Analytics;

// Frame-rate figures of one level, from its frame durations in seconds.
public partial class KeelAnalyticsManager
{
    private const float Tenth = 0.1f;

    /// <summary>Frames a second at the mean frame duration; 0 without a frame.</summary>
    public float GetAverageFPS(float[] durations)
    {
        var usable = Usable(durations);
        return usable.Length == 0 ? 0f : MathF.Round(1f / usable.Average());
    }

    /// <summary>Frames a second at a percentile of the frame durations, where 0.99 is the slow end; 0 without a frame.</summary>
    public float GetFPSAtPercentile(float p, float[] durations)
    {
        var usable = Usable(durations);
        return usable.Length == 0 ? 0f : MathF.Round(1f / Percentile(usable, p));
    }

    /// <summary>Of the per-frame rates around an average rate, to two decimals; 0 without a frame.</summary>
    public static float GetStandardDeviation(float[] durations, float average)
    {
        var usable = Usable(durations);
        if (usable.Length == 0)
            return 0f;

        var variance = usable.Average(duration => (1f / duration - average) * (1f / duration - average));
        return MathF.Round(MathF.Sqrt(variance) * 100f) / 100f;
    }

    /// <summary>The inclusive percentile: sorts the values in place, and reads between the two nearest ranks.</summary>
    public static float Percentile(float[] sequence, float p)
    {
        if (sequence.Length == 0)
            return 0f;

        Array.Sort(sequence);
        var position = (sequence.Length - 1) * p + 1f;
        if (position <= 1f)
            return sequence[0];
        if (position >= sequence.Length)
            return sequence[^1];

        var rank = (int)position;
        return sequence[rank - 1] + (position - rank) * (sequence[rank] - sequence[rank - 1]);
    }

    // A frame of no length has no rate, and would make every figure infinite.
    private static float[] Usable(float[] durations) => Array.FindAll(durations, duration => duration > 0f && float.IsFinite(duration));

    private void WriteFrameRates(AnalyticsLevelData level, float[] durations)
    {
        var usable = Usable(durations);
        level.avg_fps = GetAverageFPS(usable).RoundToNearest(Tenth);
        level.median_fps = GetFPSAtPercentile(0.5f, usable).RoundToNearest(Tenth);
        level.min_fps = GetFPSAtPercentile(0.99f, usable).RoundToNearest(Tenth);
        level.stdev_fps = GetStandardDeviation(usable, level.avg_fps).RoundToNearest(Tenth);
    }
}

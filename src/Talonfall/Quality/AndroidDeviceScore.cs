namespace Talonfall.Quality;

/// <summary>How a device did in a benchmark. Only the graphics score decides its tier.</summary>
public sealed class AndroidDeviceScore(int cpuScore, int gpuScore)
{
    public int CpuScore { get; set; } = cpuScore;

    public int GpuScore { get; set; } = gpuScore;
}

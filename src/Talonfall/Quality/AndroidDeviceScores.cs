namespace Talonfall.Quality;

/// <summary>The table of known devices, by their exact model text.</summary>
public sealed class AndroidDeviceScores
{
    public const int Unknown = -1;

    public readonly Dictionary<string, AndroidDeviceScore> modelToScore = Yaml.Load<Dictionary<string, AndroidDeviceScore>>("devices.yaml");

    public int GetGpuScore(string model) => modelToScore.TryGetValue(model, out var score) ? score.GpuScore : Unknown;
}

namespace Testing;

/// <summary>An empty folder that is removed with everything in it.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public string Path { get; } = Directory.CreateTempSubdirectory("talonfall-").FullName;

    /// <summary>For a run that keeps its files here.</summary>
    public AppSettings Settings => new() { DataFolder = Path };

    public string PathOf(string name) => System.IO.Path.Combine(Path, name);

    public void Dispose() => Directory.Delete(Path, recursive: true);
}

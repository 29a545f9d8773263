namespace Engine.Assets;

/// <summary>A mistake in a data file. The message begins "file:line:".</summary>
public sealed class DataException(string file, int line, string problem) : Exception($"{file}:{line}: {problem}")
{
    public string File { get; } = file;

    public int Line { get; } = line;
}

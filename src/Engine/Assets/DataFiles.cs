namespace Engine.Assets;

/// <summary>The files shipped with the game. Names are relative to its data folder and use "/".</summary>
public static class DataFiles
{
    /// <summary>The folder "data" beside the program or, for a build run from a working copy, the nearest one above it.</summary>
    public static string Folder => field ??= Locate();

    public static string PathOf(string name) => Path.Combine(Folder, name);

    public static bool Exists(string name) => File.Exists(PathOf(name));

    public static string ReadText(string name) => File.ReadAllText(PathOf(name));

    public static byte[] ReadBytes(string name) => File.ReadAllBytes(PathOf(name));

    /// <summary>The names of the matching files of a folder, in the same order on every system.</summary>
    public static IEnumerable<string> List(string folder, string pattern = "*") =>
        Directory.EnumerateFiles(PathOf(folder), pattern).Select(path => $"{folder}/{Path.GetFileName(path)}").Order(StringComparer.Ordinal);

    private static string Locate()
    {
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
        {
            var candidate = Path.Combine(folder.FullName, "data");
            if (Directory.Exists(candidate))
                return candidate;
        }
        throw new DirectoryNotFoundException($"The game's data folder is missing from {AppContext.BaseDirectory}");
    }
}

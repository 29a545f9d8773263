namespace Engine.Objects;

/// <summary>The names of the 32 layers that objects are sorted into for physics and cameras. Layer 0 is "Default".</summary>
public static class Layers
{
    public const int Count = 32;

    private static readonly List<string> Known = ["Default"];

    static Layers() => Statics.OnReset(() => Known.RemoveRange(1, Known.Count - 1));

    /// <summary>By index.</summary>
    public static IReadOnlyList<string> Names => Known;

    /// <summary>Gives each new name the next free layer.</summary>
    public static void Define(params IEnumerable<string> names)
    {
        foreach (var name in names.Where(name => !Known.Contains(name)))
            Known.Add(Known.Count < Count ? name : throw new InvalidOperationException($"No layer is left for \"{name}\"."));
    }

    public static int IndexOf(string name) =>
        Known.IndexOf(name) is >= 0 and var index ? index : throw new KeyNotFoundException(Spelling.Unknown("layer", name, Known));
}

namespace Engine.Assets;

/// <summary>Words for a name that matches nothing, with the one that was probably meant.</summary>
public static class Spelling
{
    /// <summary>Such as: Unknown layer "Vehicels". Did you mean "Vehicles"?</summary>
    public static string Unknown(string kind, string name, IEnumerable<string> valid) =>
        $"Unknown {kind} \"{name}\"." + (Nearest(name, valid) is { } nearest ? $" Did you mean \"{nearest}\"?" : "");

    public static string? Nearest(string name, IEnumerable<string> valid) => valid.MinBy(candidate => EditDistance(name, candidate));

    private static int EditDistance(string a, string b)
    {
        var row = Enumerable.Range(0, b.Length + 1).ToArray();
        foreach (var letter in a)
        {
            var diagonal = row[0]++;
            for (var i = 1; i <= b.Length; i++)
            {
                var replaced = diagonal + (char.ToLowerInvariant(letter) == char.ToLowerInvariant(b[i - 1]) ? 0 : 1);
                diagonal = row[i];
                row[i] = Math.Min(replaced, Math.Min(row[i], row[i - 1]) + 1);
            }
        }

        return row[^1];
    }
}

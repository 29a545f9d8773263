namespace Engine.Synthesis;

/// <summary>Pitches by their written names.</summary>
public static class Note
{
    private const string Scale = "C D EF G A B";

    /// <summary>The frequency of a note such as "A4", "F#3" or "Bb2".</summary>
    public static float Hertz(string name)
    {
        var accidental = name[1] switch { '#' => 1, 'b' => -1, _ => 0 };
        var semitonesFromA4 = Scale.IndexOf(name[0]) + accidental + 12 * (name[^1] - '4') - 9;
        return 440f * MathF.Pow(2f, semitonesFromA4 / 12f);
    }

    /// <summary>The frequencies of notes separated by spaces.</summary>
    public static float[] Run(string names) => [.. names.Split(' ').Select(Hertz)];
}

namespace Engine.Modelling;

/// <summary>
/// Smooth patterns between 0 and 1, quick enough to paint millions of pixels. They repeat every <see cref="Period"/> units.
/// </summary>
public static class Noise
{
    public const int Period = 256;

    private static readonly float[] Lattice = [.. Enumerable.Range(0, Period * Period).Select(i => Hash(i % Period, i / Period))];

    /// <summary>Unrelated for every pair of numbers.</summary>
    public static float Hash(int x, int y)
    {
        var bits = (uint)(x * 374761393 + y * 668265263);
        bits = (bits ^ bits >> 13) * 1274126177;
        return ((bits ^ bits >> 16) & 0xFFFF) / 65535f;
    }

    /// <summary>Hills and hollows about one unit wide. A smaller <paramref name="period"/>, a power of two, makes a tile.</summary>
    public static float Smooth(float x, float y, int period = Period)
    {
        float left = MathF.Floor(x), bottom = MathF.Floor(y), across = Ease(x - left), up = Ease(y - bottom);
        var wrap = period - 1;
        int x0 = (int)left & wrap, x1 = (x0 + 1) & wrap, y0 = (int)bottom & wrap, y1 = (y0 + 1) & wrap;
        var lower = float.Lerp(Lattice[y0 * Period + x0], Lattice[y0 * Period + x1], across);
        var upper = float.Lerp(Lattice[y1 * Period + x0], Lattice[y1 * Period + x1], across);
        return float.Lerp(lower, upper, up);
    }

    /// <summary>Three sizes of <see cref="Smooth"/>, each turned against the last so that no grid shows.</summary>
    public static float Fractal(float x, float y) =>
        Smooth(x, y) * .55f + Smooth(1.6f * x - 1.2f * y + 7, 1.2f * x + 1.6f * y) * .3f
        + Smooth(1.1f * x - 3.8f * y, 3.8f * x + 1.1f * y + 3) * .15f;

    /// <summary>Rises softly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>; either may be the greater.</summary>
    public static float Edge(float from, float to, float value) => Ease(Math.Clamp((value - from) / (to - from), 0, 1));

    private static float Ease(float t) => t * t * (3 - 2 * t);
}

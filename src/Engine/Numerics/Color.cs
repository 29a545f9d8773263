/*
 * Holds four float channels and converts them to and from hex text, packed bytes and hue,
 * saturation and value. Arithmetic does not clamp, so sums and products may leave 0 to 1; the byte
 * and text forms clamp in ToByte. TryParse reads what ToString writes, to the precision of a byte.
 */
using System.Globalization;

namespace Engine.Numerics;

/// <summary>A colour in gamma space, each channel nominally from 0 to 1.</summary>
public readonly record struct Color(float R, float G, float B, float A = 1f)
{
    public static Color Clear => default;
    public static Color White => new(1f, 1f, 1f);
    public static Color Black => new(0f, 0f, 0f);
    public static Color Grey => new(0.5f, 0.5f, 0.5f);
    public static Color Red => new(1f, 0f, 0f);
    public static Color Green => new(0f, 1f, 0f);
    public static Color Blue => new(0f, 0f, 1f);

    /// <summary>
    /// The weights add up to 1, so white gives 1 and a grey gives its own level. Alpha plays no
    /// part.
    /// </summary>
    public float Luminance => 0.299f * R + 0.587f * G + 0.114f * B;

    /// <summary>From 0xRRGGBB.</summary>
    public static Color Hex(uint rgb, float alpha = 1f) => new((rgb >> 16 & 255) / 255f, (rgb >> 8 & 255) / 255f, (rgb & 255) / 255f, alpha);

    /// <summary>Reads "#RRGGBB" or "#RRGGBBAA".</summary>
    public static bool TryParse(ReadOnlySpan<char> text, out Color color)
    {
        // A failed parse leaves transparent black.
        color = default;
        if (text is not ['#', .. { Length: 6 or 8 } digits]
            || !uint.TryParse(digits, NumberStyles.AllowHexSpecifier, CultureInfo.InvariantCulture, out var bits))
            return false;

        // With eight digits the alpha is the lowest byte: "#FF000080" shifts down to 0xFF0000 for
        // the colour and leaves 128 / 255, about 0.5, for alpha.
        color = digits.Length == 6 ? Hex(bits) : Hex(bits >> 8, (bits & 255) / 255f);
        return true;
    }

    /// <summary>Hue, saturation and value run from 0 to 1.</summary>
    public static Color FromHsv(float hue, float saturation, float value)
    {
        // The same wave read at three offsets. At hue 0 they give k = 5, 3 and 1, so red keeps the
        // full value while green and blue drop to value * (1 - saturation).
        return new Color(Channel(5f), Channel(3f), Channel(1f));

        float Channel(float sector)
        {
            var k = Maths.Repeat(sector + hue * 6f, 6f);
            return value * (1f - saturation * Maths.Clamp01(MathF.Min(k, 4f - k)));
        }
    }

    public static Color Lerp(Color a, Color b, float t) => LerpUnclamped(a, b, Maths.Clamp01(t));

    public static Color LerpUnclamped(Color a, Color b, float t) => a + (b - a) * t;

    public static Color operator +(Color a, Color b) => new(a.R + b.R, a.G + b.G, a.B + b.B, a.A + b.A);

    public static Color operator -(Color a, Color b) => new(a.R - b.R, a.G - b.G, a.B - b.B, a.A - b.A);

    /// <summary>
    /// Alpha is multiplied too; Shaded leaves it alone.
    /// </summary>
    public static Color operator *(Color a, Color b) => new(a.R * b.R, a.G * b.G, a.B * b.B, a.A * b.A);

    public static Color operator *(Color a, float factor) => new(a.R * factor, a.G * factor, a.B * factor, a.A * factor);

    /// <summary>Darker or brighter, at the same alpha.</summary>
    public Color Shaded(float factor) => new(R * factor, G * factor, B * factor, A);

    public (float Hue, float Saturation, float Value) ToHsv()
    {
        var top = MathF.Max(R, MathF.Max(G, B));
        var spread = top - MathF.Min(R, MathF.Min(G, B));
        // Equal channels have no hue, and going on would divide by zero.
        if (spread <= 0f)
            return (0f, 0f, top);

        // Counts sixths of the colour circle: red sits at 0, green at 2, blue at 4, and the other
        // two channels shift it by up to 1 either way. Magenta (1, 0, 1) gives -1, which Repeat
        // turns into a hue of 5/6.
        var sector = top == R ? (G - B) / spread : top == G ? 2f + (B - R) / spread : 4f + (R - G) / spread;
        return (Maths.Repeat(sector / 6f, 1f), spread / top, top);
    }

    /// <summary>Four bytes that lie in memory as red, green, blue, alpha.</summary>
    public uint Pack() => ToByte(R) | ToByte(G) << 8 | ToByte(B) << 16 | ToByte(A) << 24;

    /// <summary>"RRGGBB".</summary>
    public Vector4 ToVector() => new(R, G, B, A);

    public string ToHex() => $"{ToByte(R):X2}{ToByte(G):X2}{ToByte(B):X2}";

    public override string ToString() => $"#{ToHex()}{ToByte(A):X2}";

    /// <summary>
    /// Adding a half before the cast rounds to the nearest byte: 0.5 becomes 128. Clamping first
    /// keeps a channel from spilling into its neighbours in Pack.
    /// </summary>
    private static uint ToByte(float channel) => (uint)(Maths.Clamp01(channel) * 255f + 0.5f);
}

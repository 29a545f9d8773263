/*
 * Reads and changes a colour by hue, saturation and value, converting to HSV and back on each
 * call. The setters write through a ref, so they need a variable to work on, while the alpha
 * helpers leave their argument alone and return a changed copy.
 */
namespace Keel.Utilities;

public static partial class KeelExtensions
{
    public static float GetHue(this Color color) => color.ToHsv().Hue;

    public static float GetSaturation(this Color color) => color.ToHsv().Saturation;

    public static float GetValue(this Color color) => color.ToHsv().Value;

    /// <summary>Changes the colour in place, makes it opaque and returns it.</summary>
    public static Color SetHue(this ref Color color, float hue) => color = Color.FromHsv(hue, color.GetSaturation(), color.GetValue());

    /// <inheritdoc cref="SetHue(ref Color, float)"/>
    public static Color SetSaturation(this ref Color color, float saturation) =>
        color = Color.FromHsv(color.GetHue(), saturation, color.GetValue());

    /// <inheritdoc cref="SetHue(ref Color, float)"/>
    public static Color SetValue(this ref Color color, float value) => color = Color.FromHsv(color.GetHue(), color.GetSaturation(), value);

    /// <summary>
    /// Compares channel by channel, alpha included, and a difference equal to the tolerance still
    /// passes. One channel that is further off is enough for false.
    /// </summary>
    public static bool EqualsApproximately(this Color color, Color other, float tolerance = 0.00001f)
    {
        var (r, g, b, a) = color - other;
        return Vector4.LessThanOrEqualAll(Vector4.Abs(new Vector4(r, g, b, a)), new Vector4(tolerance));
    }

    public static Color GetWithAlpha(this Color color, float alpha) => color with { A = alpha };

    public static Color GetOpaque(this Color color) => color with { A = 1f };

    /// <summary>RRGGBB or RRGGBBAA, without a "#".</summary>
    public static string GetHexadecimal(this Color color, bool alphaFormat = false) => alphaFormat ? color.ToString()[1..] : color.ToHex();
}

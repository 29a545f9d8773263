namespace Engine.Modelling;

/// <summary>How a surface looks in both visions: its colour by day, and its heat (0 to 1) in infrared.</summary>
public readonly record struct Paint(Vector3 Rgb, float Heat)
{
    public Paint(int hex, double heat)
        : this(new Vector3(hex >> 16 & 255, hex >> 8 & 255, hex & 255) / 255f, (float)heat)
    {
    }

    /// <summary>The same paint, darker below 1 and lighter above.</summary>
    public static Paint operator *(Paint paint, double brightness) => new(paint.Rgb * (float)brightness, paint.Heat);

    public Paint Heated(double heat) => new(Rgb, (float)heat);

    public Paint Mix(Paint other, double amount) =>
        new(Vector3.Lerp(Rgb, other.Rgb, (float)amount), float.Lerp(Heat, other.Heat, (float)amount));
}

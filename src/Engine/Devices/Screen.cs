namespace Engine.Devices;

/// <summary>The drawing surface in pixels, with its origin at the bottom left.</summary>
public static class Screen
{
    public const float OrdinaryDotsPerInch = 96f;

    static Screen() => Statics.OnReset(() => DotsPerInch = OrdinaryDotsPerInch);

    /// <summary>Set by the host.</summary>
    public static float DotsPerInch { get; set; } = OrdinaryDotsPerInch;

    public const string SizeRange = "320x240 to 8192x8192";

    public static int Width { get; private set; } = 1;
    public static int Height { get; private set; } = 1;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>For hosts. The size is never less than one pixel.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));

    /// <summary>Reads a size such as "1280x720"; null unless it is one, and within <see cref="SizeRange"/>.</summary>
    public static (int Width, int Height)? ParseSize(string text) =>
        text.Split('x', 'X') is [var first, var second]
        && int.TryParse(first, out var width) && width is >= 320 and <= 8192
        && int.TryParse(second, out var height) && height is >= 240 and <= 8192
            ? (width, height)
            : null;
}

namespace Engine.Devices;

/// <summary>The drawing surface in pixels, with its origin at the bottom left.</summary>
public static class Screen
{
    public static int Width { get; private set; } = 1;
    public static int Height { get; private set; } = 1;

    public static Vector2 Size => new(Width, Height);

    /// <summary>A window has no notch, so all of it is safe.</summary>
    public static Rect SafeArea => new(Vector2.Zero, Size);

    /// <summary>For hosts. The size is never less than one pixel.</summary>
    public static void Resize(int width, int height) => (Width, Height) = (Math.Max(width, 1), Math.Max(height, 1));
}

namespace Engine.Interface;

/// <summary>A colour for each corner of a rect, blended between them.</summary>
public readonly record struct CornerColors(Color TopLeft, Color TopRight, Color BottomLeft, Color BottomRight)
{
    public static CornerColors White => Vertical(Color.White, Color.White);

    public static CornerColors Vertical(Color top, Color bottom) => new(top, top, bottom, bottom);

    public static CornerColors Horizontal(Color left, Color right) => new(left, right, left, right);

    /// <summary>The colour at a point, from (0, 0) bottom left to (1, 1) top right.</summary>
    public Color At(Vector2 point) => Color.Lerp(Color.Lerp(BottomLeft, BottomRight, point.X), Color.Lerp(TopLeft, TopRight, point.X), point.Y);
}

namespace Engine.Interface;

/// <summary>An outline that an image draws as geometry, so that it is crisp at every size.</summary>
public readonly record struct Shape
{
    internal const int MaxCorners = 64;

    /// <summary>How far each corner is cut off at 45°.</summary>
    public float TopLeft { get; init; }

    public float TopRight { get; init; }

    public float BottomRight { get; init; }

    public float BottomLeft { get; init; }

    /// <summary>From 3 up, the shape is a regular polygon with a corner at the top, stretched over the rect.</summary>
    public int Sides { get; init; }

    public static Shape Rectangle => default;

    public static Shape Ellipse => Polygon(MaxCorners);

    public static Shape Polygon(int sides) => new() { Sides = Math.Min(sides, MaxCorners) };

    /// <summary>A rectangle without its top left and bottom right corners.</summary>
    public static Shape Cut(float size) => new() { TopLeft = size, BottomRight = size };

    /// <summary>Writes the corners counter-clockwise and returns how many there are.</summary>
    internal int Trace(Vector2 min, Vector2 max, Span<Vector2> corners)
    {
        var half = (max - min) / 2f;
        if (Sides >= 3)
        {
            for (var i = 0; i < Sides; i++)
            {
                var (sin, cos) = MathF.SinCos(MathF.Tau * i / Sides);
                corners[i] = min + half + new Vector2(-sin, cos) * half;
            }

            return Sides;
        }

        var limit = MathF.Min(half.X, half.Y) * 0.95f;
        var count = TraceCorner(min, Vector2.UnitY, MathF.Min(BottomLeft, limit), corners);
        count += TraceCorner(new Vector2(max.X, min.Y), -Vector2.UnitX, MathF.Min(BottomRight, limit), corners[count..]);
        count += TraceCorner(max, -Vector2.UnitY, MathF.Min(TopRight, limit), corners[count..]);
        return count + TraceCorner(new Vector2(min.X, max.Y), Vector2.UnitX, MathF.Min(TopLeft, limit), corners[count..]);
    }

    private static int TraceCorner(Vector2 corner, Vector2 back, float cut, Span<Vector2> corners)
    {
        corners[0] = corner + back * cut;
        if (cut <= 0f)
            return 1;

        corners[1] = corner + new Vector2(back.Y, -back.X) * cut;
        return 2;
    }
}

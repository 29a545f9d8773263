using Clipper2Lib;

namespace Engine.Navigation;

/// <summary>A closed border on the ground plane, with walkable ground on its left.</summary>
internal sealed class Outline
{
    private readonly Vector2 _min = new(float.MaxValue);
    private readonly Vector2 _max = new(float.MinValue);

    public Outline(Path64 path)
    {
        Points = new Vector2[path.Count];
        for (var i = 0; i < Points.Length; i++)
        {
            var point = Points[i] = Footprint.ToPlane(path[i]);
            _min = Vector2.Min(_min, point);
            _max = Vector2.Max(_max, point);
        }
    }

    public Vector2[] Points { get; }

    /// <summary>Positive when <paramref name="point"/> is left of the line, negative when right.</summary>
    public static float Side(Vector2 from, Vector2 to, Vector2 point) => Vector2.Cross(to - from, point - from);

    /// <summary>The unit vector from an edge toward the walkable ground.</summary>
    public static Vector2 Inward(Vector2 from, Vector2 to) => Vector2.Normalize(new Vector2(from.Y - to.Y, to.X - from.X));

    public bool Surrounds(Vector2 point)
    {
        var inside = false;
        var from = Points[^1];
        foreach (var to in Points)
        {
            if (from.Y > point.Y != to.Y > point.Y && Side(from, to, point) > 0f == to.Y > from.Y)
                inside = !inside;

            from = to;
        }

        return inside;
    }

    public bool Crosses(Vector2 start, Vector2 end)
    {
        if (Vector2.LessThanAny(Vector2.Max(start, end), _min) || Vector2.GreaterThanAny(Vector2.Min(start, end), _max))
            return false;

        var from = Points[^1];
        foreach (var to in Points)
        {
            if (Side(start, end, from) > 0f != Side(start, end, to) > 0f && Side(from, to, start) > 0f != Side(from, to, end) > 0f)
                return true;

            from = to;
        }

        return false;
    }
}

namespace Engine.Rendering.Drawing;

/// <summary>A rectangle in the world: its centre, and the way from there to its right and top edges.</summary>
public readonly record struct Quad(Vector3 Centre, Vector3 Right, Vector3 Up)
{
    /// <summary>A square lying level, turned by an angle in radians.</summary>
    public static Quad Level(Vector3 centre, float radius, float angle)
    {
        var (sin, cos) = MathF.SinCos(angle);
        return new Quad(centre, new Vector3(cos, 0, sin) * radius, new Vector3(-sin, 0, cos) * radius);
    }
}

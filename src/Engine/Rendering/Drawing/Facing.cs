namespace Engine.Rendering.Drawing;

/// <summary>
/// Picks the triangles that the renderer would keep after culling back faces, so that those it would cull cost neither the
/// vertex program nor the driver's setup. Every opaque pass culls back faces, so what is left out here was never drawn.
/// </summary>
internal static class Facing
{
    // A triangle this near edge-on is kept: it covers no pixel, and rounding must never drop one that does.
    private const float EdgeOn = 0.01f;

    /// <summary>The unit normal along which the triangle faces and its offset; zero for a triangle with no area, which is kept.</summary>
    public static Vector4 PlaneOf(Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a);
        var length = normal.Length();
        if (!(length > 0))
            return default;

        normal /= length;
        return new Vector4(normal, -Vector3.Dot(normal, a));
    }

    /// <param name="viewer">See <see cref="Viewpoint.Viewer"/>.</param>
    public static bool Faces(Vector4 plane, Vector4 viewer) => Vector4.Dot(plane, viewer) > -EdgeOn;

    /// <summary>As <see cref="Faces(Vector4, Vector4)"/> with the triangle's plane, for a triangle met once.</summary>
    public static bool Faces(Vector3 a, Vector3 b, Vector3 c, Vector4 viewer)
    {
        var normal = Vector3.Cross(b - a, c - a);
        return IsKept(Vector3.Dot(normal, viewer.AsVector3() - a * viewer.W), normal.LengthSquared());
    }

    /// <summary>Whether the triangle, pressed onto the ground along the sun's rays as flattened shadows are, faces the viewer.</summary>
    public static bool ShadowFaces(Vector3 a, Vector3 b, Vector3 c, Vector3 toSun, float ground, Vector4 viewer)
    {
        var (flatA, flatB, flatC) = (Flatten(a, toSun, ground), Flatten(b, toSun, ground), Flatten(c, toSun, ground));
        Vector2 along = flatB - flatA, across = flatC - flatA;
        var above = viewer.Y - ground * viewer.W;
        if (above == 0)
            return true;

        // The y of the cross product of the two sides on the ground, with x and z as the vectors' two parts.
        var upward = along.Y * across.X - along.X * across.Y;
        return IsKept(upward * MathF.Sign(above), along.LengthSquared() * across.LengthSquared());
    }

    // Whether a measure along a normal of the given squared length is more than edge-on away, without taking a root.
    private static bool IsKept(float along, float squaredLength) => along >= 0 || along * along < EdgeOn * EdgeOn * squaredLength;

    // As the flattened shadow's vertex program does; x and z of the point on the ground.
    private static Vector2 Flatten(Vector3 point, Vector3 toSun, float ground)
    {
        var flat = point - toSun * (MathF.Max(point.Y - ground, 0) / toSun.Y);
        return new Vector2(flat.X, flat.Z);
    }
}

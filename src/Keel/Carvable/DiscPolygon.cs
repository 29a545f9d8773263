namespace Keel.Carvable;

/// <summary>The polygons that the round brushes carve with: a disc, and a capsule along a stroke.</summary>
internal static class DiscPolygon
{
    /// <summary>Starts straight below the centre and goes clockwise.</summary>
    public static (IntPoint[] Vertices, Mesh Mesh) Disc(Vector2 center, float radius, int segments)
    {
        var points = new Vector3[segments];
        var normals = new Vector3[segments];
        for (var k = 0; k < segments; k++)
        {
            var angle = (-360f / segments * k - 90f) * Maths.DegreesToRadians;
            var point = center + radius * new Vector2(MathF.Cos(angle), MathF.Sin(angle));
            points[k] = VectorEx.ToVector3f(point);
            normals[k] = VectorEx.ToVector3f((point - center) / radius);
        }

        return Finish(points, normals);
    }

    /// <summary>A half circle behind the start, a half circle beyond the end, clockwise.</summary>
    public static (IntPoint[] Vertices, Mesh Mesh, float Angle) Capsule(Vector2 begin, Vector2 end, float radius, int segments)
    {
        var stroke = end - begin;
        var angle = MathF.Atan2(stroke.Y, stroke.X) * Maths.RadiansToDegrees;
        var half = segments / 2;
        var points = new Vector3[segments + 2];
        var normals = new Vector3[segments + 2];
        for (var k = 0; k <= half; k++)
            Place(k, k, begin);
        for (var k = half; k <= segments; k++)
            Place(k + 1, k, end);
        var (vertices, mesh) = Finish(points, normals);
        return (vertices, mesh, angle);

        void Place(int index, int k, Vector2 around)
        {
            var radians = (angle + 270f - 360f / segments * k) * Maths.DegreesToRadians;
            var direction = new Vector2(MathF.Cos(radians), MathF.Sin(radians));
            points[index] = VectorEx.ToVector3f(around + radius * direction);
            normals[index] = VectorEx.ToVector3f(direction);
        }
    }

    // A new mesh each time: a carve still waiting in an area's queue must paint the shape it was queued with, not the brush's latest,
    // or two strokes queued together would leave the first one's hole out of the mask.
    private static (IntPoint[], Mesh) Finish(Vector3[] points, Vector3[] normals) => (
        Array.ConvertAll(points, point => VectorEx.ToVector2i(point)),
        new Mesh { Name = "Brush", Positions = points, Normals = normals, Indices = [.. Triangulate.Execute(points)] });
}

namespace Engine.Modelling;

/// <summary>One shape of a model: a closed body, or a loose sheet. Immutable, so models can share it.</summary>
internal sealed class Solid(IEnumerable<Face> faces, bool closed)
{
    private const float SmallestArea = 1e-6f;

    public Face[] Faces { get; } = [.. faces.Where(face => face.Area.Length() > SmallestArea)];

    public bool IsClosed => closed;

    public Bounds Bounds => Enclose(Faces);

    /// <summary>Negative when the faces look inwards.</summary>
    public float Volume => closed ? Faces.Sum(face => Vector3.Dot(face.Corners[0] - Faces[0].Corners[0], face.Area)) / 3 : 0;

    public static Bounds Enclose(IEnumerable<Face> faces)
    {
        var corners = faces.SelectMany(face => face.Corners).DefaultIfEmpty().ToList();
        return Bounds.FromCorners(corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
    }

    public Solid Select(Func<Face, Face> change) => new(Faces.Select(change), closed);

    public Solid Transformed(Matrix4x4 matrix)
    {
        var mirrors = matrix.GetDeterminant() < 0;
        return Select(face =>
        {
            var moved = face with { Corners = Array.ConvertAll(face.Corners, corner => Vector3.Transform(corner, matrix)) };
            return mirrors ? moved.Flipped() : moved;
        });
    }

    /// <summary>What lies behind the plane. A closed body gets a new face over the cut, in a darker shade of its paint.</summary>
    public Solid Behind(Plane plane)
    {
        var rim = new List<Vector3>();
        var kept = Faces.Select(face => Clip(face, plane, rim)).Where(face => face.Corners.Length >= 3).ToList();
        if (closed && rim.Count >= 3 && kept.Count > 0)
            kept.Add(new Face(InOrderAround(plane.Normal, rim), Faces[0].Paint * .72));

        return new Solid(kept, closed);
    }

    private static Face Clip(Face face, Plane plane, List<Vector3> rim)
    {
        var corners = new List<Vector3>();
        var previous = face.Corners[^1];
        foreach (var corner in face.Corners)
        {
            float before = Plane.DotCoordinate(plane, previous), now = Plane.DotCoordinate(plane, corner);
            if (before < 0 != now < 0)
            {
                var crossing = Vector3.Lerp(previous, corner, before / (before - now));
                corners.Add(crossing);

                // Each edge belongs to two faces, and leaves the kept side in only one of them.
                if (before < 0)
                    rim.Add(crossing);
            }

            if (now < 0)
                corners.Add(corner);

            previous = corner;
        }

        return face with { Corners = [.. corners] };
    }

    private static Vector3[] InOrderAround(Vector3 normal, List<Vector3> points)
    {
        var centre = points.Aggregate(Vector3.Add) / points.Count;
        var across = points[0] - centre;
        var along = Vector3.Cross(normal, across);
        return [.. points.OrderBy(point => MathF.Atan2(Vector3.Dot(point - centre, along), Vector3.Dot(point - centre, across)))];
    }
}

namespace Keel.SliceCutting;

/// <summary>A segment whose ends are kept in one order, so that the two triangles sharing it make the same edge.</summary>
public readonly struct Edge : IEquatable<Edge>
{
    public Edge(Vector3 a, Vector3 b) => (P0, P1) = Precedes(b, a) ? (b, a) : (a, b);

    public Vector3 P0 { get; }

    public Vector3 P1 { get; }

    public Vector3 pos => P0;

    public Vector3 dir => P1 - P0;

    private static bool Precedes(Vector3 a, Vector3 b) =>
        a.X != b.X ? a.X < b.X : a.Y != b.Y ? a.Y < b.Y : a.Z < b.Z;

    /// <summary>The part of the edge behind the plane and where it crosses it; the edge itself and zero when it does not cross.</summary>
    public Edge Clip(Plane plane, out Vector3 midPoint)
    {
        var (origin, end) = Vector3.Dot(plane.Normal, P1 - P0) > 0f ? (P1, P0) : (P0, P1);
        var direction = (end - origin).Normalized;
        var facing = Vector3.Dot(plane.Normal, direction);
        if (!Maths.Approximately(facing, 0f))
        {
            var distance = -(Vector3.Dot(plane.Normal, origin) + plane.D) / facing;
            if (distance > 0f)
            {
                midPoint = origin + direction * distance;
                return new Edge(end, midPoint);
            }
        }

        midPoint = Vector3.Zero;
        return this;
    }

    /// <summary>Whether the point's projection on the edge's line falls between its ends; its distance from the line is not looked at.</summary>
    public bool IsOnEdge(Vector3 position)
    {
        var length = dir.LengthSquared();
        var along = length == 0f ? 0f : Vector3.Dot(position - P0, dir) / length;
        return along is >= 0f and <= 1f;
    }

    public bool Equals(Edge other) =>
        Vector3.DistanceSquared(P0, other.P0) < 1e-10f && Vector3.DistanceSquared(P1, other.P1) < 1e-10f;

    public override bool Equals(object? other) => other is Edge edge && Equals(edge);

    public override int GetHashCode() => HashCode.Combine(P0, P1);

    public override string ToString() => $"{P0}-{P1}";
}

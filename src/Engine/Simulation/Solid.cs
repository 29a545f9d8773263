using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Simulation;

/// <summary>
/// A convex volume at its world size, in its collider's axes: a box grown by a radius (which also makes spheres and capsules),
/// or the hull of scaled points.
/// </summary>
internal readonly struct Solid(Vector3 center, Vector3 halfSize, float radius, Vector3[]? points = null, Vector3 pointScale = default)
    : ISupportMappable
{
    // The solver cannot tell the inside of a volume without thickness from its outside.
    private const float Thinnest = 0.001f;

    public Vector3 Center { get; } = center;

    private Vector3 HalfSize { get; } = halfSize;

    private float Radius { get; } = radius;

    private Vector3[]? Points { get; } = points;

    private Vector3 PointScale { get; } = pointScale;

    private bool IsBox => Points is null && Radius == 0f;

    /// <summary>Half the size of the box that holds the volume.</summary>
    public Vector3 Extents => HalfSize + new Vector3(Radius);

    /// <summary>A point that is surely inside, which the middle of a hull's box need not be.</summary>
    public Vector3 Interior { get; private init; } = center;

    public static Solid Box(Vector3 center, Vector3 size) => new(center, Vector3.Max(Vector3.Abs(size) / 2f, new Vector3(Thinnest)), 0f);

    public static Solid Rounded(Vector3 center, Vector3 halfSegment, float radius) => new(center, halfSegment, MathF.Max(radius, Thinnest));

    public static Solid Hull(Vector3[] points, Vector3 scale)
    {
        Vector3 min = new(float.MaxValue), max = new(float.MinValue), sum = default;
        foreach (var point in points)
        {
            min = Vector3.Min(min, point * scale);
            max = Vector3.Max(max, point * scale);
            sum += point * scale;
        }

        return new Solid((min + max) / 2f, (max - min) / 2f, Thinnest, points, scale) { Interior = sum / points.Length };
    }

    public bool IsLike(in Solid other) =>
        Points == other.Points && Rounding.Same(Center, other.Center)
        && Rounding.Same(Extents, other.Extents) && Rounding.Same(HalfSize, other.HalfSize);

    /// <summary>The point of the volume that lies farthest along a direction.</summary>
    public Vector3 Farthest(Vector3 direction)
    {
        var core = Points is null ? Center + Vector3.CopySign(HalfSize, direction) : FarthestPoint(Points, direction * PointScale) * PointScale;
        if (Radius == 0f)
            return core;

        var length = direction.Length();
        return length > 1e-12f ? core + direction * (Radius / length) : core;
    }

    public void SupportMap(in JVector direction, out JVector result) => result = Farthest(direction);

    public void GetCenter(out JVector point) => point = Interior;

    /// <summary>Half the size of the axis-aligned box that holds the volume once it is turned.</summary>
    public Vector3 TurnedExtents(Quaternion rotation)
    {
        var axes = Matrix4x4.CreateFromQuaternion(rotation);
        var box = Vector4.Abs(axes.X) * HalfSize.X + Vector4.Abs(axes.Y) * HalfSize.Y + Vector4.Abs(axes.Z) * HalfSize.Z;
        return box.AsVector3() + new Vector3(Radius);
    }

    /// <summary>Where a ray first meets the surface; a ray that starts inside misses.</summary>
    public bool Cast(Vector3 origin, Vector3 direction, out float distance, out Vector3 normal)
    {
        if (!CastBox(origin - Center, direction, Extents, out distance, out normal))
            return false;

        if (IsBox)
            return distance >= 0f;

        // The search is only precise near the volume, so it starts just outside the box.
        var skipped = MathF.Max(0f, distance - 0.01f);
        var hit = NarrowPhase.RayCast(this, origin + direction * skipped, direction, out var rest, out var surface);
        (distance, normal) = (skipped + rest, surface);
        return hit && rest > 0f;
    }

    /// <summary>The point of the volume nearest to a point, which is the point itself when that lies inside.</summary>
    public Vector3 Nearest(Vector3 point)
    {
        if (Points is not null)
        {
            var apart = NarrowPhase.Distance(
                this, default(SupportPrimitives.Point), JQuaternion.Identity, point, out var onHull, out _, out _, out _);
            return apart ? onHull : point;
        }

        var core = Vector3.Clamp(point, Center - HalfSize, Center + HalfSize);
        var distance = Vector3.Distance(point, core);
        return distance <= Radius ? point : Vector3.Lerp(core, point, Radius / distance);
    }

    /// <summary>The entry distance is negative for a ray that starts inside.</summary>
    private static bool CastBox(Vector3 origin, Vector3 direction, Vector3 half, out float entry, out Vector3 normal)
    {
        var exit = float.MaxValue;
        (entry, normal) = (float.MinValue, default);
        for (var axis = 0; axis < 3; axis++)
        {
            if (MathF.Abs(direction[axis]) < 1e-9f)
            {
                exit = MathF.Abs(origin[axis]) > half[axis] ? -1f : exit;
                continue;
            }

            var facing = -MathF.Sign(direction[axis]);
            var near = (facing * half[axis] - origin[axis]) / direction[axis];
            exit = MathF.Min(exit, (-facing * half[axis] - origin[axis]) / direction[axis]);
            if (near > entry)
            {
                (entry, normal) = (near, default);
                normal[axis] = facing;
            }
        }

        return exit >= 0f && entry <= exit;
    }

    private static Vector3 FarthestPoint(Vector3[] points, Vector3 direction)
    {
        var (best, reach) = (Vector3.Zero, float.MinValue);
        foreach (var point in points)
        {
            var along = Vector3.Dot(point, direction);
            if (along > reach)
                (best, reach) = (point, along);
        }

        return best;
    }
}

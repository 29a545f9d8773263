/*
 * Walks around the polygon with three neighbouring corners, and cuts off the middle one whenever
 * their triangle turns clockwise and holds no other remaining corner. Only x and y count. A square
 * 0, 1, 2, 3 gives 0 1 2 and then 0 2 3.
 */
namespace Keel.Carvable;

/// <summary>Cuts a clockwise polygon into triangles by clipping its ears.</summary>
public static class Triangulate
{
    /// <summary>Three indices a triangle. A polygon that cannot be finished gives the triangles found so far.</summary>
    public static List<int> Execute(Vector3[] points)
    {
        var n = points.Length;
        if (n < 3)
            return [];
        if (n == 3)
            return [0, 1, 2];

        List<int> triangles = [];
        var removed = new bool[n];
        var (previous, current, next) = (0, 1, 2);
        // The budget ends the walk when no ear is left to find: a counterclockwise square runs
        // through it and returns an empty list.
        var (remaining, budget) = (n, 3 * n);
        while (true)
        {
            var (a, b, c) = (points[previous], points[current], points[next]);
            if (TriangleIsClockwise(a, b, c) && !AnyInside(points, removed, previous, current, next))
            {
                triangles.AddRange([previous, current, next]);
                if (remaining == 3)
                    return triangles;
                removed[current] = true;
                remaining--;
                // Keeps the previous corner in place through the shift below; otherwise the corner
                // just cut off would become the next previous one.
                current = previous;
            }

            (previous, current) = (current, next);
            next = NextAfter(next, removed);
            if (budget-- <= 0)
                return triangles;
        }
    }

    /// <summary>
    /// Zero counts as clockwise, so a corner on a straight edge can be cut off too. (0, 0), (0, 1),
    /// (1, 1) gives -1.
    /// </summary>
    public static bool TriangleIsClockwise(Vector3 a, Vector3 b, Vector3 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X) <= 0f;

    /// <summary>Strictly inside: each side sees the point as the triangle sees its own corner, and none is straight.</summary>
    public static bool TriangleContainsPoint(Vector3 a, Vector3 b, Vector3 c, Vector3 p)
    {
        // A flat triangle contains nothing, so a straight corner is not blocked by other points.
        var own = MathF.Sign(Side(a, b, c));
        return own != 0 && MathF.Sign(Side(a, b, p)) == own && MathF.Sign(Side(b, c, p)) == own && MathF.Sign(Side(c, a, p)) == own;
    }

    private static float Side(Vector3 a, Vector3 b, Vector3 p) => (b.X - a.X) * (p.Y - a.Y) - (b.Y - a.Y) * (p.X - a.X);

    private static bool AnyInside(Vector3[] points, bool[] removed, int previous, int current, int next)
    {
        for (var i = 0; i < points.Length; i++)
        {
            if (i != previous && i != current && i != next && !removed[i]
                && TriangleContainsPoint(points[previous], points[current], points[next], points[i]))
                return true;
        }

        return false;
    }

    /// <summary>
    /// Wraps past the end of the array, and comes back to the index itself when all the others are
    /// removed.
    /// </summary>
    private static int NextAfter(int index, bool[] removed)
    {
        for (var step = 1; step <= removed.Length; step++)
        {
            var candidate = (index + step) % removed.Length;
            if (!removed[candidate])
                return candidate;
        }

        return index;
    }
}

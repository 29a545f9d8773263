using Clipper2Lib;

namespace Engine.Navigation;

/// <summary>What volumes cover of the ground plane, as clipper polygons in (x, z).</summary>
internal static class Footprint
{
    /// <summary>Decimal places that the clipper keeps: millimetres.</summary>
    private const int Precision = 3;

    private const int RoundSides = 12;

    // A clipper grows its working lists afresh every time, and cuts are redone whenever an obstacle moves: each thread keeps one.
    [ThreadStatic] private static ClipperD? _clipper;

    /// <summary>The outline of a volume seen from above: exact for an upright box, twelve-sided for anything round.</summary>
    public static PathD Of(in Solid solid, Vector3 position, Quaternion rotation)
    {
        // Looking between the box's own axes meets each of its corners however it is turned.
        var heading = MathF.Atan2((rotation * Vector3.Right).Z, (rotation * Vector3.Right).X);
        var path = new PathD();
        for (var side = 0; side < RoundSides; side++)
        {
            var (sin, cos) = MathF.SinCos(heading + (side + 0.5f) * MathF.Tau / RoundSides);
            var point = position + rotation * solid.Farthest(rotation.Inverted * new Vector3(cos, 0f, sin));
            path.Add(new PointD(point.X, point.Z));
        }

        return path;
    }

    /// <summary>The ground less the obstacles, each grown by the walker's radius.</summary>
    public static PolyTreeD Cut(PathsD ground, PathsD obstacles, float radius)
    {
        var (grown, tree, clipper) = (Grow(obstacles, radius), new PolyTreeD(), _clipper ??= new ClipperD(Precision));
        try
        {
            clipper.AddSubject(ground);
            clipper.AddClip(grown);
            clipper.Execute(ClipType.Difference, FillRule.NonZero, tree);
            return tree;
        }
        finally
        {
            clipper.Clear();
        }
    }

    public static PathsD Grow(PathsD paths, float distance)
    {
        var (union, clipper) = (new PathsD(), _clipper ??= new ClipperD(Precision));
        try
        {
            clipper.AddSubject(paths);
            clipper.Execute(ClipType.Union, FillRule.NonZero, union);
        }
        finally
        {
            clipper.Clear();
        }

        return Clipper.InflatePaths(union, distance, JoinType.Miter, EndType.Polygon, 2.0, Precision);
    }
}

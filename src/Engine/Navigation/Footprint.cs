using Clipper2Lib;

namespace Engine.Navigation;

/// <summary>What volumes cover of the ground plane, as clipper polygons in (x, z), in whole millimetres.</summary>
internal static class Footprint
{
    private const int RoundSides = 12;

    /// <summary>Clipper units in a metre.</summary>
    private static readonly double Scale = Math.Pow(10, 3);

    /// <summary>Metres in a clipper unit.</summary>
    public static readonly double Unit = 1 / Scale;

    // A clipper grows its working lists afresh every time, and cuts are redone whenever an obstacle moves: each thread keeps one.
    [ThreadStatic] private static Clipper64? _clipper;

    /// <summary>The outline of a volume seen from above: exact for an upright box, twelve-sided for anything round.</summary>
    public static Path64 Of(in Solid solid, Vector3 position, Quaternion rotation)
    {
        // Looking between the box's own axes meets each of its corners however it is turned.
        var heading = MathF.Atan2((rotation * Vector3.Right).Z, (rotation * Vector3.Right).X);
        var path = new PathD(RoundSides);
        for (var side = 0; side < RoundSides; side++)
        {
            var (sin, cos) = MathF.SinCos(heading + (side + 0.5f) * MathF.Tau / RoundSides);
            var point = position + rotation * solid.Farthest(rotation.Inverted * new Vector3(cos, 0f, sin));
            path.Add(new PointD(point.X, point.Z));
        }

        return Clipper.ScalePath64(path, Scale);
    }

    /// <summary>The ground less the obstacles, each grown by the walker's radius.</summary>
    public static PolyTree64 Cut(Paths64 ground, Paths64 obstacles, float radius)
    {
        var (grown, tree, clipper) = (Grow(obstacles, radius), new PolyTree64(), _clipper ??= new Clipper64());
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

    public static Paths64 Grow(Paths64 paths, float distance)
    {
        var (union, clipper) = (new Paths64(), _clipper ??= new Clipper64());
        try
        {
            clipper.AddSubject(paths);
            clipper.Execute(ClipType.Union, FillRule.NonZero, union);
        }
        finally
        {
            clipper.Clear();
        }

        var (grown, offset) = (new Paths64(), new ClipperOffset(miterLimit: 2.0));
        offset.AddPaths(union, JoinType.Miter, EndType.Polygon);
        offset.Execute(distance * Scale, grown);
        return grown;
    }

    public static Vector2 ToPlane(Point64 point) => new((float)(point.X * Unit), (float)(point.Y * Unit));
}

namespace Engine.Modelling;

// Outlines are convex and may run either way round.
public sealed partial class Model
{
    /// <summary>
    /// A box standing on <paramref name="at"/>. Its top is <paramref name="taper"/> times as wide and deep, and leans along z.
    /// </summary>
    public Model Box(Paint paint, Point at, Point size, (double X, double Z)? taper = null, double lean = 0, double bevel = 0)
    {
        var (topX, topZ) = taper ?? (1, 1);
        var height = size.Vector.Y;
        return bevel > 0
            ? Loft(paint, Ring(0, 0), Ring(height - bevel, 0), Ring(height, bevel))
            : Loft(paint, Ring(0, 0), Ring(height, 0));

        Vector3[] Ring(double y, double inset)
        {
            var up = y / height;
            var x = size.Vector.X / 2 * double.Lerp(1, topX, up) - inset;
            var z = size.Vector.Z / 2 * double.Lerp(1, topZ, up) - inset;
            var cut = bevel - inset / 2;
            (double X, double Z)[] outline = bevel > 0
                ? [(x - cut, z), (x, z - cut), (x, cut - z), (x - cut, -z), (cut - x, -z), (-x, cut - z), (-x, z - cut), (cut - x, z)]
                : [(x, z), (x, -z), (-x, -z), (-x, z)];
            return Array.ConvertAll(outline, p => at.Vector + Vector(p.X, y, p.Z + lean * up));
        }
    }

    /// <summary>A cylinder between two points, or a cone when the radii differ.</summary>
    public Model Cylinder(Paint paint, Point from, Point to, double radius, double? endRadius = null, int sides = 8)
    {
        var axis = Vector3.Normalize(to.Vector - from.Vector);
        var across = Vector3.Normalize(Vector3.Cross(axis, MathF.Abs(axis.Y) > .9f ? Vector3.UnitZ : Vector3.UnitY));
        var along = Vector3.Cross(axis, across);
        float start = (float)radius, end = (float)(endRadius ?? radius);
        return Loft(paint, Ellipse(from, across * start, along * start, sides), Ellipse(to, across * end, along * end, sides));
    }

    /// <summary>Square bars that join the points in turn.</summary>
    public Model Rod(Paint paint, double radius, params ReadOnlySpan<Point> points)
    {
        for (var i = 1; i < points.Length; i++)
            Cylinder(paint, points[i - 1], points[i], radius, sides: 4);

        return this;
    }

    /// <summary>A profile turned about the vertical through <paramref name="at"/>.</summary>
    public Model Lathe(Paint paint, Point at, int sides, params (double Radius, double Y)[] profile) =>
        Loft(paint, Array.ConvertAll(profile, p =>
            Ellipse(at.Vector + Vector(0, p.Y, 0), Vector(p.Radius, 0, 0), Vector(0, 0, p.Radius), sides)));

    /// <summary>A hull along z through elliptic sections, each with the height of its centre and its two radii.</summary>
    public Model Tube(Paint paint, int sides, params (double Z, double Y, double RadiusX, double RadiusY)[] sections) =>
        Loft(paint, Array.ConvertAll(sections, s => Ellipse(Vector(0, s.Y, s.Z), Vector(s.RadiusX, 0, 0), Vector(0, s.RadiusY, 0), sides)));

    /// <summary>
    /// A ground plan raised from <paramref name="y"/>; its top shrinks towards the vertical axis by <paramref name="taper"/>.
    /// </summary>
    public Model Prism(Paint paint, double y, double height, (double X, double Z)[] plan, double taper = 1) =>
        Loft(paint, Array.ConvertAll(plan, p => Vector(p.X, y, p.Z)),
            Array.ConvertAll(plan, p => Vector(p.X * taper, y + height, p.Z * taper)));

    /// <summary>A side view given a width, centred on <paramref name="x"/>.</summary>
    public Model ExtrudeSide(Paint paint, double x, double width, params (double Z, double Y)[] outline) =>
        Loft(paint, Array.ConvertAll(outline, p => Vector(x - width / 2, p.Y, p.Z)),
            Array.ConvertAll(outline, p => Vector(x + width / 2, p.Y, p.Z)));

    /// <summary>A front view given a depth, centred on <paramref name="z"/>.</summary>
    public Model ExtrudeFront(Paint paint, double z, double depth, params (double X, double Y)[] outline) =>
        Loft(paint, Array.ConvertAll(outline, p => Vector(p.X, p.Y, z - depth / 2)),
            Array.ConvertAll(outline, p => Vector(p.X, p.Y, z + depth / 2)));

    /// <summary>An irregular ball: a rock, a crown of leaves, a heap.</summary>
    public Model Lump(Paint paint, Point centre, Point radii, double roughness = .18, int sides = 5)
    {
        var layers = sides / 2 + 1;
        var turn = Between(0, Math.Tau);
        var rings = new Vector3[layers][];
        for (var layer = 0; layer < layers; layer++)
        {
            var (height, width) = Math.SinCos(Math.PI * ((layer + .6) / (layers + .2) - .5));
            rings[layer] = new Vector3[sides];
            for (var side = 0; side < sides; side++)
            {
                var (x, z) = Math.SinCos(turn + Math.Tau * (side + layer * .5) / sides);
                var reach = (float)Between(1 - roughness, 1 + roughness);
                rings[layer][side] = centre.Vector + Vector(x * width, height, z * width) * reach * radii.Vector;
            }
        }

        return AddClosed(Skin(paint, rings).SelectMany(Triangles));
    }

    /// <summary>A skin over rings with the same number of corners, closed at both ends.</summary>
    public Model Loft(Paint paint, params Vector3[][] rings) => AddClosed(Skin(paint, rings));

    /// <summary>A polygon without thickness that is seen from both sides: a leaf, a flag, a fin.</summary>
    public Model Sheet(Paint paint, params Point[] corners)
    {
        var face = new Face(Array.ConvertAll(corners, corner => corner.Vector), paint);
        Add(new Solid([face, face.Flipped()], closed: false));
        return this;
    }

    /// <summary>An upright rectangle that looks along z and stands on <paramref name="at"/>: a window, a sign.</summary>
    public Model Panel(Paint paint, Point at, double width, double height) =>
        Rectangle(paint, at.Vector - Vector(width / 2, 0, 0), Vector(width, 0, 0), Vector(0, height, 0));

    /// <summary>A level rectangle that looks up: a stripe, a rug, a hatch.</summary>
    public Model Patch(Paint paint, Point centre, double width, double depth) =>
        Rectangle(paint, centre.Vector - Vector(width / 2, 0, depth / 2), Vector(0, 0, depth), Vector(width, 0, 0));

    private Model Rectangle(Paint paint, Vector3 corner, Vector3 first, Vector3 second)
    {
        Add(new Solid([new Face([corner, corner + first, corner + first + second, corner + second], paint)], closed: false));
        return this;
    }

    private Model AddClosed(IEnumerable<Face> faces)
    {
        var solid = new Solid(faces, closed: true);
        Add(solid.Volume < 0 ? solid.Select(face => face.Flipped()) : solid);
        return this;
    }

    private static IEnumerable<Face> Skin(Paint paint, Vector3[][] rings)
    {
        foreach (var (lower, upper) in rings.Zip(rings.Skip(1)))
        {
            for (var i = 0; i < lower.Length; i++)
            {
                var next = (i + 1) % lower.Length;
                yield return new Face([lower[next], upper[next], upper[i], lower[i]], paint);
            }
        }

        yield return new Face(rings[0], paint).Flipped();
        yield return new Face(rings[^1], paint);
    }

    private static IEnumerable<Face> Triangles(Face face) =>
        Enumerable.Range(2, face.Corners.Length - 2)
            .Select(i => face with { Corners = [face.Corners[0], face.Corners[i - 1], face.Corners[i]] });

    private static Vector3[] Ellipse(Vector3 centre, Vector3 across, Vector3 along, int sides) =>
        [.. Enumerable.Range(0, sides).Select(i => MathF.SinCos((i + .5f) * MathF.Tau / sides))
            .Select(a => centre + across * a.Sin + along * a.Cos)];

    private static Vector3 Vector(double x, double y, double z) => new((float)x, (float)y, (float)z);
}

/*
 * Draws filled or outlined shapes with soft edges. Draw traces the outline into screen space, then
 * Offset places an outer and an inner ring around it and Band joins them with quads. The rings and
 * outline are scratch arrays shared by these steps, valid up to the outline count and overwritten
 * by the next shape.
 */
namespace Engine.Interface;

internal sealed partial class Painter
{
    private const float HalfPixel = 0.5f;

    private readonly Vector2[] _outline = new Vector2[Shape.MaxCorners];
    /// <summary>
    /// Entry i, like that of the softness, belongs to the edge from corner i to the one after it.
    /// </summary>
    private readonly Vector2[] _normals = new Vector2[Shape.MaxCorners];
    private readonly float[] _softness = new float[Shape.MaxCorners];
    private readonly Corner[] _outerRing = new Corner[Shape.MaxCorners];
    private readonly Corner[] _innerRing = new Corner[Shape.MaxCorners];
    private int _outlineCount;

    /// <summary>Fills a shape, or with a line width draws only its edge. Slanted edges fade out over one pixel.</summary>
    public void Draw(Shape shape, Rect rect, float lineWidth, Texture? texture)
    {
        // A hairline stays one pixel thick instead of falling between two.
        var min = Snap(rect.Min);
        // A thin upright rect snaps its size from the snapped corner, so its thickness does not
        // change with its position.
        var max = Vector2.Max(min + Vector2.One / Scale, IsUpright && MathF.Min(rect.Width * Scale.X, rect.Height * Scale.Y) < 8f
            ? Snap(min + rect.Size)
            : Snap(rect.Max));
        TraceOutline(shape, min, max);

        var textured = texture is null ? (Rect?)null : rect;
        var width = lineWidth > 0f ? MathF.Max(1f, MathF.Round(lineWidth * Scale.X)) : 0f;
        Offset(_outerRing, 0f, 1f, coverage: 0f, textured);
        Offset(_innerRing, 0f, -1f, coverage: 1f, textured);
        Band(onlySoftEdges: true, texture);
        if (width == 0f)
        {
            Polygon(_innerRing.AsSpan(0, _outlineCount), texture);
            return;
        }

        // The inner ring still lies at the outer fringe's end, so only the other ring moves before
        // the solid band is drawn. With soft edges and a width of 3, coverage rises from 0.5
        // outside to 0.5 inside, stays full to 2.5 and fades out at 3.5.
        Offset(_outerRing, -width, 1f, coverage: 1f, textured);
        Band(onlySoftEdges: false, texture);
        Offset(_innerRing, -width, -1f, coverage: 0f, textured);
        Band(onlySoftEdges: true, texture);
    }

    private void TraceOutline(Shape shape, Vector2 min, Vector2 max)
    {
        _outlineCount = shape.Trace(min, max, _outline);
        for (var i = 0; i < _outlineCount; i++)
            _outline[i] = Vector2.Transform(_outline[i], ToScreen);

        // A mirroring transform reverses the winding, which would turn the normals inwards.
        var outwards = ToScreen.GetDeterminant() < 0f ? -1f : 1f;
        for (var i = 0; i < _outlineCount; i++)
        {
            var edge = _outline[(i + 1) % _outlineCount] - _outline[i];
            var along = edge / MathF.Max(edge.Length(), 1e-6f);
            _normals[i] = new Vector2(along.Y, -along.X) * outwards;
            // Upright level or vertical edges of a shape without sides stay hard; their rings
            // coincide and need no fringe.
            _softness[i] = IsUpright && shape.Sides == 0 && MathF.Abs(along.X * along.Y) < 1e-3f ? 0f : HalfPixel;
        }
    }

    /// <summary>The outline with each edge moved outwards by a distance, and then to one side of its soft fringe.</summary>
    private void Offset(Corner[] ring, float distance, float side, float coverage, Rect? textured)
    {
        for (int i = 0, previous = _outlineCount - 1; i < _outlineCount; previous = i++)
        {
            var (a, b) = (_normals[previous], _normals[i]);
            var (alongA, alongB) = (distance + side * _softness[previous], distance + side * _softness[i]);
            var cross = a.X * b.Y - a.Y * b.X;
            // The corner goes where the two moved edges cross: normals (0, -1) and (1, 0), both
            // moved by 0.5, give (0.5, -0.5). Nearly parallel edges would divide by almost zero,
            // so there it just follows the second normal.
            var position = _outline[i] + (MathF.Abs(cross) < 1e-3f
                ? b * alongB
                : new Vector2(alongA * b.Y - alongB * a.Y, alongB * a.X - alongA * b.X) / cross);
            var uv = textured is { } rect ? (Vector2.Transform(position, _toLocal) - rect.Min) / rect.Size : Atlas.White;
            ring[i] = new Corner(position, uv, coverage);
        }
    }

    private void Band(bool onlySoftEdges, Texture? texture)
    {
        for (var i = 0; i < _outlineCount; i++)
        {
            if (!onlySoftEdges || _softness[i] > 0f)
            {
                var next = (i + 1) % _outlineCount;
                Polygon([_outerRing[i], _outerRing[next], _innerRing[next], _innerRing[i]], texture);
            }
        }
    }
}

namespace Engine.Interface;

/// <summary>Turns the convex polygons of one graphic into clipped, coloured triangles.</summary>
internal sealed partial class Painter(InterfaceDrawList list)
{
    private const int MaxCuts = 8;
    private const int MaxCorners = Shape.MaxCorners + MaxCuts;

    private readonly HalfPlane[] _cuts = new HalfPlane[MaxCuts];
    private readonly Corner[] _front = new Corner[MaxCorners];
    private readonly Corner[] _back = new Corner[MaxCorners];
    private readonly InterfaceVertex[] _finished = new InterfaceVertex[MaxCorners];
    private Matrix3x2 _toLocal;
    private Rect _area;
    private float _alpha;
    private GreyEffect? _grey;

    public Atlas Atlas => list.Atlas;

    public Matrix3x2 ToScreen { get; private set; }

    /// <summary>Pixels to a unit along the graphic's own axes.</summary>
    public Vector2 Scale { get; private set; }

    /// <summary>Neither turned nor mirrored, so that edges can be laid on whole pixels.</summary>
    public bool IsUpright { get; private set; }

    public bool IsGrey => _grey is not null;

    public Color Color { get; set; }

    public CornerColors? Gradient { get; set; }

    /// <summary>When set, polygons add light, the more the deeper they lie in this half plane.</summary>
    public (HalfPlane Ramp, float Brightness)? Light { get; set; }

    /// <summary>How many cuts apply. Lowering it drops the latest.</summary>
    public int CutCount { get; set; }

    /// <summary>Gets ready for a graphic, and tells whether any of it can show.</summary>
    public bool Begin(Graphic graphic, in Surroundings surroundings)
    {
        var (toScreen, clip) = (surroundings.ToScreen(graphic.Transform), surroundings.Clip);
        _area = graphic.RectTransform.Rect;
        var reach = Projection.Bounds(graphic.Reach, toScreen);
        if (!reach.Overlaps(clip) || !Matrix3x2.Invert(toScreen, out _toLocal))
            return false;

        (ToScreen, _alpha, Color, Light, CutCount) = (toScreen, surroundings.Alpha, graphic.Tint, null, 0);
        Scale = new Vector2(new Vector2(toScreen.M11, toScreen.M12).Length(), new Vector2(toScreen.M21, toScreen.M22).Length());
        IsUpright = MathF.Abs(toScreen.M12) + MathF.Abs(toScreen.M21) < 1e-4f * MathF.Min(toScreen.M11, toScreen.M22);
        _grey = surroundings.Grey;
        Gradient = graphic.Transform.Active<GradientEffect>()?.Colors;
        for (var axis = 0; axis < 2; axis++)
        {
            var normal = axis == 0 ? Vector2.UnitX : Vector2.UnitY;
            if (reach.Min[axis] < clip.Min[axis])
                _cuts[CutCount++] = new HalfPlane(Vector2.Round(clip.Min), normal);

            if (reach.Max[axis] > clip.Max[axis])
                _cuts[CutCount++] = new HalfPlane(Vector2.Round(clip.Max), -normal);
        }

        return true;
    }

    /// <summary>From now on keeps only what lies on the normal's side of a point, both in the graphic's own space.</summary>
    public HalfPlane Cut(Vector2 point, Vector2 normal) => _cuts[CutCount++] = new HalfPlane(
        Vector2.Transform(point, ToScreen),
        new Vector2(_toLocal.M11 * normal.X + _toLocal.M12 * normal.Y, _toLocal.M21 * normal.X + _toLocal.M22 * normal.Y));

    /// <summary>Moves a point of the graphic's own space onto the nearest pixel corner, unless the graphic is turned.</summary>
    public Vector2 Snap(Vector2 point) =>
        IsUpright ? Vector2.Transform(Vector2.Round(Vector2.Transform(point, ToScreen) + new Vector2(0.01f)), _toLocal) : point;

    /// <summary>A textured rectangle of the graphic's own space.</summary>
    public void Quad(Vector2 min, Vector2 max, Vector2 uvMin, Vector2 uvMax) => Polygon(
    [
        new(Vector2.Transform(min, ToScreen), uvMin),
        new(Vector2.Transform(new Vector2(max.X, min.Y), ToScreen), new Vector2(uvMax.X, uvMin.Y)),
        new(Vector2.Transform(max, ToScreen), uvMax),
        new(Vector2.Transform(new Vector2(min.X, max.Y), ToScreen), new Vector2(uvMin.X, uvMax.Y)),
    ]);

    private void Polygon(ReadOnlySpan<Corner> polygon, Texture? texture = null)
    {
        for (var i = 0; i < CutCount; i++)
        {
            var inside = i % 2 == 0 ? _front : _back;
            polygon = inside.AsSpan(0, _cuts[i].Cut(polygon, inside));
        }

        if (polygon.Length < 3)
            return;

        for (var i = 0; i < polygon.Length; i++)
            _finished[i] = new InterfaceVertex(polygon[i].Position, polygon[i].Uv, Shade(polygon[i]));

        list.AddFan(_finished.AsSpan(0, polygon.Length), texture);
    }

    private Color32 Shade(in Corner corner)
    {
        var color = Color;
        if (Gradient is { } gradient)
        {
            var point = (Vector2.Transform(corner.Position, _toLocal) - _area.Min) / Vector2.Max(_area.Size, new Vector2(1e-3f));
            color *= gradient.At(Vector2.Clamp(point, Vector2.Zero, Vector2.One));
        }

        var opacity = Math.Clamp(color.A * _alpha * corner.Coverage, 0f, 1f);
        var rgb = _grey is not null ? _grey.Tint.ToVector().AsVector3() * color.Luminance : new Vector3(color.R, color.G, color.B);
        var shade = Light is var (ramp, brightness)
            ? new Vector4(1f, 1f, 1f, 0.75f) * (opacity * brightness * ramp.Depth(corner.Position))
            : new Vector4(Vector3.Min(rgb, Vector3.One) * opacity, opacity);
        return Color32.From(shade);
    }
}

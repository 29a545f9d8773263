namespace Engine.Rendering.Drawing;

/// <summary>Decides which part of the world the sun's shadow map covers. The map holds static meshes only, so it is seldom redrawn.</summary>
public sealed class SunShadow
{
    // The map covers this much more than the view, so that the camera can wander before it must be redrawn.
    private const float Slack = 1.3f;
    private const float TallestReceiver = 16;
    private const float HalfDepth = 400;

    private static readonly Rect WholeMap = new(0, 0, 1, 1);

    private (Vector3 Sun, int Size, LayerMask Mask) _setup;
    private int _shapes;
    private Vector3 _centre;
    private float _radius;

    /// <summary>From the world to the map's clip space.</summary>
    public Matrix4x4 Matrix { get; private set; }

    /// <summary>Metres covered by one of the map's pixels.</summary>
    public float TexelSize { get; private set; }

    /// <summary>Changes whenever the map must be drawn again.</summary>
    public int Version { get; private set; }

    /// <summary>The part of the map, from 0 to 1, that the latest version changes: a falling house leaves the rest as it is.</summary>
    public Rect Stale { get; private set; }

    /// <summary>What casts into <see cref="Stale"/>.</summary>
    public List<DrawCommand> Casters { get; } = [];

    internal void Cover(Camera camera, Vector3 toSun)
    {
        var (centre, radius) = Footprint(camera);
        var setup = (toSun, GraphicsSettings.Current.ShadowMapSize, camera.CullingMask);
        var fits = Vector3.Distance(centre, _centre) + radius <= _radius && Widened(radius * Slack * Slack) > _radius;
        var sameMap = fits && setup == _setup;
        if (sameMap && _shapes == StaticBatches.ShapeVersion)
            return;

        if (!fits)
            (_centre, _radius) = (centre, Widened(radius));
        Aim(toSun, setup.ShadowMapSize);
        Stale = sameMap && StaticBatches.ChangedSince(_shapes) is { } changed ? OnMap(changed).Intersection(WholeMap) : WholeMap;
        (_setup, _shapes) = (setup, StaticBatches.ShapeVersion);
        Version++;
        FindCasters(camera.CullingMask);
    }

    private static float Widened(float radius) => MathF.Ceiling(radius * Slack / 8) * 8;

    /// <summary>The circle of ground that the camera sees within the shadow distance.</summary>
    private static (Vector3 Centre, float Radius) Footprint(Camera camera)
    {
        var reach = MathF.Min(GraphicsSettings.Current.ShadowDistance, camera.FarPlane);
        Span<Vector3> corners = stackalloc Vector3[4];
        var centre = Vector3.Zero;
        for (var i = 0; i < corners.Length; i++)
        {
            var ray = camera.ViewportToRay(new Vector2(i % 2, i / 2));
            var toGround = (Lighting.GroundHeight - ray.Origin.Y) / ray.Direction.Y;
            corners[i] = (ray.Origin + ray.Direction * (toGround > 0 ? MathF.Min(toGround, reach) : reach)) with { Y = Lighting.GroundHeight };
            centre += corners[i] / corners.Length;
        }

        float radius = 8;
        foreach (var corner in corners)
            radius = MathF.Max(radius, Vector3.Distance(corner, centre));
        return (centre, radius);
    }

    private void Aim(Vector3 toSun, int size)
    {
        var view = Matrix4x4.CreateLookToLeftHanded(default, -toSun, MathF.Abs(toSun.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        var half = new Vector3(_radius, _radius * MathF.Abs(toSun.Y) + TallestReceiver / 2, HalfDepth);
        var centre = Vector3.Transform(_centre + Vector3.UnitY * (TallestReceiver / 4), view);

        // Moving by whole pixels keeps the shadows' edges still.
        var texel = half * 2 / size;
        Matrix = view * Matrix4x4.CreateTranslation(-Vector3.Round(centre / texel) * texel) * Matrix4x4.CreateScale(Vector3.One / half);
        TexelSize = texel.X;
    }

    private Rect OnMap(Bounds box)
    {
        const float Margin = 0.01f;
        var seen = box.Transformed(Matrix);
        return Rect.FromCorners(seen.Min.AsVector2() / 2 + new Vector2(0.5f - Margin), seen.Max.AsVector2() / 2 + new Vector2(0.5f + Margin));
    }

    private void FindCasters(LayerMask mask)
    {
        Casters.Clear();
        foreach (var batch in StaticBatches.All)
        {
            if (batch.Address.Key.CastsShadows && mask.Contains(batch.Address.Layer) && OnMap(batch.Bounds).Overlaps(Stale))
                AddCastingCells(batch);
        }
    }

    // A falling house redraws a corner of the map, which only the cells around it reach; neighbouring cells share a call.
    private void AddCastingCells(StaticBatches.Batch batch)
    {
        var (first, end) = (-1, 0);
        foreach (var (bounds, firstIndex, count) in batch.Cells)
        {
            if (OnMap(bounds).Overlaps(Stale))
            {
                (first, end) = (first < 0 ? firstIndex : first, firstIndex + count);
                continue;
            }

            AddRun();
            first = -1;
        }

        AddRun();

        void AddRun()
        {
            if (first >= 0)
                Casters.Add(new DrawCommand(batch.Address.Key, batch.Geometry, first, end - first));
        }
    }
}

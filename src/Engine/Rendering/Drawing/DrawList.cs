using System.Runtime.InteropServices;

namespace Engine.Rendering.Drawing;

/// <summary>A point light's place and reach, and its colour times its strength.</summary>
public readonly record struct PointLight(Vector3 Position, float Range, Vector3 Color)
{
    internal float Weight => Range * (Color.X + Color.Y + Color.Z);
}

/// <summary>Everything that one camera shows in one frame: culled, batched and sorted, with no trace of a graphics library.</summary>
public sealed class DrawList
{
    public const int MaxLights = 4;

    private readonly MovingBatches _moving = new();

    // The space through which each static caster's cells throw shadow down to the ground, kept while the casters and the sun stay.
    private readonly List<Bounds> _shadowVolumes = [];
    private (int Shapes, Vector3 ToSun, LayerMask Mask) _volumesOf = (-1, default, default);

    public DrawList() => (Blended, Overlay) = (new BlendedQueue(View, byDepth: true), new BlendedQueue(View, byDepth: false));

    public Viewpoint View { get; } = new();

    /// <summary>Opaque batches that stay from frame to frame, nearest first, so that what they hide is not shaded.</summary>
    public List<DrawCommand> Static { get; } = [];

    /// <summary>Opaque batches made for this frame.</summary>
    public List<DrawCommand> Moving => _moving.Calls;

    /// <summary>The moving batches that cast shadows, for their shadows flattened onto the ground.</summary>
    public List<DrawCommand> MovingShadows => _moving.ShadowCalls;

    public BlendedQueue Blended { get; }

    /// <summary>Drawn after the post effects, over everything, at the window's resolution.</summary>
    public BlendedQueue Overlay { get; }

    /// <summary>The strongest point lights in view.</summary>
    public List<PointLight> Lights { get; } = [];

    public SunShadow Shadow { get; } = new();

    public PostProfile Post { get; } = new();

    public Vector3 ToSun { get; private set; }

    public Vector3 SunColor { get; private set; }

    public bool HasShadows { get; private set; }

    public bool IsInfrared { get; private set; }

    /// <summary>Fills the list with what a camera sees now. Only the screen's camera has post effects and infrared.</summary>
    public void Build(Camera camera)
    {
        Clear();
        View.Follow(camera);
        var onScreen = camera.TargetTexture is null;
        IsInfrared = onScreen && ShaderGlobals.GetFloat(ShaderGlobals.Infrared) >= 0.5f;
        if (onScreen)
            Volume.BlendAll(Post);
        else
            Volume.Clear(Post);

        var mask = camera.CullingMask;
        GatherLights(mask);
        GatherStatic(mask);
        GatherRenderers(mask);
        FinishStatic();
        if (HasShadows)
            Shadow.Cover(camera, ToSun);
        _moving.Finish(View, HasShadows ? ToSun : null);
        Blended.Finish();
        Overlay.Finish();
    }

    /// <summary>Lets go of the list's geometry, when its camera has gone.</summary>
    public void Release()
    {
        Clear();
        _moving.Finish(View, null);
        Blended.Release();
        Overlay.Release();
    }

    public void AddLight(PointLight light)
    {
        if (light.Weight <= 0 || !View.Sees(light.Position, light.Range))
            return;

        var place = Lights.Count;
        while (place > 0 && Lights[place - 1].Weight < light.Weight)
            place--;
        Lights.Insert(place, light);
        if (Lights.Count > MaxLights)
            Lights.RemoveAt(MaxLights);
    }

    internal void AddMoving(Mesh mesh, int subMesh, in Matrix4x4 matrix, Material material, bool castsShadows) =>
        _moving.Add(mesh, subMesh, matrix, material, castsShadows);

    internal bool SeesOrItsShadow(Bounds box)
    {
        if (!HasShadows)
            return View.Sees(box);

        var toShadow = ToSun * (MathF.Min(0, Lighting.GroundHeight - box.Max.Y) / ToSun.Y);
        return View.Sees(new Bounds(box.Center + toShadow / 2, box.Extents + Vector3.Abs(toShadow) / 2));
    }

    private void Clear()
    {
        Static.Clear();
        Lights.Clear();
        _moving.Clear();
        Blended.Clear();
        Overlay.Clear();
    }

    private void GatherLights(LayerMask mask)
    {
        (ToSun, SunColor, HasShadows) = (-Lighting.DefaultSunDirection, Lighting.DefaultSunColor.ToVector().AsVector3(), true);
        foreach (var light in Light.All)
        {
            if (!mask.Contains(light.Owner.Layer))
                continue;

            var color = light.Color.ToVector().AsVector3() * light.Intensity;
            if (light.Kind == LightKind.Sun)
                (ToSun, SunColor, HasShadows) = (-light.Transform.Forward, color, light.CastsShadows);
            else
                AddLight(new PointLight(light.Transform.Position, light.Range, color));
        }

        HasShadows &= GraphicsSettings.Current.ShadowDistance > 0 && ToSun.Y > 0.05f;
    }

    private void GatherRenderers(LayerMask mask)
    {
        foreach (var renderer in Renderer.All)
        {
            try
            {
                if (mask.Contains(renderer.Owner.Layer))
                    renderer.Draw(this);
            }
            catch (Exception exception)
            {
                Log.Exception(exception, renderer);
            }
        }
    }

    private void GatherStatic(LayerMask mask)
    {
        StaticBatches.Refresh();
        if (HasShadows)
            GatherShadowVolumes(mask);
        foreach (var batch in StaticBatches.All)
        {
            if (mask.Contains(batch.Address.Layer) && View.Sees(batch.Bounds))
                AddSeenCells(batch);
        }
    }

    // Renderers add lights as they draw, so the static runs learn which reach them only once all are in.
    private void FinishStatic()
    {
        var calls = CollectionsMarshal.AsSpan(Static);
        calls.Sort(static (a, b) => a.Depth.CompareTo(b.Depth));
        foreach (ref var call in calls)
        {
            call = call with { LightsInReach = LightsReaching(call.Bounds) };
            if (call.Key.Surface is Surface.Ground or Surface.Water)
                call = call with { MayBeShaded = HasShadows && MayBeShaded(call.Bounds) };
        }
    }

    private void GatherShadowVolumes(LayerMask mask)
    {
        if (_volumesOf == (StaticBatches.ShapeVersion, ToSun, mask))
            return;

        _volumesOf = (StaticBatches.ShapeVersion, ToSun, mask);
        _shadowVolumes.Clear();
        foreach (var batch in StaticBatches.All)
        {
            if (!batch.Address.Key.CastsShadows || !mask.Contains(batch.Address.Layer))
                continue;

            foreach (var (box, _, _) in batch.Cells)
            {
                var toGround = ToSun * (MathF.Min(0, Lighting.GroundHeight - box.Max.Y) / ToSun.Y);
                _shadowVolumes.Add(box.Including(new Bounds(box.Center + toGround, box.Extents)));
            }
        }
    }

    private int LightsReaching(Bounds box)
    {
        var reaching = 0;
        for (var i = 0; i < Lights.Count; i++)
        {
            var light = Lights[i];
            if (Vector3.DistanceSquared(box.ClosestPoint(light.Position), light.Position) < light.Range * light.Range)
                reaching |= 1 << i;
        }

        return reaching;
    }

    private bool MayBeShaded(Bounds box)
    {
        // The map is looked up a little towards the sun and filtered over its neighbouring pixels.
        const float Margin = 1;
        box = box with { Extents = box.Extents + new Vector3(Margin) };
        foreach (var volume in _shadowVolumes)
        {
            if (volume.Overlaps(box))
                return true;
        }

        return false;
    }

    private float NearestDepthOf(Bounds box) => View.DepthOf(box.Center) - Vector3.Dot(Vector3.Abs(View.Forward), box.Extents);

    // The cells in view are drawn in one call, of only the triangles that face the camera.
    private void AddSeenCells(StaticBatches.Batch batch)
    {
        var (seen, depth, box) = (0, float.MaxValue, default(Bounds));
        for (var cell = 0; cell < batch.Cells.Count; cell++)
        {
            var bounds = batch.Cells[cell].Bounds;
            if (!View.Sees(bounds))
                continue;

            box = seen == 0 ? bounds : box.Including(bounds);
            seen |= 1 << cell;
            depth = MathF.Min(depth, NearestDepthOf(bounds));
        }

        batch.PickFacing(View.Viewer, seen);
        if (batch.Facing.Count > 0)
            Static.Add(new DrawCommand(batch.Address.Key, batch.Geometry, 0, batch.Facing.Count) { Depth = depth, Bounds = box, Indices = batch.Facing });
    }
}

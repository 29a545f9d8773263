using Clipper2Lib;

namespace Engine.Navigation;

/// <summary>
/// A box that paths go round for as long as it is active, wherever it has moved to. Surfaces leave out the colliders at and below it.
/// </summary>
public sealed class NavigationObstacle : Component
{
    private Path64? _outline;
    private (Vector3, Vector3, Vector3, Vector3, Quaternion) _outlinePose;

    /// <summary>In the object's own space.</summary>
    public Vector3 Center { get; set; }

    /// <summary>Left at zero, it and <see cref="Center"/> are fitted at creation to the object's colliders, or else to a unit cube.</summary>
    public Vector3 Size { get; set; }

    /// <summary>Whether it cuts a hole in the walkable ground.</summary>
    public bool Carves { get; set; } = true;

    internal Bounds Bounds => new Bounds(Center, Size / 2f).Transformed(Transform.LocalToWorld);

    /// <summary>Kept until the box or its pose changes, since most obstacles stand still while others move and the ground is cut anew.</summary>
    internal Path64 Outline
    {
        get
        {
            var pose = (Center, Size, Transform.WorldScale, Transform.Position, Transform.Rotation);
            if (_outline is null || pose != _outlinePose)
                (_outline, _outlinePose) = (Footprint.Of(Solid.Box(pose.Center * pose.WorldScale, pose.Size * pose.WorldScale), pose.Position, pose.Rotation), pose);
            return _outline;
        }
    }

    protected override void OnCreate()
    {
        if (Size != Vector3.Zero)
            return;

        var boxes = FindAllInChildren<Collider>().Where(collider => !collider.IsTrigger).Select(LocalBounds);
        var fitted = boxes.DefaultIfEmpty(new Bounds(Vector3.Zero, new Vector3(0.5f))).Aggregate((all, box) => all.Including(box));
        (Center, Size) = (fitted.Center, fitted.Size);
    }

    protected override void OnActivate() => Pathfinder.Obstacles.Add(this);

    protected override void OnDeactivate() => Pathfinder.Obstacles.Remove(this);

    private Bounds LocalBounds(Collider collider)
    {
        var solid = collider.Measure(Vector3.One);
        return new Bounds(solid.Center, solid.Extents).Transformed(collider.Transform.LocalToWorld * Transform.WorldToLocal);
    }
}

using Jitter2.Dynamics;

namespace Engine.Simulation;

/// <summary>A volume that bodies bump into and queries find. It belongs to the nearest body above it, if there is one.</summary>
public abstract class Collider : Component, ITransformWatcher, ISolverPart
{
    private RigidBody? _ownSolver;

    [Authored] private List<Collider>? _ignored;

    /// <summary>A trigger stops nothing; it reports what is inside it.</summary>
    public bool IsTrigger { get; set => Change(ref field, value); }

    public Body? Body => FindInParents<Body>(includeInactive: true);

    /// <summary>The axis-aligned box around the collider in world space.</summary>
    public Bounds Bounds
    {
        get
        {
            var solid = Measure(Transform.WorldScale);
            return new Bounds(Transform.Position + Transform.Rotation * solid.Center, solid.TurnedExtents(Transform.Rotation));
        }
    }

    bool ISolverPart.IsQueued { get; set; }

    /// <summary>None while the collider is out of the world.</summary>
    internal ColliderShape? Shape { get; private set; }

    /// <summary>The point of the collider nearest to a point, which is that very point when it lies inside.</summary>
    public Vector3 ClosestPoint(Vector3 point)
    {
        var local = Quaternion.Conjugate(Transform.Rotation) * (point - Transform.Position);
        var nearest = Measure(Transform.WorldScale).Nearest(local);
        return nearest == local ? point : Transform.Position + Transform.Rotation * nearest;
    }

    /// <summary>Lets two colliders pass through each other whatever their layers. Copies of them do so too.</summary>
    public void Ignore(Collider other, bool ignore = true)
    {
        _ignored?.Remove(other);
        other._ignored?.Remove(this);
        if (ignore)
            (_ignored ??= []).Add(other);
    }

    void ITransformWatcher.OnMoved()
    {
        if (!Simulator.IsPosing || Shape is not { IsTrigger: false, Body.IsKinematic: false })
            Invalidate();
    }

    void ISolverPart.Refresh()
    {
        var body = IsRunning ? Body : null;
        body = body is { IsRunning: true } ? body : null;
        var isPresent = IsRunning && body?.DetectCollisions != false;
        if (Shape is not null && (!isPresent || Shape.Body != body || Shape.IsTrigger != IsTrigger))
            Leave(Shape);

        if (isPresent)
            Place(Shape ?? Enter(body));
    }

    internal bool Meets(Collider other) =>
        Physics.LayersCollide(Owner.Layer, other.Owner.Layer) && _ignored?.Contains(other) != true && other._ignored?.Contains(this) != true;

    internal void Invalidate()
    {
        if (IsRunning || Shape is not null)
            Simulator.Colliders.Add(this);
    }

    /// <summary>The volume in the object's own axes at its world scale.</summary>
    internal abstract Solid Measure(Vector3 scale);

    private protected void Change<T>(ref T setting, T value)
    {
        setting = value;
        Invalidate();
    }

    protected override void OnActivate()
    {
        Transform.Watch(this);
        Invalidate();
    }

    protected override void OnDeactivate()
    {
        Transform.Unwatch(this);
        Invalidate();
    }

    private ColliderShape Enter(Body? body)
    {
        Shape = new ColliderShape(this, body);
        Simulator.Add(Shape);
        if (!IsTrigger)
            body?.Add(Shape);

        return Shape;
    }

    private void Leave(ColliderShape shape)
    {
        Simulator.Remove(shape);
        if (!shape.IsTrigger)
            shape.Body?.Remove(shape);

        if (_ownSolver is not null)
            Simulator.Remove(_ownSolver);

        (Shape, _ownSolver) = (null, null);
    }

    private void Place(ColliderShape shape)
    {
        var solid = Measure(Transform.WorldScale);
        if (shape.IsTrigger)
        {
            (shape.Solid, shape.Offset, shape.Turn) = (solid, Transform.Position, Transform.Rotation);
            shape.UpdateWorldBoundingBox();
        }
        else if (shape.Body is { } body)
        {
            PlaceOn(body, shape, solid);
        }
        else
        {
            shape.Solid = solid;
            _ownSolver ??= Simulator.CreateBody(MotionType.Static);
            (_ownSolver.Position, _ownSolver.Orientation) = (Transform.Position, Transform.Rotation);
            if (shape.RigidBody is null)
                _ownSolver.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
    }

    private void PlaceOn(Body body, ColliderShape shape, in Solid solid)
    {
        var inverse = Quaternion.Conjugate(body.Transform.Rotation);
        var offset = inverse * (Transform.Position - body.Transform.Position);
        var turn = inverse * Transform.Rotation;

        // Mostly the whole body has moved, which changes nothing here.
        if (!solid.IsLike(shape.Solid) || !Rounding.Same(offset, shape.Offset) || !Rounding.Same(turn, shape.Turn))
        {
            (shape.Solid, shape.Offset, shape.Turn) = (solid, offset, turn);
            body.Reshape();
        }
    }
}

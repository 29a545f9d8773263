using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Engine.Simulation;

// The body's place in the solver: entering and leaving it, its shapes and its mass.
public sealed partial class Body : ISolverPart
{
    // Slender or tiny pieces are treated as at least this thick (half, in metres) for their inertia, or they would never calm down.
    private const float LeastGirth = 0.1f;

    private bool _hasNewSettings;
    private bool _hasNewShape;
    private bool _holdsJoint;
    private Vector3 _pivot;
    private Vector3 _inertia;
    private float _thickness;

    bool ISolverPart.IsQueued { get; set; }

    /// <summary>None while there is nothing to simulate or to bump into.</summary>
    internal RigidBody? Solver { get; private set; }

    /// <summary>The active joints that have the body at either end.</summary>
    internal List<Joint> Joints { get; } = [];

    /// <summary>The solid colliders that belong to the body.</summary>
    internal List<ColliderShape> Shapes { get; } = [];

    private bool IsSimulated => Solver is { MotionType: MotionType.Dynamic };

    internal void Add(ColliderShape shape) => Shapes.Add(shape);

    internal void Remove(ColliderShape shape)
    {
        Shapes.Remove(shape);
        if (shape.RigidBody is { } solver)
        {
            Simulator.WakeNeighbours(solver);
            solver.RemoveShape(shape, MassInertiaUpdateMode.Preserve);
        }

        Reshape();
    }

    internal void Reshape()
    {
        _hasNewShape = true;
        Invalidate();
    }

    /// <summary>Whether a joint between the two bodies keeps them from colliding.</summary>
    internal bool IsKeptApartFrom(Body? other)
    {
        foreach (var joint in Joints)
        {
            if (!joint.EnableCollision && other is not null && joint.Across(this) == other)
                return true;
        }

        return false;
    }

    /// <summary>Enters the solver even when kinematic and without colliders, since a joint hangs from it.</summary>
    internal void HoldJoint()
    {
        _holdsJoint = true;
        ((ISolverPart)this).Refresh();
    }

    void ISolverPart.Refresh()
    {
        // Joints that still need the body will hold it again.
        _holdsJoint &= !(IsKinematic && IsSimulated);
        if (!IsRunning || (IsKinematic && Shapes.Count == 0 && !_holdsJoint))
        {
            LeaveSolver();
            return;
        }

        var solver = Solver ?? EnterSolver();
        if (_hasNewSettings)
            ApplySettings(solver);

        if (_hasNewShape)
            ApplyMass(solver);

        AdoptTransform(solver);
        if (_hasNewShape)
            AttachShapes(solver);

        _hasNewSettings = _hasNewShape = false;
    }

    protected override void OnActivate()
    {
        Invalidate();
        InvalidateColliders();
        InvalidateJoints();
    }

    protected override void OnDeactivate()
    {
        Simulator.Bodies.Add(this);
        InvalidateColliders();
        InvalidateJoints();
        _holdsJoint = false;
        _velocity = _angularVelocity = _acceleration = default;
    }

    private void Invalidate()
    {
        if (IsRunning)
            Simulator.Bodies.Add(this);
    }

    private void InvalidateColliders()
    {
        if (!IsCreated)
            return;

        using var scratch = ScratchList<Collider>.Borrow(out var colliders);
        FindAllInChildren(results: colliders).ForEach(static collider => collider.Invalidate());
    }

    private void InvalidateJoints() => Joints.ForEach(static joint => joint.Invalidate());

    private RigidBody EnterSolver()
    {
        Solver = Simulator.CreateBody(MotionType.Kinematic);
        _hasNewSettings = _hasNewShape = true;
        Forget();
        Transform.Watch(this);
        return Solver;
    }

    private void LeaveSolver()
    {
        if (Solver is null)
            return;

        if (IsSimulated)
            Simulator.Simulated.Remove(this);

        Transform.Unwatch(this);
        Simulator.Remove(Solver);
        Solver = null;
        Forget();
        InvalidateJoints();
    }

    private void ApplySettings(RigidBody solver)
    {
        if (IsKinematic == IsSimulated)
            SwitchMotion(solver);

        // The solver's six axis flags are in the order of ours, one bit lower.
        solver.AllowedMotion = MotionAxes.All & ~(MotionAxes)((int)Freezes >> 1);
        solver.AffectedByGravity = UseGravity;
        solver.Friction = Friction;
        solver.Restitution = Bounce;
        solver.SetActivationState(true);
    }

    private void SwitchMotion(RigidBody solver)
    {
        if (IsKinematic)
        {
            Simulator.Simulated.Remove(this);
            solver.Velocity = solver.AngularVelocity = _velocity = _angularVelocity = _acceleration = default;
            solver.EnableCcd = false;
        }
        else
        {
            Simulator.Simulated.Add(this);
        }

        solver.MotionType = IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        Forget();
        InvalidateJoints();
    }

    /// <summary>Takes each collider for a solid box, which is near enough to look right.</summary>
    private void ApplyMass(RigidBody solver)
    {
        var (volume, middle, spread) = (0f, Vector3.Zero, Vector3.Zero);
        _thickness = Shapes.Count > 0 ? float.MaxValue : 0f;
        foreach (var shape in Shapes)
        {
            var (half, turned) = (shape.Solid.Extents, shape.Solid.TurnedExtents(shape.Turn));
            var share = half.X * half.Y * half.Z;
            volume += share;
            middle += share * shape.Middle;
            spread += share * (turned * turned / 3f + shape.Middle * shape.Middle);
            _thickness = MathF.Min(_thickness, MathF.Min(half.X, MathF.Min(half.Y, half.Z)));
        }

        if (volume > 0f)
        {
            middle /= volume;
            spread = spread / volume - middle * middle;
        }

        spread = Vector3.Max(spread, new Vector3(LeastGirth * LeastGirth / 3f));
        _pivot = CenterOfMass ?? middle;
        _inertia = Inertia ?? Mass * new Vector3(spread.Y + spread.Z, spread.X + spread.Z, spread.X + spread.Y);
        solver.SetMassInertia(JSymmetricMatrix.CreateScale(Vector3.One / _inertia), 1f / Mass, setAsInverse: true);
        foreach (var shape in Shapes)
            shape.Pivot = _pivot;

        InvalidateJoints();
    }

    private void AttachShapes(RigidBody solver)
    {
        foreach (var shape in Shapes)
        {
            if (shape.RigidBody != solver)
                solver.AddShape(shape, MassInertiaUpdateMode.Preserve);
        }
    }
}

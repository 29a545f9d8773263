namespace Engine.Simulation;

/// <summary>
/// Hands its object to the solver, with the colliders at and below it. A kinematic body only follows its transform, and without
/// colliders it costs nothing at all.
/// </summary>
public sealed partial class Body : Component
{
    // Metres per second: a joint that is pulled apart faster than this visibly comes open before the solver can close it.
    private const float HardestJerk = 10f;

    private Vector3 _velocity;
    private Vector3 _angularVelocity;
    private Vector3 _acceleration;

    /// <summary>Kilograms.</summary>
    public float Mass { get; set => ChangeShape(ref field, MathF.Max(value, 1e-4f)); } = 1f;

    /// <summary>In the object's axes; none takes the middle of the colliders.</summary>
    public Vector3? CenterOfMass { get; set => ChangeShape(ref field, value); }

    /// <summary>The moments of inertia about the object's axes; none works them out from the colliders.</summary>
    public Vector3? Inertia { get; set => ChangeShape(ref field, value); }

    public bool IsKinematic { get; set => Change(ref field, value); }

    public bool UseGravity { get; set => Change(ref field, value); } = true;

    /// <summary>Above 1, a model that is larger than life falls in the time that the real thing would.</summary>
    public float GravityScale { get; set; } = 1f;

    public Freeze Freezes { get; set => Change(ref field, value); }

    /// <summary>Colliders without a body have none, and of two bodies the rougher counts.</summary>
    public float Friction { get; set => Change(ref field, value); } = 0.6f;

    /// <summary>The share of its speed that the body keeps in a bounce.</summary>
    public float Bounce { get; set => Change(ref field, value); }

    /// <summary>Off takes the colliders out of the world, for queries too.</summary>
    public bool DetectCollisions
    {
        get;
        set
        {
            field = value;
            InvalidateColliders();
        }
    } = true;

    /// <summary>The share of its velocity that the body loses per second.</summary>
    public float LinearDamping { get; set; }

    public float AngularDamping { get; set; } = 0.05f;

    /// <summary>Radians per second.</summary>
    public float MaxAngularSpeed { get; set; } = 12f;

    /// <summary>Shows the body between its last two steps, so that it moves smoothly at any frame rate.</summary>
    public bool Interpolate { get; set; } = true;

    /// <summary>The solver makes as many passes as the most demanding body that is awake asks for.</summary>
    public int SolverIterations { get; set; } = 4;

    /// <summary>Metres per second. A kinematic body has none.</summary>
    public Vector3 Velocity
    {
        get => IsKinematic ? default : _velocity;
        set => Drive(ref _velocity, value);
    }

    /// <summary>Radians per second about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => IsKinematic ? default : _angularVelocity;
        set => Drive(ref _angularVelocity, value);
    }

    /// <summary>Whether the body has been at rest for long enough that the solver skips it.</summary>
    public bool IsSleeping => !_isDriven && Solver is not { IsActive: true };

    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force)
    {
        var change = mode is ForceMode.Force or ForceMode.Impulse ? force / Mass : force;
        if (mode is ForceMode.Force or ForceMode.Acceleration)
            Drive(ref _acceleration, _acceleration + change);
        else if (change.Length() > HardestJerk && !IsKinematic)
            Jerk(change);
        else
            Velocity += change;
    }

    /// <summary>Pushes at a point in world space, which also spins the body.</summary>
    public void AddForceAt(Vector3 force, Vector3 point, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        Simulator.Sync();
        if (Solver is null)
            return;

        var impulse = force * (mode is ForceMode.Acceleration or ForceMode.VelocityChange ? Mass : 1f)
            * (mode is ForceMode.Force or ForceMode.Acceleration ? Time.FixedStep : 1f);
        var twist = Quaternion.Conjugate(Rotation) * Vector3.Cross(point - Solver.Position, impulse);
        AngularVelocity += Rotation * (twist / _inertia);
    }

    /// <summary>
    /// Pushes away from a blast, fading to nothing at its radius; a radius of 0 does not fade. The push comes from
    /// <paramref name="lift"/> metres below the blast, which throws the body upward.
    /// </summary>
    public void AddExplosionForce(float force, Vector3 origin, float radius, float lift = 0f, ForceMode mode = ForceMode.Force)
    {
        Simulator.Sync();
        var strength = radius > 0f ? force * Math.Clamp(1f - Vector3.Distance(NearestTo(origin), origin) / radius, 0f, 1f) : force;
        var source = origin - Vector3.UnitY * lift;
        var point = NearestTo(source);
        var direction = (point - source).Normalized;
        AddForceAt((direction == default ? Vector3.UnitY : direction) * strength, point, mode);
    }

    /// <summary>Shares what joints could not pass on in time among all that hangs together. The momentum stays the same.</summary>
    private void Jerk(Vector3 change)
    {
        Simulator.Sync();
        using var scratch = ScratchList<Body>.Borrow(out var linked);
        linked.Add(this);
        var mass = 0f;
        for (var i = 0; i < linked.Count; i++)
        {
            mass += linked[i].Mass;
            foreach (var joint in linked[i].Joints)
            {
                if (joint.Across(linked[i]) is { IsSimulated: true } next && !linked.Contains(next))
                    linked.Add(next);
            }
        }

        var own = change.ClampedTo(HardestJerk);
        Velocity += own;
        foreach (var body in linked)
            body.Velocity += (change - own) * (Mass / mass);
    }

    private Vector3 NearestTo(Vector3 point)
    {
        var nearest = Shapes is [var first, ..] ? first.Middle : default;
        nearest = Transform.Position + Transform.Rotation * nearest;
        foreach (var shape in Shapes)
        {
            var candidate = shape.Collider.ClosestPoint(point);
            nearest = Vector3.DistanceSquared(candidate, point) < Vector3.DistanceSquared(nearest, point) ? candidate : nearest;
        }

        return nearest;
    }

    private void Drive(ref Vector3 motion, Vector3 value)
    {
        if (!float.IsFinite(value.LengthSquared()))
            throw new ArgumentException($"{value} cannot move a body.", nameof(value));

        if (!IsKinematic && motion != value)
        {
            motion = value;
            _isDriven = true;
        }
    }

    private void Change<T>(ref T setting, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(setting, value))
        {
            setting = value;
            _hasNewSettings = true;
            Invalidate();
        }
    }

    private void ChangeShape<T>(ref T setting, T value)
    {
        setting = value;
        Reshape();
    }
}

using Jitter2.Dynamics.Constraints;

namespace Engine.Simulation;

/// <summary>
/// Ties its object's body to another. It takes hold in the pose that the two are in when one of them starts to be simulated, and lets
/// go while either is inactive or gone.
/// </summary>
public abstract class Joint : Component, ISolverPart
{
    private List<Constraint>? _constraints;
    private Body? _own;
    private Body? _other;

    /// <summary>None ties the body to the world.</summary>
    public Body? ConnectedBody
    {
        get;
        set
        {
            field = value;
            Invalidate();
        }
    }

    /// <summary>Whether the two bodies collide with each other.</summary>
    public bool EnableCollision { get; set; }

    bool ISolverPart.IsQueued { get; set; }

    /// <summary>The pose of the joint's own body as the solver has it.</summary>
    private protected Vector3 Position => _own!.Position;

    private protected Quaternion Rotation => _own!.Rotation;

    private protected Quaternion ConnectedRotation => _other?.Rotation ?? Quaternion.Identity;

    void ISolverPart.Refresh()
    {
        Release();
        if (!IsRunning)
            return;

        (_own, _other) = (Find<Body>(), ConnectedBody);
        _own?.Joints.Add(this);
        _other?.Joints.Add(this);
        if (_own is { IsRunning: true } && _other is not { IsRunning: false } && (!_own.IsKinematic || _other is { IsKinematic: false }))
        {
            // A body that enters the solver here asks its joints to take hold again, which this one is about to do.
            ((ISolverPart)this).IsQueued = true;
            _own.HoldJoint();
            _other?.HoldJoint();
            ((ISolverPart)this).IsQueued = false;
            TakeHold();
        }
    }

    /// <summary>The body at the other end.</summary>
    internal Body? Across(Body end) => end == _own ? _other : _own;

    internal void Invalidate()
    {
        if (IsRunning)
            Simulator.Joints.Add(this);
    }

    /// <summary>Creates the constraints, with <see cref="Constrain"/>.</summary>
    private protected abstract void TakeHold();

    /// <summary>A new constraint whose first body is the connected one and whose second is the joint's own.</summary>
    private protected T Constrain<T>()
        where T : Constraint, new()
    {
        var constraint = Simulator.World.CreateConstraint<T>(_other?.Solver ?? Simulator.World.NullBody, _own!.Solver!);
        (_constraints ??= []).Add(constraint);
        return constraint;
    }

    protected override void OnActivate() => Invalidate();

    protected override void OnDeactivate() => Simulator.Joints.Add(this);

    private void Release()
    {
        _constraints?.ForEach(static constraint =>
        {
            // A body that left the solver took its constraints along.
            if (constraint.IsValid)
                Simulator.World.Remove(constraint);
        });
        _constraints?.Clear();
        _own?.Joints.Remove(this);
        _other?.Joints.Remove(this);
        _own = _other = null;
    }
}

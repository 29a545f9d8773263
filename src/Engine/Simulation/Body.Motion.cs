using Jitter2.Dynamics;

namespace Engine.Simulation;

// Poses and velocities on their way into the solver and back out to the transform.
public sealed partial class Body : ITransformWatcher
{
    // Metres: just deep enough for the solver to see the contact in the next step.
    private const float StrikeDepth = 0.005f;

    private bool _isDriven;
    private bool _isDisplaced;
    private bool _isMoving;
    private bool _isFast;
    private Vector3 _withheld;
    private Vector3 _previousPosition;
    private Quaternion _previousRotation;
    private Vector3 _shownPosition;
    private Quaternion _shownRotation;

    /// <summary>The object's pose after the last step, which an interpolated transform lags behind.</summary>
    internal Vector3 Position { get; private set; }

    internal Quaternion Rotation { get; private set; }

    /// <summary>The last step's travel when it was longer than the body is thick, otherwise zero.</summary>
    internal Vector3 Leap { get; private set; }

    void ITransformWatcher.OnMoved()
    {
        if (!Simulator.IsPosing || !IsSimulated)
        {
            Invalidate();
        }
        else if (!_isDisplaced)
        {
            _isDisplaced = true;
            Simulator.Displaced.Enqueue(this);
        }
    }

    /// <summary>Hands over the velocities for a step; false when the body sleeps through it.</summary>
    internal bool BeginStep(float step)
    {
        if (IsSleeping)
            return false;

        var solver = Solver!;
        var extraGravity = UseGravity && (Freezes & Freeze.PositionY) == 0 ? Physics.Gravity * (GravityScale - 1f) : default;
        var velocity = (_velocity + (_acceleration + extraGravity) * step) * MathF.Max(0f, 1f - LinearDamping * step);
        var spin = _angularVelocity * MathF.Max(0f, 1f - AngularDamping * step);
        spin *= spin.Length() > MaxAngularSpeed ? MathF.Max(0f, MaxAngularSpeed) / spin.Length() : 1f;
        _isFast = velocity.Length() * step > _thickness;
        var isProjectile = _isFast && Joints.Count == 0 && Shapes is [{ HearsContacts: true }, ..];
        solver.EnableCcd = _isFast && !isProjectile;
        _withheld = isProjectile ? velocity * (1f - FindStrike(velocity * step)) : default;
        velocity -= _withheld;
        if (_isDriven)
        {
            (solver.Velocity, solver.AngularVelocity) = (velocity, spin);
        }
        else
        {
            // Through the properties, every step would count as a fresh push and nothing could fall asleep.
            (solver.Data.Velocity, solver.Data.AngularVelocity) = (velocity, spin);
        }

        (_acceleration, _isDriven) = (default, false);
        return true;
    }

    internal void EndStep()
    {
        var solver = Solver!;
        if (!solver.IsActive && !_isMoving)
            return;

        (_previousPosition, _previousRotation) = (Position, Rotation);
        Rotation = solver.Orientation;
        Position = (Vector3)solver.Position - Rotation * _pivot;
        _isMoving = solver.IsActive;
        (_velocity, _angularVelocity) = _isMoving ? (solver.Velocity, solver.AngularVelocity) : default;
        _velocity += _withheld;
        Leap = _isFast ? Position - _previousPosition : default;
        Show(1f);
    }

    /// <summary>Puts a moving body's transform a fraction of the way through its last step.</summary>
    internal void ShowIfMoving(float fraction)
    {
        if (_isMoving && Interpolate)
            Show(fraction);
    }

    /// <summary>Puts the transform back after the solver's move of a parent has dragged it along.</summary>
    internal void ShowIfDisplaced()
    {
        if (_isDisplaced)
            Write();
    }

    /// <summary>
    /// The share of its travel that a projectile covers before it strikes. It flies only that far in this step, and so is told of
    /// the first thing on its line, at the exact spot; the solver's own foresight stops short, glances off and now and then misses.
    /// </summary>
    private float FindStrike(Vector3 travel)
    {
        var (first, strike) = (1f, default(Touch?));
        foreach (var shape in Shapes)
        {
            shape.CalculateBoundingBox(Solver!.Orientation, Solver.Position, out var box);
            foreach (var other in Candidates.InBox(box, travel, null, triggers: false))
            {
                if (other.Body != this && shape.Collider.Meets(other.Collider)
                    && other.Sweep(shape.Solid, shape.WorldRotation, shape.WorldPosition, travel, out var point, out var normal, out var fraction)
                    && fraction <= first)
                {
                    (first, strike) = (fraction, new Touch(other, shape, point, normal));
                }
            }
        }

        if (strike is null)
            return 1f;

        Touches.Strikes.Add(strike.Value);
        return MathF.Min(1f, first + StrikeDepth / travel.Length());
    }

    private void Show(float fraction)
    {
        _shownPosition = fraction < 1f ? Vector3.Lerp(_previousPosition, Position, fraction) : Position;
        _shownRotation = fraction < 1f ? Quaternion.Lerp(_previousRotation, Rotation, fraction) : Rotation;
        Write();
    }

    private void Write()
    {
        _isDisplaced = true;
        Transform.SetPose(_shownPosition, _shownRotation);
        _isDisplaced = false;

        // A transform tells of the next move only once it has been read.
        _ = Transform.Version;
        foreach (var shape in Shapes)
            _ = shape.Collider.Transform.Version;
    }

    /// <summary>Takes over only what someone else has written, so turning an interpolated body does not set it back on its path.</summary>
    private void AdoptTransform(RigidBody solver)
    {
        var (position, rotation) = (Transform.Position, Transform.Rotation);
        var hasMoved = !Rounding.Same(position, _shownPosition);
        var hasTurned = !Rounding.Same(rotation, _shownRotation);
        if (hasMoved)
        {
            Position = _previousPosition = _shownPosition = position;
            Leap = default;
        }

        if (hasTurned)
            solver.Orientation = Rotation = _previousRotation = _shownRotation = Quaternion.Normalize(rotation);

        if (hasMoved || hasTurned || _hasNewShape)
            solver.Position = Position + Rotation * _pivot;
    }

    /// <summary>Makes the transform the truth again.</summary>
    private void Forget()
    {
        (_shownPosition, _shownRotation) = (new Vector3(float.NaN), default);
        (_isMoving, Leap) = (false, default);
    }
}

/*
 * Steers a physics body by acceleration. Each Move strips the locked directions from the input,
 * turns the rest into a target velocity, works out the acceleration that would reach it in one
 * step, limits that and applies it; then it removes velocity along the locked directions. GetSpeed
 * stores its result in movement, and GetAcceleration reads it to tell speeding up from slowing
 * down, so GetSpeed has to run first.
 */
namespace Keel.Characters.Abilities;

/// <summary>Moves the character as its input says, with speeds and accelerations per axis and directions that can be locked.</summary>
public class BaseMoveAbility : BaseSpeedAbility
{
    /// <summary>Whether one speed and acceleration serve all axes.</summary>
    public enum InputAxis
    {
        Unique,
        Separated,
    }

    public InputAxis inputAxis;
    public bool lockFrontMovement, lockLeftMovement, lockRightMovement, lockBackMovement;

    public bool useAcceleration, useDeceleration;
    public float acceleration = 10f, deceleration = 10f;

    public Vector3 speedFactors = Vector3.One;
    public Vector3 speeds = new(5f);
    public bool useAccelerations, useDecelerations;
    public Vector3 accelerations = new(10f), decelerations = new(10f);

    /// <summary>The velocity last aimed for, in the input's space.</summary>
    public Vector3 movement;

    /// <summary>A world velocity on top of the input's, as of a conveyor belt.</summary>
    public Vector3 movementOffset;

    public override void Move(Vector3 direction)
    {
        if (!CanExecute())
            return;

        var target = GetSpeed(GetLockedDirections(TakesInput ? direction : Vector3.Zero));
        rigidbody!.AddForce(GetForce(target), ForceMode.Acceleration);
        LockVelocity();
    }

    /// <summary>
    /// An input of exactly 0 takes the left or back lock, which makes no difference, as either
    /// result is 0.
    /// </summary>
    protected virtual Vector3 GetLockedDirections(Vector3 direction) => new(
        (direction.X > 0f ? lockRightMovement : lockLeftMovement) ? 0f : direction.X,
        direction.Y,
        (direction.Z > 0f ? lockFrontMovement : lockBackMovement) ? 0f : direction.Z);

    protected virtual void LockVelocity() =>
        rigidbody!.Velocity = transform.TransformDirection(GetLockedDirections(transform.InverseTransformDirection(velocity)));

    protected virtual Vector3 GetSpeed(Vector3 direction)
    {
        var perAxis = speedType == SpeedType.Override ? speeds : _characterController!.speed * speedFactors;
        return movement = WithStrength(direction) * (inputAxis == InputAxis.Unique ? new Vector3(GetSpeed()) : perAxis);
    }

    protected virtual Vector3 GetForce(Vector3 target) => OnUsedAxes(GetAcceleration(AccelerationTo(ToWorld(target) + movementOffset)));

    protected virtual Vector3 GetAcceleration(Vector3 wanted)
    {
        if (inputAxis == InputAxis.Unique)
        {
            // A target near zero means stopping, so the deceleration pair applies.
            var (isLimited, limit) = movement.IsNear(Vector3.Zero) ? (useDeceleration, deceleration) : (useAcceleration, acceleration);
            return isLimited ? wanted.ClampedTo(limit) : wanted;
        }

        // Limits are per axis of the input's space, so the vector is taken there and back. With
        // movement (5, 0, 0), X is held to accelerations while Y and Z are held to decelerations.
        var limited = inputSpace == InputSpace.Local ? transform.InverseTransformDirection(wanted) : wanted;
        for (var axis = 0; axis < 3; axis++)
        {
            var (isLimited, limit) = movement[axis] == 0f ? (useDecelerations, decelerations[axis]) : (useAccelerations, accelerations[axis]);
            // Math.Clamp throws when the minimum exceeds the maximum, so the limit's sign is
            // dropped.
            if (isLimited)
                limited[axis] = Math.Clamp(limited[axis], -MathF.Abs(limit), MathF.Abs(limit));
        }

        return ToWorld(limited);
    }
}

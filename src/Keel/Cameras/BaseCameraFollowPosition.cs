/*
 * Damps its transform each frame towards the target's position plus an offset, after passing that
 * goal through the clamp component, if one was found at initialization. The damping velocity
 * carries over between frames. GetFollowPosition also records where the target was, which is what
 * the onlyForward test measures against. A reset skips both damping and clamp and jumps straight
 * to the goal.
 */
using Keel.Characters;

namespace Keel.Cameras;

/// <summary>Trails the target's position.</summary>
public class BaseCameraFollowPosition : BaseCameraComponent
{
    /// <summary>Waits while the target is not ahead of where it was last followed.</summary>
    public bool onlyForward;

    public AxisBoolean followAxis = new(true, true, true);
    public Vector3 offset;

    /// <summary>The offset turns with the target.</summary>
    public bool offsetRelative;

    /// <summary>Uses <see cref="smoothTimes"/>, along the target's axes, in place of <see cref="smoothTime"/>.</summary>
    public bool separateAxis;

    public float smoothTime = 0.2f;
    public Vector3 smoothTimes = new(0.2f);

    private Vector3 _velocity;
    private Vector3 _previousPosition;
    private Vector3 _initialPosition;
    private BaseCameraClampPosition? _clampPosition;

    public override void ResetComponent() => Transform.Position = Target is null ? _initialPosition : GetFollowPosition();

    public virtual void FollowPosition()
    {
        // The test has to run before GetFollowPosition overwrites the recorded position. While
        // waiting, the record stays: a target facing along Z, last followed at 10, that backs off
        // to 8 is followed again only beyond 10.
        if (!CanExecute() || (onlyForward && !IsTargetMovingForward()))
            return;

        var (position, goal) = (Transform.Position, GetClampedPosition(GetFollowPosition()));
        // A NaN left in the stored velocity would spoil this and later frames.
        _velocity = _velocity.ZeroNaN();
        if (!separateAxis)
        {
            Transform.Position = Maths.SmoothDamp(position, goal, ref _velocity, smoothTime, DeltaTime);
            return;
        }

        // Turns the times from the target's axes to the world's; at a yaw of 90 degrees (0.1, 0.2,
        // 0.5) becomes (0.5, 0.2, 0.1). Abs removes the minus signs that turning brings in.
        var times = (GetTargetRotation() * smoothTimes).Abs();
        Transform.Position = new Vector3(
            Maths.SmoothDamp(position.X, goal.X, ref _velocity.X, times.X, DeltaTime),
            Maths.SmoothDamp(position.Y, goal.Y, ref _velocity.Y, times.Y, DeltaTime),
            Maths.SmoothDamp(position.Z, goal.Z, ref _velocity.Z, times.Z, DeltaTime));
    }

    public virtual Vector3 GetFollowPosition()
    {
        _previousPosition = GetTargetPosition();
        return followAxis.Choose(_previousPosition + (offsetRelative ? GetTargetRotation() * offset : offset), Transform.Position);
    }

    public virtual Vector3 GetClampedPosition(Vector3 position) => _clampPosition.OrNull()?.GetClampedPosition(position) ?? position;

    /// <summary>
    /// A target that stands still does not count as ahead.
    /// </summary>
    public virtual bool IsTargetMovingForward() =>
        Target is null || Vector3.TransformNormal(GetTargetPosition() - _previousPosition, Target.Transform.WorldToLocal).Normalized.Z > 0f;

    protected override void CaptureInitialState() => (_clampPosition, _initialPosition) = (Find<BaseCameraClampPosition>(), Transform.Position);

    protected override void OnFrame() => FollowPosition();
}

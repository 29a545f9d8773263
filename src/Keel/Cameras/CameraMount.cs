namespace Keel.Cameras;

/// <summary>The shape that the real rig and every virtual camera share: object, spring, shake and camera, each below the one before.</summary>
public abstract class CameraMount : KeelBehavior
{
    public Camera Camera => field = field.OrNull() ?? FindInChildren<Camera>(includeInactive: true)
        ?? throw new InvalidOperationException($"{Owner.Path} has no camera below it.");

    public Transform? Spring => field ??= Transform.Children.FirstItem();

    /// <summary>What screen shakes move; following and blending leave it alone.</summary>
    public Transform? Shake => field ??= Spring?.Children.FirstItem();

    public Vector3 Position => Transform.Position;

    public Quaternion Rotation => Transform.Rotation;

    public Vector3 SpringPosition => Spring?.LocalPosition ?? Vector3.Zero;

    public Quaternion SpringRotation => Spring?.LocalRotation ?? Quaternion.Identity;

    public CameraData Pose =>
        new(Position, Rotation, SpringPosition, SpringRotation, Camera.Transform.LocalRotation, Camera.FieldOfView, Camera.OrthographicSize);
}

/*
 * Follows the target through a helper object parented to it, whose world rotation changes as the
 * target turns. A reset replaces the helper and snaps to its rotation, or to the initial one when
 * there is no helper. The frame update spawns a missing helper and then turns smoothly towards it.
 */
using Keel.Characters;

namespace Keel.Cameras;

/// <summary>Turns as the target turns.</summary>
public class BaseCameraFollowRotation : BaseCameraComponent
{
    public AxisBoolean followAxis = new(true, true, true);

    /// <summary>Euler angles.</summary>
    public Vector3 offset;

    /// <summary>Takes the target's own heading instead of keeping the angle between camera and target.</summary>
    public bool resetLocalRotation;

    public float smoothTime = 0.2f;

    /// <summary>A child of the target that holds the rotation to follow.</summary>
    [Transient] public Transform? rotationTarget;

    private Quaternion _initialRotation;
    private Vector3 _velocity;

    public override void ResetComponent()
    {
        // The old helper may hang from a previous target, so it goes before a new one is spawned.
        DropRotationTarget();
        if (CanExecute())
            SpawnRotationTarget();

        Transform.Rotation = rotationTarget.Exists() ? GetFollowRotation() : _initialRotation;
    }

    public virtual void FollowRotation()
    {
        if (!CanExecute())
            return;

        if (rotationTarget.IsMissing())
            SpawnRotationTarget();

        if (rotationTarget.Exists())
            Transform.Rotation = SmoothTurn(Transform.Rotation, GetFollowRotation(), ref _velocity, smoothTime);
    }

    public virtual Quaternion GetFollowRotation() =>
        Quaternion.Euler(followAxis.Choose((rotationTarget?.Rotation ?? _initialRotation).EulerAngles, _initialRotation.EulerAngles) + offset);

    public virtual void SpawnRotationTarget()
    {
        if (Target is null)
            return;

        rotationTarget = new SceneObject("Camera Rotation Target").Transform;
        rotationTarget.SetParent(Target.Transform, keepWorldPose: false);
        // Set after parenting, so the present angle to the target is kept: with the camera at yaw
        // 30 and the target at 10, a target turning to 50 brings the helper to 70. Left out, the
        // helper starts aligned with the target.
        if (!resetLocalRotation)
            rotationTarget.Rotation = Transform.Rotation;
    }

    protected override void CaptureInitialState() => _initialRotation = Transform.Rotation;

    protected override void OnFrame() => FollowRotation();

    /// <summary>
    /// The helper is a child of the target, so it would outlive this component.
    /// </summary>
    protected override void OnDestroy() => DropRotationTarget();

    private void DropRotationTarget()
    {
        Destroy(rotationTarget?.Owner);
        rotationTarget = null;
    }
}

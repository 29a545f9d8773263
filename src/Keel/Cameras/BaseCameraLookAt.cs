namespace Keel.Cameras;

/// <summary>Turns the camera at the end of the spring towards the target.</summary>
public class BaseCameraLookAt : BaseCameraComponent
{
    public float smoothTime = 0.2f;
    public PositionType positionType = PositionType.Position;
    public Vector3 offset;

    /// <summary>The offset turns with the target.</summary>
    public bool offsetRelative;

    private Vector3 _velocity;

    public enum PositionType
    {
        Position,

        /// <summary>The centre of the bounds of the target and its children.</summary>
        Center,
    }

    public override void ResetComponent() => Camera.Transform.LocalRotation = Quaternion.Identity;

    public override Vector3 GetTargetPosition() =>
        positionType == PositionType.Center && Target is not null ? Target.GetChildrenBounds().Center : base.GetTargetPosition();

    public virtual void LookAt()
    {
        if (CanExecute())
            Camera.Transform.Rotation = SmoothTurn(Camera.Transform.Rotation, GetLookAtRotation(), ref _velocity, smoothTime);
    }

    public virtual Quaternion GetLookAtRotation() =>
        Quaternion.Look(GetTargetPosition() + (offsetRelative ? GetTargetRotation() * offset : offset) - Camera.Transform.Position);

    protected override void OnFrame() => LookAt();
}

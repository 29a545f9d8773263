namespace Keel.Cameras;

/// <summary>Turns steadily about the vertical, so that the camera on its spring circles the object.</summary>
public class BaseCameraRotateAround : BaseCameraComponent
{
    private const string RampId = "CameraRotateAround";
    private const float RampDuration = 0.5f;
    private const float DegreesPerSecond = -30f;

    /// <summary>At 1, a counter-clockwise circle takes 12 seconds.</summary>
    public float speed = 1f;

    private Quaternion _initialRotation;
    private float _speed;

    public override void ResetComponent()
    {
        Transform.Rotation = _initialRotation;
        Tweens.Kill(RampId);
        Tweens.Between(0f, speed, RampDuration, value => _speed = value).WithId(RampId).Unscaled(VirtualCamera.isTimeScaleIndependent);
    }

    public virtual void RotateAround()
    {
        if (CanExecute())
            Transform.RotateAround(Transform.Position, Vector3.Up, DegreesPerSecond * _speed * DeltaTime);
    }

    protected override void CaptureInitialState() => _initialRotation = Transform.Rotation;

    protected override void OnFrame() => RotateAround();
}

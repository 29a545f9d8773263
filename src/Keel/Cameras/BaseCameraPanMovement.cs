namespace Keel.Cameras;

/// <summary>Slides over the ground against a drag, and glides on after it.</summary>
public class BaseCameraPanMovement : BaseCameraComponent
{
    public float touchSensitivity = 0.3f;

    /// <summary>Pixels that a drag must cover before it pans.</summary>
    public float touchThreshold = 30f;

    /// <summary>The share of its speed that is left after each frame.</summary>
    public float touchDeceleration = 0.8f;

    public float distanceFactor = 1f;

    private Vector3 _velocity;
    private float _cameraInitialDistance;
    private BaseCameraPinchZoom? _cameraPinchZoom;

    /// <summary>A camera that has been pulled back pans faster.</summary>
    private float DistanceRatio => _cameraInitialDistance == 0f ? 1f : VirtualCamera.SpringPosition.Z / _cameraInitialDistance;

    public override bool CanExecute() => componentEnabled && !(_cameraPinchZoom.Exists() && _cameraPinchZoom.IsPinching());

    public virtual void Pan()
    {
        if (!CanExecute())
            return;

        if (gameData.touchDown.value && IsThresholdPassed())
            _velocity = gameData.touchDeltaPositionScreen.value.x0y() * (touchSensitivity * 0.1f * DistanceRatio * distanceFactor);

        _velocity *= touchDeceleration;
        Transform.Position = Clamp(Transform.Position - _velocity);
    }

    /// <summary>Where a subclass sets limits.</summary>
    public virtual Vector3 Clamp(Vector3 position) => position;

    public virtual bool IsThresholdPassed() =>
        Vector2.Distance(gameData.touchInitialPositionScreen.value, gameData.touchPositionScreen.value) > touchThreshold;

    protected override void CaptureInitialState() =>
        (_cameraInitialDistance, _cameraPinchZoom) = (VirtualCamera.SpringPosition.Z, Find<BaseCameraPinchZoom>());

    protected override void OnFrame() => Pan();
}

namespace Keel.Cameras;

/// <summary>Narrows the field of view as the target moves away.</summary>
public class BaseCameraZoom : BaseCameraComponent
{
    /// <summary>Degrees taken off at any distance.</summary>
    public float zoomValue;

    /// <summary>Degrees taken off per unit of distance.</summary>
    public float zoomDistanceValue;

    public Vector2 fovLimits = new(20f, 100f);
    public float smoothTime = 0.2f;

    private float _initialZoom;
    private float _velocity;

    public override void ResetComponent() => Camera.FieldOfView = _initialZoom;

    public virtual void SetZoom()
    {
        if (!CanExecute())
            return;

        var goal = _initialZoom - zoomValue - Vector3.Distance(Camera.Transform.Position, GetTargetPosition()) * zoomDistanceValue;
        _velocity = float.IsNaN(_velocity) ? 0f : _velocity;
        var next = Maths.SmoothDamp(Camera.FieldOfView, goal, ref _velocity, smoothTime, DeltaTime);
        Camera.FieldOfView = Maths.Clamp(next, fovLimits.X, fovLimits.Y);
    }

    protected override void CaptureInitialState() => _initialZoom = Camera.FieldOfView;

    protected override void OnFrame() => SetZoom();
}

/*
 * Turns drags into a turning velocity that Rotate applies to this object's transform each frame.
 * While a touch is down, the velocity is set anew from the drag; after release the stored value
 * shrinks, so the view glides to rest. The field of view noted at initialization is the reference
 * for sensitivity and is put back on activation.
 */
namespace Keel.Cameras;

/// <summary>Looks around with a drag while the game is being played.</summary>
public class BaseCameraFirstPersonRotation : BaseCameraComponent
{
    public float touchSensitivity = 2f;
    public float touchThreshold = 0.01f;

    /// <summary>The share of its speed that is left after each frame.</summary>
    public float touchDeceleration = 0.8f;

    /// <summary>Sensitivity gained per degree that the view is wider than at the start.</summary>
    public float touchFOVSensitivityFactor = 0.033f;

    public float touchMinSensitivity = 0.04f;
    public Vector2 xAngleClamp = new(-70f, 70f);
    public Vector2 yAngleClamp = new(-180f, 180f);

    private Vector3 _velocity;
    private float _initialFOV;

    public virtual void Rotate()
    {
        if (!gameData.IsPlaying || !CanExecute())
            return;

        if (gameData.touchDown.value)
        {
            var drag = gameData.touchDeltaPosition.value * 1000f;
            // A narrower view turns more slowly: from 60 degrees at the start to 50 now, the
            // defaults give 2 - 10 * 0.033 = 1.67. The floor stops a strong zoom from reaching
            // zero or below, which would reverse the drag.
            var sensitivity = MathF.Max(touchSensitivity + (Camera.FieldOfView - _initialFOV) * touchFOVSensitivityFactor, touchMinSensitivity);
            _velocity = new Vector3(-PastThreshold(drag.Y), PastThreshold(drag.X), 0f) * (0.1f * sensitivity);
        }

        _velocity *= touchDeceleration;
        Transform.Rotate(_velocity);
        var angles = Transform.LocalEulerAngles;
        // Roll is zeroed because combined pitch and yaw turns would otherwise tilt the view.
        Transform.LocalEulerAngles = new Vector3(Limit(angles.X, xAngleClamp), Limit(angles.Y, yAngleClamp), 0f);
    }

    protected override void CaptureInitialState() => _initialFOV = Camera.FieldOfView;

    protected override void OnActivate()
    {
        base.OnActivate();
        Camera.FieldOfView = _initialFOV;
    }

    protected override void OnFrame() => Rotate();

    private static float Limit(float angle, Vector2 range) =>
        angle < range.X || angle > range.Y ? angle.ClampAngle(range.X, range.Y) : angle;

    private float PastThreshold(float drag) => MathF.Abs(drag) > touchThreshold ? drag : 0f;
}

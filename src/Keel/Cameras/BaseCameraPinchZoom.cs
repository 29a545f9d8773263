using Keel.Touch;

namespace Keel.Cameras;

/// <summary>Moves the spring in and out with the wheel or with two fingers.</summary>
public class BaseCameraPinchZoom : BaseCameraComponent
{
    /// <summary>The nearest and the farthest depth of the spring.</summary>
    public Vector2 zoomRange = new(-20f, -60f);

    public float wheelSensitivity = 5f;
    public float touchSensitivity = 0.1f;

    private float? _previousPinch;

    /// <summary>The spring's depth, which is negative: the camera sits behind its object.</summary>
    public float Zoom
    {
        get => VirtualCamera.SpringPosition.Z;
        set => Spring?.LocalPosition = Spring.LocalPosition with { Z = Maths.Clamp(value, zoomRange.Y, zoomRange.X) };
    }

    public bool IsPinching() => _previousPinch is not null;

    public override bool CanExecute() => componentEnabled;

    public virtual void Wheel()
    {
        if (CanExecute())
            Zoom += Input.Wheel * wheelSensitivity;
    }

    public virtual void Pinch()
    {
        var pinch = CanExecute() ? FingerDistance() : null;
        if (pinch - _previousPinch is { } spread)
            Zoom += spread * touchSensitivity;

        _previousPinch = pinch;
    }

    protected override void OnFrame()
    {
        Wheel();
        Pinch();
    }

    private static float? FingerDistance() => TouchManager.Instance?.touches is [{ touchDown: true } first, { touchDown: true } second, ..]
        ? Vector2.Distance(first.screenPosition, second.screenPosition)
        : null;
}

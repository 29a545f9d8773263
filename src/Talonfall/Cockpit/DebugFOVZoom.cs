namespace Talonfall.Cockpit;

/// <summary>A tester's button that zooms the active camera in for as long as it is held.</summary>
public sealed class DebugFOVZoom : Button
{
    public KeelFloat fovZoomValue = null!;

    /// <summary>Degrees per second.</summary>
    public KeelFloat fovZoomSpeed = null!;

    public Ease zoomEase = Ease.Linear;

    private float _fovBeforeZoom;
    private Tween? _currentZoom;

    private static Camera Lens => Game.Data.cameraManager!.activeVirtualCamera!.Camera;

    public override void OnPointerDown(PointerEvent pointer)
    {
        base.OnPointerDown(pointer);
        DoZoom();
    }

    public override void OnPointerUp(PointerEvent pointer)
    {
        base.OnPointerUp(pointer);
        DoUnzoom();
    }

    public void DoZoom()
    {
        _fovBeforeZoom = Lens.FieldOfView;
        ZoomTo(Lens, fovZoomValue.value);
    }

    public void DoUnzoom() => ZoomTo(Lens, _fovBeforeZoom);

    private void ZoomTo(Camera lens, float degrees)
    {
        _currentZoom?.Kill();
        _currentZoom = Tweens.To(lens, () => lens.FieldOfView, value => lens.FieldOfView = value, degrees, fovZoomSpeed.value)
            .SpeedBased().WithEase(zoomEase);
    }
}

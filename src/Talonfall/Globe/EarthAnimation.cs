using Keel.Cameras;
using Keel.UI.Views;
using Talonfall.Campaigns;

namespace Talonfall.Globe;

/// <summary>The flight over the globe, from the last mission's place to the next one's, which ends by starting the level.</summary>
public sealed partial class EarthAnimation : GameBehavior
{
    public const string CameraName = "Earth Camera";

    private const float CloseNearPlane = 0.01f;

    public string nextView = "Drag";
    public float initialDelay = 0.5f;

    // The zooms are places of the camera's spring along its z axis.
    public float initialZoom = -5f;
    public float flightZoom = -10f;
    public float flightZoomDelay = 0.5f;
    public float finalZoom = -3f;
    public float finalZoomDelay = 0.5f;
    public float zoomDuration = 1f;

    /// <summary>Its parent is what is hidden and shown.</summary>
    public required Transform earth;

    private BaseVirtualCamera? _earthCamera;
    private bool _initialized;
    private float _initialNear;

    public void Animate()
    {
        Init();
        Owner.SetActive(true);
        StartRoutine(Animation());
    }

    public void Skip()
    {
        StopAllRoutines();
        End();
    }

    public void End()
    {
        gameData.mainCamera?.NearPlane = _initialNear;

        // The start comes first, since it would overwrite a loadout that the next view picks as it shows.
        gameManager?.StartLevel();
        UIView.Show(nextView);
        Owner.SetActive(false);
    }

    public void Init()
    {
        if (_initialized)
            return;

        _initialized = true;
        _targetInitialRotation = TargetPivot.LocalRotation;
        _earthCamera = gameData.cameraManager?.GetVirtualCamera(CameraName);
        _earthCamera?.SetTarget(PlanePivot.Owner);
        Line();
        Owner.SetActive(false);
    }

    protected override void OnCreate() => Init();

    protected override void OnActivate() => Snap();

    protected override void OnFrame()
    {
        // A level that is still loading would never hear that it has started.
        if (Input.WentDown(Key.Space) && !gameData.isLoadingLevel.value)
            Skip();
    }

    private Routine Animation()
    {
        PlaceMarkers();
        Line();
        Snap();
        if (gameData.mainCamera is { } camera)
            (_initialNear, camera.NearPlane) = (camera.NearPlane, CloseNearPlane);
        earth.Parent!.Owner.SetActive(false);
        yield return Wait.Seconds(initialDelay);

        UIView.Show("Earth");
        _earthCamera?.Spring?.LocalPosition = new Vector3(0f, 0f, initialZoom);
        gameData.cameraManager?.SetActiveCamera(CameraName);
        earth.Parent.Owner.SetActive(true);
        ZoomTo(flightZoom);
        yield return Wait.Seconds(flightZoomDelay);

        StartRoutine(Flight());
        yield return Wait.Seconds(finalZoomDelay);

        ZoomTo(finalZoom);
        yield return Wait.Seconds(zoomDuration * 0.75f);

        FadeToLoading();
        yield return Wait.Seconds(zoomDuration * 0.15f);

        End();
    }

    private void PlaceMarkers()
    {
        if (IMissionBrief.OfScene() is { } scene && !IsTargetAt(Quaternion.Euler(scene.locationRotation)))
        {
            if (!IsTargetAt(_targetInitialRotation))
                origin.Parent!.LocalRotation = TargetPivot.LocalRotation;
            TargetPivot.LocalEulerAngles = scene.locationRotation;
        }

        if (IMissionBrief.OfCampaign() is { } entry)
            TargetPivot.LocalEulerAngles = entry.locationRotation;
    }

    private void ZoomTo(float distance)
    {
        if (_earthCamera?.Spring is not { } spring)
            return;

        Tweens.Kill(spring);
        spring.LocalMoveTo(new Vector3(0f, 0f, distance), zoomDuration);
    }

    // A show takes its animation at once, so the view is instant again for its next use even when the rest is skipped.
    private static void FadeToLoading()
    {
        if (UIView.GetView("Loading") is not { } loading)
            return;

        (loading.duration, loading.showAnimation) = (3f, UIView.AnimationType.Fade);
        loading.Show();
        loading.showAnimation = UIView.AnimationType.Instant;
    }
}

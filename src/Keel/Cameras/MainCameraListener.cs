using Keel.Relays;

namespace Keel.Cameras;

/// <summary>Reports the main camera when it becomes known, and again only when it is another.</summary>
public class MainCameraListener : ComponentEventRelay
{
    public EventField<Camera> cameraEvent = [];

    private Camera? _camera;

    public void Invoke(Camera camera)
    {
        if (camera != _camera)
        {
            _camera = camera;
            cameraEvent.Invoke(camera);
            Invoke();
        }
    }

    public void OnLevelLoaded()
    {
        if (BaseGameData.Instance?.mainCamera.OrNull() is { } camera)
            Invoke(camera);
    }

    protected override void OnCreate()
    {
        BaseGameData.Instance?.onLevelLoaded.BindListener(OnLevelLoaded);
        OnLevelLoaded();
    }
}

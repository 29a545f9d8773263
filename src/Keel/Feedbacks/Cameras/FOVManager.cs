/*
 * Keeps a rest value for the active camera and hands it, with a getter and a setter, to the kick's
 * own settings to play. The camera manager's change event replaces the camera and its rest value.
 * Every write goes through SetValue, which notes it, so Execute can tell a kick in progress from a
 * value set elsewhere.
 */
using Keel.Cameras;

namespace Keel.Feedbacks.Cameras;

/// <summary>Plays field-of-view kicks on whichever virtual camera is active.</summary>
public static class FOVManager
{
    private static Camera? _camera;
    private static float _initialFOV;
    private static float? _lastWritten;
    private static bool _hasInitialized;

    static FOVManager() => Statics.OnReset(() => (_camera, _hasInitialized) = (null, false));

    public static void Initialize()
    {
        // Without a camera manager the flag stays false, so the next Execute tries again.
        if (_hasInitialized || BaseGameData.Instance?.cameraManager.OrNull() is not { } manager)
            return;

        _hasInitialized = true;
        manager.OnCameraChange += OnCameraChange;
        OnCameraChange(manager.activeVirtualCamera);
    }

    public static void OnCameraChange(BaseVirtualCamera? virtualCamera)
    {
        _camera = virtualCamera.OrNull()?.Camera;
        _lastWritten = null;
        _initialFOV = GetValue();
    }

    public static void Execute(FOVData? data)
    {
        Initialize();
        if (data is null || _camera.IsMissing())
            return;

        // A value that was not written here is a zoom, which the kick must come back to.
        if (GetValue() != _lastWritten)
            _initialFOV = GetValue();
        // From a rest of 60 with a relativeFOV of 10, a second kick arriving at 65 still aims for
        // 70, not 75, because SetValue wrote that 65.
        data.settings.Execute(_initialFOV, GetValue, data.isRelative ? _initialFOV + data.relativeFOV : data.FOV, SetValue, "FOV", _camera);
    }

    public static void SetValue(float value)
    {
        if (_camera.IsMissing())
            return;

        _lastWritten = value;
        if (_camera.Orthographic)
            _camera.OrthographicSize = value;
        else
            _camera.FieldOfView = value;
    }

    private static float GetValue() => _camera.IsMissing() ? _initialFOV : _camera.Orthographic ? _camera.OrthographicSize : _camera.FieldOfView;
}

namespace Keel.Cameras;

/// <summary>Builds the trees that camera mounts expect.</summary>
public static class CameraRecipes
{
    /// <summary>The real camera with its manager. <paramref name="onCamera"/> goes beside the camera: a volume, an audio listener.</summary>
    public static SceneObject Rig(BaseCameraManager manager, Camera camera, params ReadOnlySpan<Component> onCamera)
    {
        camera.IsMain = true;
        return Mount("Camera Rig", manager, distance: 0f, new SceneObject("Camera").With(camera).With(onCamera));
    }

    /// <summary>A named view whose camera sits <paramref name="distance"/> behind its object. Camera components are added to the result.</summary>
    public static SceneObject VirtualCamera(
        string name, BaseVirtualCamera settings, float distance = 0f, float fieldOfView = 60f, PostProfile? profile = null)
    {
        var lens = new SceneObject("Camera").With(new Camera { FieldOfView = fieldOfView, Enabled = false });
        return Mount(name, settings, distance, profile is null ? lens : lens.With(new Volume { Profile = profile, Enabled = false }));
    }

    private static SceneObject Mount(string name, CameraMount mount, float distance, SceneObject lens) =>
        new SceneObject(name).With(mount).Containing(
            new SceneObject("Spring").At(0f, 0f, -distance).Containing(
                new SceneObject("Shake").Containing(lens)));
}

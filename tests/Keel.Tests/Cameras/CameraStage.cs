using Keel.Cameras;

namespace Keel.Tests.Cameras;

/// <summary>A game with a camera rig at the origin.</summary>
public sealed class CameraStage : KeelHost
{
    public CameraStage()
    {
        Spawn(CameraRecipes.Rig(Rig, new Camera(), new Volume()));
        Rig.Initialize();
    }

    public BaseCameraManager Rig { get; } = new();

    /// <summary>Makes a virtual camera the active one, with these components following the target.</summary>
    public BaseVirtualCamera Film(SceneObject? target, float distance, params ReadOnlySpan<Component> components)
    {
        var kind = target is null ? BaseVirtualCamera.TargetType.None : BaseVirtualCamera.TargetType.Custom;
        var view = new BaseVirtualCamera { targetType = kind, customTarget = target, activateOnInit = true };
        Spawn(CameraRecipes.VirtualCamera("View", view, distance).With(components));
        Step();
        return view;
    }
}

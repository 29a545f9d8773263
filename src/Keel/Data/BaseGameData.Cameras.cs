using Keel.Cameras;

namespace Keel.Data;

public partial class BaseGameData
{
    /// <summary>Registers itself when the game manager initialises it.</summary>
    public BaseCameraManager? cameraManager;

    /// <summary>The real camera of the rig.</summary>
    public Camera? mainCamera;
}

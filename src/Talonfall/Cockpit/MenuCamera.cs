namespace Talonfall.Cockpit;

/// <summary>Chooses between the camera behind the menus and the gunsight.</summary>
public sealed class MenuCamera : GameBehavior
{
    public const string MenuCameraName = "Menu Camera";
    public const string GameplayCameraName = "Gameplay Camera";

    /// <summary>The menus have a camera of their own.</summary>
    public KeelBool newMainMenu = null!;

    public void OnMainMenu()
    {
        if (newMainMenu.value)
            LookThrough(MenuCameraName);
    }

    protected override void OnCreate()
    {
        gameData.onMainMenu.BindListener(OnMainMenu);
        gameData.onLevelStart.BindListener(OnLevelStart);
        LookThrough(newMainMenu.value ? MenuCameraName : GameplayCameraName);
    }

    private void OnLevelStart() => LookThrough(GameplayCameraName);

    private void LookThrough(string cameraName) => gameData.cameraManager?.SetActiveCamera(cameraName);
}

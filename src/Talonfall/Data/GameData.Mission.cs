namespace Talonfall.Data;

public partial class GameData
{
    /// <summary>What projectiles collide with.</summary>
    public readonly KeelLayerMask hittableLayerMask = new();

    /// <summary>Where blasts, beams and protection systems look for targets.</summary>
    public readonly KeelLayerMask shootableLayerMask = new();

    public readonly KeelLayerMask navigationObstacleLayerMask = new();

    /// <summary>The slot of the selected weapon: 0 big, 1 medium, 2 small.</summary>
    public readonly KeelInt chosenWeapon = new();

    public readonly KeelInt targetsRemaining = new();
    public readonly KeelInt ammunition = new();
    public readonly KeelInt killCount = new();
    public readonly KeelBool isFiring = new();
    public readonly KeelBool infrared = new();

    /// <summary>The aiming rig.</summary>
    public readonly KeelSceneObject aimRotate = new();

    /// <summary>"OutOfAmmo", "HostageKilled" and the like; the fail view shows the term "fail_reason_" + this.</summary>
    public readonly KeelString failReason = new();

    public readonly KeelBool playerKilled = new();
    public readonly KeelBool outOfAmmo = new();

    /// <summary>The hint about active protection systems is showing.</summary>
    public readonly KeelBool trophyTips = new();

    public readonly KeelBool isInPreview = new();

    /// <summary>Set it to have the level cleared; it falls back by itself.</summary>
    public readonly KeelBool clearLevel = new();

    public readonly KeelBool portraitMode = new();

    /// <summary>World size of the health texts.</summary>
    public readonly KeelFloat healthScale = new();

    public readonly KeelFloat globalCooldownMultiplier = new();

    /// <summary>The aim marker catches up with the stick in 1 / this seconds.</summary>
    public readonly KeelInt joystickSpeed = new();

    public readonly KeelBool newSmooth = new();

    /// <summary>Targets are marked in infrared only.</summary>
    public readonly KeelBool hideVisibilityOnNormalView = new();

    public readonly KeelBool normalVisionOnLevelLoad = new();

    /// <summary>Kill markers detach from their parent.</summary>
    public readonly KeelBool skullUnparenting = new();

    /// <summary>An alert reaches every enemy at once.</summary>
    public readonly KeelBool globalAlert = new();

    public readonly KeelBool optimizeDebris = new();

    /// <summary>Idle infantry is drawn from baked meshes.</summary>
    public readonly KeelBool bakeIdleHumanoid = new();

    public readonly KeelBool shootableMakesDebris = new();
    public readonly KeelEvent onShoot = new();
    public readonly KeelEvent onShootBig = new();
    public readonly KeelEvent onShootMid = new();
    public readonly KeelEvent onShootSmall = new();
    public readonly KeelEvent onLeaveMainMenu = new();
}

using Engine.Animation;
using Keel.Characters.Abilities;
using Keel.Debugging;
using Talonfall.Tuning;

namespace Talonfall.Cockpit;

/// <summary>Steers the aim: the stick sets the speed of a marker on the ground, and the look-at on this object follows the marker.</summary>
public class AimRotate : BaseAbility
{
    public SceneObject groundTarget = null!;

    /// <summary>The frame in which the stick is read.</summary>
    public Transform spring = null!;

    /// <summary>Metres from the level's centre.</summary>
    [Tweak]
    public float clampMaxPosPerAxis = 60f;

    [Watch(0.01f)]
    public Vector3 inputsDir;

    /// <summary>Where the marker is heading.</summary>
    [Watch(0.1f)]
    public Vector3 realPosition;

    /// <summary>Metres per second at full stick, by slot.</summary>
    public float[] runtimeJoystickSpeedPerWeaponType = [];

    private Vector3 _currentVelocity;
    private bool _isInPortrait;

    public new GameData gameData => Game.Data;

    public void CheckForPortrait()
    {
        _isInPortrait = gameData.portraitMode.value;
        Get<LookAtConstraint>().RotationOffset = new Vector3(0f, 0f, _isInPortrait ? -90f : 0f);
    }

    /// <summary>The marker glides back from there to where the player last aimed.</summary>
    public void SetGroundTargetPos() => groundTarget.Transform.Position = Vector3.Zero;

    protected override void OnCreate()
    {
        base.OnCreate();
        runtimeJoystickSpeedPerWeaponType = HarrowsetLoader.GetClass<JoystickSpeed>().joystickSpeedPerWeaponType;
        groundTarget.Transform.SetParent(null);
        gameData.groundTarget = groundTarget.Transform;
        gameData.onLevelLoaded.BindListener(SetGroundTargetPos);
        gameData.portraitMode.BindListener(CheckForPortrait);
        CheckForPortrait();
        gameData.aimRotate.value = Owner;
    }

    protected override void OnFrame()
    {
        // The firing range has borrowed the marker.
        if (gameData.aimRotate.value != Owner)
            return;

        // A menu stops the pointer but not the keys, which would carry the aim off unseen.
        var stick = TakesInput ? Inputs!.direction : Vector3.Zero;
        inputsDir = _isInPortrait ? new Vector3(stick.Z, 0f, -stick.X) : stick;

        var speed = runtimeJoystickSpeedPerWeaponType[gameData.chosenWeapon.value];
        var limit = new Vector3(clampMaxPosPerAxis, float.PositiveInfinity, clampMaxPosPerAxis);
        realPosition = Vector3.Clamp(realPosition + spring.TransformDirection(inputsDir) * speed * Time.Delta, -limit, limit);

        var marker = groundTarget.Transform;
        marker.Position = Maths.SmoothDamp(marker.Position, realPosition, ref _currentVelocity, 1f / gameData.joystickSpeed.value, Time.Delta);
    }
}

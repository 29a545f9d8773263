/*
 * Builds the player's aircraft as a scene object: the camera rig, the orbiting viewpoints, the
 * infrared and menu switches, and the cabin's sounds. The orbit turns about the level's centre and
 * carries two virtual cameras, one for play and one for the menus, while the ground marker stays
 * outside it. The gunsight keeps looking at that marker, so moving the marker is what aims. The
 * cabin's sounds are driven by listeners on the values and events of Game.Data.
 */
using Engine.Animation;
using Engine.Audio;
using Keel.Cameras;
using Keel.Characters;
using Keel.Characters.Inputs;
using Keel.Feedbacks.Sounds;
using Keel.Listeners;
using Talonfall.Cockpit;
using Talonfall.Content.Sounds;
using Talonfall.Scenery;

namespace Talonfall.Content.Stages;

/// <summary>The player: an orbit round the level's centre that carries the gunsight and the camera behind the menus.</summary>
public static class Gunship
{
    /// <summary>
    /// A full circle takes 360 / 3 = 120 seconds.
    /// </summary>
    private const float DegreesPerSecond = 3f;
    /// <summary>
    /// Matches Seat, which is 70 up and 70 back: at 45 degrees the view meets the ground at the
    /// centre of the orbit. Change one with the other.
    /// </summary>
    private const float Pitch = 45f;
    /// <summary>
    /// Also the starting field of the gunsight, since Viewpoint gives it to both cameras, and equal
    /// to the first entry of the zoom's fovList.
    /// </summary>
    private const float MenuFieldOfView = 30f;

    private static readonly Vector3 Seat = new(0f, 70f, -70f);

    /// <summary>Off to the left, so that the level stands beside the home screen's column.</summary>
    private static readonly Vector3 MenuSeat = Seat with { X = -16f };

    public static SceneObject Build() => new SceneObject("Gunship").Containing(
        CameraRecipes.Rig(new BaseCameraManager(), new Camera { FieldOfView = MenuFieldOfView }, new Volume(), new AudioListener())
            .At(MenuSeat).Turned(Pitch, 0f, 0f),
        Player(),
        Sensors(),
        Cabin());

    private static SceneObject Player()
    {
        // Placed beside the orbit and not in it, so the spot aimed at does not swing round with
        // the aircraft.
        var marker = new SceneObject("Ground Target");
        var orbit = new SceneObject("Orbit").With(new ConstantRotate { axis = Vector3.UnitY, speed = DegreesPerSecond });

        // Turns as the picture does, so that the stick's right is the screen's. It stands beyond the marker's reach.
        var heading = new SceneObject("Heading").At(0f, 0f, -90f).With(new LookAtConstraint { Target = marker.Transform });
        // Takes the marker and the heading's transform, so both have to be made before it.
        var aim = new SceneObject("Aim").At(Seat).Turned(Pitch, 0f, 0f)
            .With(new LookAtConstraint { Target = marker.Transform }, new AimRotate { groundTarget = marker, spring = heading.Transform });

        // Shots leave the real camera, so it must not still be on its way when play starts.
        var gunsight = Viewpoint(MenuCamera.GameplayCameraName, instant: true);
        // Zoom acts on the gunsight's own lens, which leaves the menu view at its fixed field. The
        // gunsight is therefore built before the Player object that carries the zoom.
        var zoom = Zoom(gunsight.Get<BaseVirtualCamera>().Camera);
        return new SceneObject("Player").With(new PlayerController(), new JoystickInputs(), zoom).Containing(
            marker,
            orbit.Containing(
                heading,
                aim.Containing(gunsight),
                Viewpoint(MenuCamera.MenuCameraName, instant: false).At(MenuSeat).Turned(Pitch, 0f, 0f)));
    }

    private static SceneObject Viewpoint(string name, bool instant) => CameraRecipes.VirtualCamera(
        name, new BaseVirtualCamera { targetType = BaseVirtualCamera.TargetType.None, instantBlend = instant }, fieldOfView: MenuFieldOfView);

    private static FOVController Zoom(Camera lens) => new()
    {
        targetCamera = lens,
        fovList = [30, 27, 23],
        wheelSensitivity = 2.5f,
        smoothFOVBool = Catalog.Get<KeelBool>("smoothFOV"),
        zoomSlider = Catalog.Get<KeelBool>("zoomSlider"),
        zoomSliderValue = Catalog.Get<KeelFloat>("zoomSliderValue"),
        zoomPinch = Catalog.Get<KeelBool>("zoomPinch"),
        fovZoomRange = Catalog.Get<KeelVector2>("fovZoomRange"),
    };

    /// <summary>
    /// Setter and switcher are given the same infrared value, so a change made through one is seen
    /// by the other.
    /// </summary>
    private static SceneObject Sensors() => new SceneObject("Sensors").With(
        new InfraredSetter { infrared = Game.Data.infrared },
        new InfraredSwitcher { boolean = Game.Data.infrared },
        new MenuCamera { newMainMenu = Catalog.Get<KeelBool>("newMainMenu") });

    private static SceneObject Cabin()
    {
        // callOnBinding is false on the engine and weapon listeners, so that attaching them while
        // the scene is built makes no sound. The engines start with the level, fade over 1.5 s at
        // its end, and are cut at once by the main menu.
        var data = Game.Data;
        return new SceneObject("Cabin").Containing(
            Sound("Engines", CabinSounds.AircraftDrone, out var engines, loop: true).With(
                new KeelVarListener { keelVar = data.onLevelStart, callOnBinding = false, eventEvent = { engines.Play } },
                new KeelVarListener { keelVar = data.onLevelEnd, callOnBinding = false, eventEvent = { () => engines.FadeOut(1.5f) } },
                new KeelVarListener { keelVar = data.onMainMenu, callOnBinding = false, eventEvent = { engines.Stop } }),
            Sound("Weapon Switch", CabinSounds.WeaponSwitch, out var clunk).With(
                new KeelVarListener { keelVar = data.chosenWeapon, callOnBinding = false, eventField = { () => PlayInMission(clunk) } }),
            Sound("Master Alarm", CabinSounds.MasterAlarm, out var alarm).With(
                new KeelVarListener { keelVar = data.outOfAmmo, trueEvent = { alarm.Play }, falseEvent = { alarm.Stop } }));
    }

    /// <summary>
    /// Hands the player out because the caller attaches listeners that need it to the same object.
    /// The out variable is set before the arguments of the caller's following With are evaluated,
    /// so the listeners can name it.
    /// </summary>
    private static SceneObject Sound(string name, AudioClip clip, out AudioSourceHelper player, bool loop = false) => new SceneObject(name)
        .With(new AudioSource { Clip = clip, Loop = loop }, out var source).With(new AudioSourceHelper { audioSource = source }, out player);

    // Loading a level and previewing a weapon change the slot too.
    private static void PlayInMission(AudioSourceHelper sound)
    {
        // Outside play a change of slot passes in silence.
        if (Game.Data.IsPlaying)
            sound.Play();
    }
}

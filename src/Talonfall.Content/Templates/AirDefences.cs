/*
 * Builds the anti-aircraft guns and gives soldiers their rocket launchers. A gun goes through
 * Machines.Build for its body, marker and wreck, then gets an AirDefenceBehavior that turns the
 * yaw and pitch parts found in its model. Arm puts the same kind of behaviour on a soldier who is
 * already assembled. Both paths end in Announce, which adds the warning sound and the pointer.
 */
using Engine.Audio;
using Engine.Particles;
using Keel.TweenSequences;
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Enemies;
using Talonfall.Equipment;
using Talonfall.Targets;

namespace Talonfall.Content.Templates;

/// <summary>What shoots back. Left alone once it has woken, each brings the aircraft down in about twenty seconds.</summary>
[Recipes]
public static class AirDefences
{
    /// <summary>Stands empty until alerted riflemen run to it.</summary>
    public static SceneObject MannedGun() => Gun("Manned gun", Defences.MannedGun, health: 600f, needsCrew: true);

    /// <summary>A manned gun with its gunner standing by.</summary>
    public static SceneObject CrewedGun()
    {
        var (gun, gunner) = (MannedGun(), Infantry.Rifleman().At(0f, 0f, -3.6f));
        // Gun and gunner are siblings under one parent, so this reference is what ties him to the
        // gun.
        gun.Get<AirDefenceBehavior>().manualDefaultInsurgent = gunner.Get<InsurgentBehavior>();
        return new SceneObject("Crewed gun").Containing(gun, gunner);
    }

    /// <summary>Wakes when it is alerted.</summary>
    public static SceneObject AutomaticGun() => Gun("Automatic gun", Defences.AutomaticGun, health: 900f, needsCrew: false);

    /// <summary>Makes a gun open fire unprovoked, so many seconds into the mission.</summary>
    public static void WakesAfter(SceneObject gun, float seconds)
    {
        var defence = gun.Get<AirDefenceBehavior>();
        (defence.autoActivateOnLevelStart, defence.autoActivateOnLevelStartDelay) = (true, seconds);
    }

    /// <summary>Lets a soldier fire his launcher. A rifleman's stays switched off until he is handed one.</summary>
    internal static void Arm(InsurgentBehavior soldier, Transform muzzle)
    {
        // The infantry type is read once, here, so it must be set on the soldier before this call.
        // Six shots 3.3 seconds apart, the middle of both ranges below, span about 20 seconds.
        var launcher = new AirDefenceBehavior
        {
            Enabled = soldier.infantryType == InsurgentBehavior.InfantryType.Rpg,
            airDefenceYawPart = soldier.Transform,
            projectileSpawnPoint = muzzle,
            projectileTemplate = Catalog.Template(HostileFire.ShoulderRocket),
            pointerCustomSprite = Pictures.Get("threat-rocket"),
            autoActivateOnAlert = false,
            delayBetweenShotRange = new(2.8f, 3.8f),
            shotBeforePlayerDamageRange = new(5, 7),
            airDefenceShoot = { soldier.ReloadRPG },
        };
        Announce(soldier.Owner.With(launcher), launcher);
    }

    private static SceneObject Gun(string name, Prop prop, float health, bool needsCrew)
    {
        var mount = new AirDefenceShootable
        {
            health = health,
            statTarget = StatTarget.Armored,
            eventType = ShootEventManager.EventType.Vehicle_Big,
            rewardDescription = "air_defence",
        };
        // This comes before the air defence is made, because Build ends by marking the target and
        // so sets mount.marker, which places the danger sign below.
        var gun = Machines.Build(name, prop, mount);
        // The prop must have Yaw, with Seat and Pitch under it, and Muzzle under Pitch. These
        // names are looked up as text, so renaming a part in the model breaks the gun only when it
        // is built.
        var yaw = gun.Transform.FindChild("Model/Yaw")!;
        var (pitch, muzzle) = (yaw.FindChild("Pitch")!, yaw.FindChild("Pitch/Muzzle")!);
        muzzle.Owner.Containing(Gunfire.MuzzleFlash().Scaled(2.5f).As(out ParticleSystem flash));

        // Starts inactive and is handed over as pitchActivationSequence, so the barrel does not
        // rise as soon as the gun appears. It turns the pitch part to -40 degrees about X in 1.5
        // seconds.
        var unfold = new TweenSequence { isActive = false, hasOnComplete = true, tweens = [TweenStep.LocalRotate(new Vector3(-40f, 0f, 0f), 1.5f)] };
        pitch.Owner.With(unfold);
        mount.airDefense = new AirDefenceBehavior
        {
            airDefenceYawPart = yaw,
            airDefencePitchPart = pitch,
            pitchActivationSequence = unfold,
            insurgentSpot = yaw.FindChild("Seat")!,
            projectileSpawnPoint = muzzle,
            projectileTemplate = Catalog.Template(HostileFire.FlakShell),
            pointerCustomSprite = Pictures.Get("threat-gun"),
            dangerTriangle = DangerSign().At(mount.marker!.Transform.LocalPosition + Vector3.Up * 4f),
            insurgentRequired = needsCrew,

            // An automatic gun has no seat to run for.
            isTaken = !needsCrew,
            destroyPointerOnInsurgentDie = true,
            targetAimRotationSpeedOnActivated = 70f,
            visualShotRecoilMove = -0.5f,
            delayBetweenShotRange = new(0.9f, 1.5f),
            shotBeforePlayerDamageRange = new(11, 14),
            airDefenceShoot = { flash.Play },
        };
        // The behaviour and its sign join the gun before Announce runs, which adds the audio
        // source to the same object.
        Announce(gun.With(mount.airDefense).Containing(mount.airDefense.dangerTriangle), mount.airDefense);
        return gun;
    }

    // Nothing may kill the player unannounced: a warning sounds and a pointer leads to it.
    private static void Announce(SceneObject threat, AirDefenceBehavior defence)
    {
        threat.With(new AudioSource { Clip = CabinSounds.ThreatWarning, PlayOnActivate = false }, out var warning);
        defence.hasPointer = true;
        // Both callers give these three settings as ranges, so the switches that make the ranges
        // count are turned on here for guns and launchers alike.
        defence.delayBeforeFirstShotOnActivatedUseRange = defence.delayBetweenShotUseRange = defence.shotBeforePlayerDamageUseRange = true;
        defence.airDefenceReady = [defence.ActivatePointer, warning.Play];
    }

    /// <summary>
    /// Grows from nothing in 0.2 seconds, holds for 1.4, then is disabled rather than destroyed, so
    /// the same sign can be shown again.
    /// </summary>
    private static SceneObject DangerSign() => Markers.Sign("Danger", Pictures.Get("danger"), Color.White, pixelsHigh: 26f)
        .With(new TweenSequence
        {
            tweens = [TweenStep.Scale(0f, 0.2f).From().WithEase(Ease.OutBack), TweenStep.Wait(1.4f)],
            killOnDeactivate = false,
            endAction = EndActionType.Disable,
        })
        .Inactive();
}

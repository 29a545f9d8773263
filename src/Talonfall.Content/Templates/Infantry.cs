using Keel.Ragdolls;
using Talonfall.Content.Models;
using Talonfall.Content.Screens.Kit;
using Talonfall.Equipment;
using Talonfall.Targets;
using static Talonfall.Targets.InsurgentBehavior;

namespace Talonfall.Content.Templates;

/// <summary>The people on the field.</summary>
[Recipes]
public static class Infantry
{
    private const float Health = 100f;

    public static SceneObject Rifleman() => Hostile("Rifleman", InfantryType.Rifle);

    public static SceneObject RocketSoldier() => Hostile("Rocket soldier", InfantryType.Rpg);

    /// <summary>Pays when he lives to see the mission won, and loses it when he does not.</summary>
    public static SceneObject Hostage() => Person("Hostage", Soldiers.Hostage(), new InsurgentBehavior
    {
        isFriendly = true,
        eventType = ShootEventManager.EventType.Hostage,
        rewardDescription = "hostage",
        doNotBake = true,
    }).Marked(Markers.Ring, Palette.Teal);

    // Every soldier has both weapons and both markers, since a harder level may hand a rifleman the launcher.
    private static SceneObject Hostile(string name, InfantryType type)
    {
        var rig = Soldiers.Hostile();
        var soldier = new InsurgentBehavior
        {
            occupants = 1,
            eventType = ShootEventManager.EventType.Enemy,
            rewardDescription = "soldier",
            weapon = rig.Rifle.With(new DroppedWeapon()),
            alertedMarker = Markers.AlertedTriangle,
            alertedBlinkColor = Color.White,
            alertedBlinkDuration = 0.25f,
            smartSpeed = 5f,

            // Any looser, and he turns before a corner and runs into the wall.
            navigationTolerance = 0.4f,
        };
        var body = Person(name, rig, soldier).Marked(Markers.Triangle, Palette.Red);
        var rocketMarker = Markers.Sign("Rocket marker", Markers.BarredTriangle, Palette.Red).At(soldier.marker!.Transform.LocalPosition);
        var rockets = Kit(InfantryType.Rpg, rig.Launcher.With(new DroppedWeapon()), rocketMarker.Inactive().Get<SpriteRenderer>(), Markers.BarredTriangle);
        soldier.configurations = [Kit(InfantryType.Rifle, rig.Rifle, soldier.marker, soldier.alertedMarker), rockets];

        if (type == InfantryType.Rpg)
        {
            soldier.marker.Owner.SetActive(false);
            (soldier.infantryType, soldier.alertedBlink) = (type, true);
            (soldier.weapon, soldier.marker, soldier.alertedMarker) = (rockets.weapon, rockets.normalMarker, rockets.alertedMarker);
            rocketMarker.SetActive(true);
        }

        AirDefences.Arm(soldier, rig.Muzzle);
        return body.Containing(rocketMarker);
    }

    private static InfantryTypeData Kit(InfantryType type, SceneObject weapon, SpriteRenderer marker, Sprite alertedMarker) =>
        new() { type = type, weapon = weapon, normalMarker = marker, alertedMarker = alertedMarker };

    // All on the animator's object, so that baking the fallen body removes him whole.
    private static SceneObject Person(string name, SoldierRig rig, InsurgentBehavior behavior)
    {
        (behavior.health, behavior.statTarget, behavior.skins, behavior.dontAttachToInsurgent) = (Health, StatTarget.Infantry, rig.Skins, true);
        return RagdollRecipe.Fit(rig.Body).Named(name).OnLayer("Shootable").With(
            new Body { Mass = 80f, IsKinematic = true, Friction = 0f },
            new CapsuleCollider { Radius = Soldiers.Radius, Height = Soldiers.Height, Center = Vector3.Up * Soldiers.Height / 2f },
            behavior);
    }
}

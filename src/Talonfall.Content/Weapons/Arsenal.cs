/*
 * Loads the weapon data and ties each weapon to its own projectile, then builds the object that
 * carries the weapon manager and its sounds. Load has to run before Slots, which mounts starters
 * from data.weaponData. Speaker is the shared helper for an object that plays sounds, also used as
 * the root of some big weapons.
 */
using Engine.Audio;
using Talonfall.Content.Screens.Kit;
using Talonfall.Weapons;

namespace Talonfall.Content.Weapons;

/// <summary>Reads the weapons, and builds the gunship's slots for them.</summary>
public static class Arsenal
{
    public static void Load(GameData data)
    {
        var document = Yaml.Document("weapons.yaml");
        Yaml.ReadAssets<WeaponPrestigeData>(document["prestige"]!);
        data.weaponData = Yaml.ReadAssets<WeaponData>(document["weapons"]!);
        data.weaponColors = [Palette.Big, Palette.Medium, Palette.Small];
        foreach (var weapon in data.weaponData)
        {
            weapon.ComputeCost();
            weapon.ComputeCostPrestige();

            // A projectile knows its weapon, so two weapons that name the same one must not share it.
            weapon.bulletTemplate = Catalog.Build(document["weapons"]!.AsMap()[weapon.Name]!.AsMap()["bulletTemplate"]!.AsText());
            // The template must carry a WeaponBehavior, which reads its weapon through this link
            // back.
            weapon.bulletTemplate.Get<WeaponBehavior>().weaponData = weapon;
            weapon.crosshairTemplate.Get<SlotCrosshair>().slot = weapon.weaponType;
        }
    }

    /// <summary>The weapon manager, holding the starters until a loadout is picked.</summary>
    public static SceneObject Slots()
    {
        var data = Game.Data;
        // Big, medium, small, in the same order as ammoInts below.
        int[] fullLoad = [20, 80, 600];
        var manager = new WeaponManager
        {
            weaponInt = data.chosenWeapon,
            ammoInts = [data.ammoBig, data.ammoMedium, data.ammoSmall],
            maxAmmo = fullLoad,
            startingAmmo = [.. fullLoad],
        };

        var slots = new SceneObject(nameof(WeaponManager)).With(manager);
        // The slot's number is the index, so the manager's two audio arrays must already have a
        // place for every WeaponType.
        foreach (var slot in Enum.GetValues<WeaponType>())
            slots.Containing(Speaker($"{slot} gun", out manager.gunAudio[(int)slot]), Speaker($"{slot} impacts", out manager.impactAudios[(int)slot]));
        foreach (var starter in data.weaponData.Where(weapon => weapon.unlockByDefault))
            manager.Mount(starter, starter.GetCooldown());
        return slots;
    }

    /// <summary>
    /// Hands the player back through the out parameter so that a caller can wire it into a
    /// behaviour in the same expression. Without clips the player starts with an empty array.
    /// </summary>
    internal static SceneObject Speaker(string name, out AudioPlayer player, params AudioClip[] clips) =>
        new SceneObject(name).With(new AudioSource(), out var source).With(new AudioPlayer { audioSource = source, clips = clips }, out player);
}

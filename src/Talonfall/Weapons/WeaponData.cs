using Engine.Audio;
using Talonfall.Cockpit;
using Talonfall.Loadouts;

namespace Talonfall.Weapons;

/// <summary>One of the player's weapons: what it is, what it fires, and how far the player has brought it.</summary>
public sealed partial class WeaponData : Asset
{
    private const int TestAmmo = 9999;

    public WeaponPrestigeData prestigeData = new();

    /// <summary>When set, the weapon is on offer only while this is true.</summary>
    public KeelBool? abAvailability;

    /// <summary>The weapon's place in the table of gold prices, from 1; -1 when it has none.</summary>
    public int order = -1;

    /// <summary>A term under "Weapons/".</summary>
    public string description = "";

    public WeaponType weaponType;

    /// <summary>What one shot spawns; it carries a <see cref="WeaponBehavior"/>.</summary>
    public SceneObject bulletTemplate = null!;

    public SceneObject crosshairTemplate = null!;
    public Sprite? illustration;

    /// <summary>The icon.</summary>
    public Sprite? sprite;

    /// <summary>The card's background.</summary>
    public Color color = Color.White;

    /// <summary>The illustration's tint.</summary>
    public Color newColor = Color.White;

    public AudioClip[] impactAudioClips = [];
    public AudioClip[] gunAudioClips = [];

    /// <summary>Seconds between shots, for a weapon with neither a "FIRE_RATE" nor an "EFFICIENCY" stat.</summary>
    public float cooldown;

    /// <summary>Bursts in one round of the preview.</summary>
    public int previewShootCount = 1;

    /// <summary>A burst holds the trigger for <see cref="previewShootDuration"/> seconds instead of one frame.</summary>
    public bool previewContinuousShoot;

    public float previewShootDuration = 3f;
    public float previewShootInterval = 5f;

    /// <summary>The weapon's key in the save and in the terms.</summary>
    public string name => Name;

    private static GameData Data => Game.Data;

    /// <summary>Puts the weapon in the player's hands at once, fully loaded.</summary>
    public void SelectWeapon() => Equip(testing: false);

    /// <summary>The same with ammunition to spare, which the next level does not keep.</summary>
    public void TestWeapon() => Equip(testing: true);

    private void Equip(bool testing)
    {
        if (Data.TryGetManager(out LoadoutManager? loadouts))
            loadouts.SetWeapon(this, testing ? TestAmmo : loadouts.maxAmmo[(int)weaponType], testing);
        Data.chosenWeapon.value = (int)weaponType;
        Data.GetManager<UICrosshairs>(debug: false)?.Refresh();
    }
}

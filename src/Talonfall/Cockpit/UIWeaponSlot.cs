/*
 * Redraws one slot's button from the weapon manager late in each frame, while Choose writes the
 * slot number into chosenWeapon.
 */
using Talonfall.Weapons;

namespace Talonfall.Cockpit;

/// <summary>The button of one slot: whether it is chosen, reloading or still withheld by the tutorial, and how full it is.</summary>
public sealed class UIWeaponSlot : GameBehavior
{
    private const float ReloadingAlpha = 0.3f;

    public int slot;
    public SceneObject highlight = null!;
    public Image loadBar = null!;
    public Image rounds = null!;

    private WeaponManager? _weapons;

    public void Choose()
    {
        if (gameData.chosenWeapon.value != slot)
            gameData.chosenWeapon.value = slot;
    }

    protected override void OnCreate() => _weapons = gameData.GetManager<WeaponManager>();

    protected override void OnLateFrame()
    {
        if (_weapons is null)
            return;

        // Cooldowns below the shortest shown one leave the icon opaque, even while the slot cannot
        // shoot.
        var isReloading = !_weapons.canShoot[slot] && _weapons.gunCooldown[slot] >= FireButton.ShortestShownCooldown;
        rounds.Color = rounds.Color with { A = isReloading ? ReloadingAlpha : 1f };
        // The cast keeps the fraction, so 30 of 120 rounds fill 0.25; Math.Max prevents a division
        // by zero when the starting ammo is 0.
        loadBar.FillAmount = (float)_weapons.ammoInts[slot].value / Math.Max(1, _weapons.startingAmmo[slot]);
        highlight.SetActive(gameData.chosenWeapon.value == slot);
        Get<Button>().Interactable = !_weapons.IsWithheld(slot);
    }
}

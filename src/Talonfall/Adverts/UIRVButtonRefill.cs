using Talonfall.Weapons;

namespace Talonfall.Adverts;

/// <summary>Fills the chosen weapon for an advert.</summary>
public sealed class UIRVButtonRefill : UIRVButton
{
    /// <summary>Also calls off the countdown to failing for want of ammunition.</summary>
    public static void RefillChosenWeapon()
    {
        if (!Game.Data.TryGetManager<WeaponManager>(out var weapons))
            return;

        var slot = Game.Data.chosenWeapon.value;
        weapons.ammoInts[slot].value = weapons.maxAmmo[slot];
        weapons.StopOutOfAmmo();
    }

    protected override void Execute(bool success)
    {
        base.Execute(success);
        if (success)
            RefillChosenWeapon();
    }
}

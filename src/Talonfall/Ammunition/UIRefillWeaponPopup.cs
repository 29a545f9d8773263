using Keel.UI.Views;
using Talonfall.Loadouts;
using Talonfall.Weapons;

namespace Talonfall.Ammunition;

/// <summary>Shows the chosen weapon and what a refill gives it. The mission waits while the player decides.</summary>
public sealed class UIRefillWeaponPopup : GameBehavior
{
    public const string ViewName = "RefillWeapon";

    /// <summary>A text named "Ammunition" under it shows the full load.</summary>
    public UIWeaponCard? weaponCard;

    public void Show() => UIView.Show(ViewName);

    public void Refresh()
    {
        var slot = gameData.chosenWeapon.value;
        if (!Enabled || weaponCard is null || !gameData.TryGetManager<WeaponManager>(out var weapons) || weapons.weaponsData.IsIndexOutOfRange(slot))
            return;

        weaponCard.data = weapons.weaponsData[slot];
        weaponCard.Refresh();
        weaponCard.Transform.FindRecursively("Ammunition")?.Find<Text>()?.Value = $"x{weapons.maxAmmo[slot]}";
    }

    protected override void OnActivate()
    {
        Time.Pause(this);
        Refresh();
    }

    protected override void OnDeactivate() => Time.Resume(this);
}

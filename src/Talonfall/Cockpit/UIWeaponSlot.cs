using Talonfall.Weapons;

namespace Talonfall.Cockpit;

/// <summary>The card of one slot on a button: whether it is chosen, how full it is, and whether the tutorial still withholds it.</summary>
public sealed class UIWeaponSlot : GameBehavior
{
    public int slot;
    public SceneObject highlight = null!;
    public Image loadBar = null!;

    private WeaponManager? _weapons;
    private int _fullLoad;

    public void Choose()
    {
        if (gameData.chosenWeapon.value != slot)
            gameData.chosenWeapon.value = slot;
    }

    protected override void OnActivate() => (_weapons, _fullLoad) = (gameData.GetManager<WeaponManager>(), 1);

    protected override void OnLateFrame()
    {
        if (_weapons is null)
            return;

        // Upgrades, boosters and refills all raise the load, so the most that was seen counts as full.
        var shots = _weapons.ammoInts[slot].value;
        _fullLoad = Math.Max(_fullLoad, shots);
        loadBar.FillAmount = (float)shots / _fullLoad;
        highlight.SetActive(gameData.chosenWeapon.value == slot);
        Get<Button>().Interactable = !_weapons.IsWithheld(slot);
    }
}

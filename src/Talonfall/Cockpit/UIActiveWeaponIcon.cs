/*
 * Copies the chosen weapon's sprite into the image on each activation and whenever chosenWeapon
 * notifies its listeners.
 */
using Talonfall.Weapons;

namespace Talonfall.Cockpit;

/// <summary>Shows the chosen weapon in the image on its object.</summary>
public sealed class UIActiveWeaponIcon : GameBehavior
{
    private Image _image = null!;

    public void Refresh()
    {
        // Without a weapon manager the old sprite stays; an empty slot sets it to null.
        if (gameData.TryGetManager<WeaponManager>(out var weapons))
            _image.Sprite = weapons.weaponsData[gameData.chosenWeapon.value]?.sprite;
    }

    protected override void OnCreate()
    {
        _image = Get<Image>();
        gameData.chosenWeapon.BindListener(Refresh);
    }

    protected override void OnActivate() => Refresh();
}

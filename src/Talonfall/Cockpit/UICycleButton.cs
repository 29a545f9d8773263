/*
 * Hands the step to the weapon manager; without one, nothing happens.
 */
using Talonfall.Weapons;

namespace Talonfall.Cockpit;

/// <summary>Chooses the next slot.</summary>
public sealed class UICycleButton : GameBehavior
{
    public void IncrementWeapon() => gameData.GetManager<WeaponManager>()?.IncrementWeaponInt();
}

using Talonfall.Weapons;

namespace Talonfall.Cockpit;

/// <summary>Holds the crosshairs of the three mounted weapons. Each shows itself while its slot is chosen.</summary>
public sealed class UICrosshairs : Component
{
    public void Refresh()
    {
        Owner.DestroyAllChildren();
        foreach (var weapon in Game.Data.GetManager<WeaponManager>()?.weaponsData ?? [])
        {
            if (weapon is not null)
                Instantiate(weapon.crosshairTemplate, Transform);
        }
    }

    protected override void OnActivate() => Refresh();

    protected override void OnDeactivate() => Owner.DestroyAllChildren();
}

/*
 * Decides on activation whether to show a marker, and leaves it alone until the next activation.
 * It counts weapons below their last level, and the upgrade steps found for each against the whole
 * balance.
 */
using Keel.Currencies;
using Talonfall.Weapons;

namespace Talonfall.WeaponBay;

/// <summary>Shows a marker when the credits would pay for several upgrades.</summary>
public sealed class UIUpgradeAvailable : GameBehavior
{
    private const int StepsLookedAhead = 4;
    private const float StepsPerWeaponWorthShowing = 2f;

    public SceneObject container = null!;

    protected override void OnActivate()
    {
        var (weapons, steps) = (0, 0);
        foreach (var weapon in gameData.weaponData.Where(weapon => weapon.level < weapon.GetWeaponUpgradeNumberOfLevel()))
        {
            weapons++;
            steps += StepsInReach(weapon);
            if (steps >= StepsLookedAhead)
                break;
        }

        // Needs more than two steps per counted weapon: 3 for one weapon shows it, 4 across two
        // does not. With no weapon counted, 0 > 0 hides it.
        container.SetActive(steps > weapons * StepsPerWeaponWorthShowing);
    }

    private static int StepsInReach(WeaponData weapon)
    {
        float balance = CurrencyManager.GetCurrency(nameof(CurrencyType.Soft))?.value ?? 0;
        var steps = 0;
        for (; balance > 0f && steps < StepsLookedAhead; steps++)
            balance -= weapon.GetWeaponUpgradeCost(weapon.level + steps);
        return steps;
    }
}

using Keel.Currencies;
using Talonfall.WeaponBay;
using Talonfall.Weapons;
using Workbench.Driving;

namespace Workbench.Flying;

/// <summary>Spends a pilot's credits in the weapon bay. It watches no advert and takes no prestige.</summary>
public sealed class Shopper(Driver game, Skill skill)
{
    public static int Credits => CurrencyManager.GetCurrency(nameof(CurrencyType.Soft))!.keelVar!.value;

    /// <summary>From the home screen and back to it. Returns how many upgrades it bought.</summary>
    public int Shop()
    {
        if (Wish() is null || game.FindButton("Weapons") is not { } door)
            return 0;

        game.Click(door).RunUntil(() => game.FindButton("Home") is not null);
        var bought = 0;
        for (; Wish() is { } weapon; bought++)
        {
            if (UIWeaponCardButton.Viewer!.data != weapon)
                game.Click(weapon.name);

            var level = weapon.level;
            game.Click("Upgrade").RunUntil(() => weapon.level > level, withinSeconds: 1f);
        }

        game.Click("Home");
        return bought;
    }

    private static int PriceOf(WeaponData weapon) => (int)weapon.GetWeaponUpgradeCostPrestige(weapon.level + 1);

    // A loadout draws among the weapons of a slot, so an upgrade is worth more where there are fewer.
    private WeaponData? Wish()
    {
        var owned = game.Data.weaponData.FindAll(weapon => weapon.isUnlocked);
        return owned
            .Where(weapon => weapon.level < weapon.GetCurrentMaxLevel() && !weapon.IsLockedByPrestige())
            .Where(weapon => weapon.HasEnoughBlueprint() && PriceOf(weapon) <= Credits)
            .MinBy(weapon => PriceOf(weapon) * (skill.ThinksAhead ? owned.Count(other => other.weaponType == weapon.weaponType) : 1));
    }
}

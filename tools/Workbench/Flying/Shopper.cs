using Keel.Currencies;
using Talonfall.Content.Screens;
using Talonfall.Rewards;
using Talonfall.Shop;
using Talonfall.Tuning;
using Talonfall.WeaponBay;
using Talonfall.Weapons;
using Workbench.Driving;

namespace Workbench.Flying;

/// <summary>
/// Takes the open steps of the shop's advert ladders, buys energy with gold when short of it, and spends credits in the weapon bay.
/// It takes no prestige.
/// </summary>
public sealed class Shopper(Driver game, Skill skill)
{
    /// <summary>Below this, energy is worth gold: it is about what a campaign costs to start.</summary>
    private const int EnergyWanted = 10;

    // Each page is reached as a player would: by its balance in the top bar, or for energy through its popup.
    private static readonly (RewardType Page, string Door, string Ladder)[] Ladders =
    [
        (RewardType.Soft, "Soft", nameof(ShopCoinExchangeRVTrack)),
        (RewardType.Hard, "Hard", nameof(ShopGoldMarketRVTrack)),
        (RewardType.Tickets, "Tickets", nameof(ShopTicketBoothRVTrack)),
        (RewardType.Energy, "Energy", nameof(ShopOilStationRVTrack)),
    ];

    public static int Credits => CurrencyManager.GetCurrency(nameof(CurrencyType.Soft))!.keelVar!.value;

    public static int Gold => CurrencyManager.GetCurrency(nameof(CurrencyType.Hard))!.keelVar!.value;

    /// <summary>From the home screen and back to it. Returns how many upgrades it bought.</summary>
    public int Shop()
    {
        VisitTheShop();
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

    /// <summary>From the home screen and back to it, if the shop has anything for the pilot.</summary>
    private void VisitTheShop()
    {
        if (game.FindButton("Shop") is null)
            return;

        foreach (var (page, door, ladder) in Ladders)
        {
            Open(page, door);
            // A ticket may pay for the advert, so the step moving on tells that it paid, and not the balance.
            if (OpenStep(ladder) is { } step)
                game.Click(step).RunUntil(() => !game.Shows("Advert") && OpenStep(ladder) != step, withinSeconds: 10f);
        }

        var energy = HarrowsetLoader.GetClass<ShopOilStation>();
        if (game.Data.energy.value < EnergyWanted && Gold >= MonetizationManager.ConvertDollarToGold(energy._1Price))
        {
            Open(RewardType.Energy, "Energy");
            var before = game.Data.energy.value;
            game.Click($"{nameof(ShopOilStation)} 1").RunUntil(() => game.Shows("Shop Item Viewer")).Click("shop_buy")
                .RunUntil(() => game.Data.energy.value > before, withinSeconds: 5f);
        }

        if (game.Shows(UIShop.ViewName))
            game.Click("Home").RunUntil(() => game.FindButton("Play") is not null);
    }

    private void Open(RewardType page, string door)
    {
        if (!game.Shows(UIShop.ViewName))
            game.Click("Shop").RunUntil(() => game.Shows(UIShop.ViewName));
        game.Click(door);
        game.RunUntil(() => Scenes.Find<UIShop>()?.currentCategory?.rewardType == page).Run(1f);
    }

    private Button? OpenStep(string ladder) =>
        Scenes.FindAll<UIShopRVTrack>().Find(track => track.className == ladder)?.currentItem?.button is { } step && game.CanClick(step) ? step : null;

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

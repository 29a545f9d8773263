using Keel.Currencies;
using Talonfall.Shop;
using Talonfall.WeaponBay;

namespace Journeys;

/// <summary>
/// A new player earns gold by watching adverts, spends it on credits and the credits on upgrades, falls short and is led to the
/// pack that covers it, and finds it all after a restart.
/// </summary>
public sealed class ShopJourney : IDisposable
{
    private const string GoldLadder = "ShopGoldMarketRVTrack";

    private readonly TemporaryFolder _folder = new();
    private readonly Driver _game;
    private readonly Pilot _pilot;
    private int _step;

    public ShopJourney()
    {
        _game = new Driver(_folder.Settings with { Seed = 1 });
        _pilot = new Pilot(_game, Skill.Ace);
    }

    private static int Gold => CurrencyManager.GetCurrency(nameof(CurrencyType.Hard));

    private static int Credits => CurrencyManager.GetCurrency(nameof(CurrencyType.Soft));

    public void Dispose()
    {
        _game.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void Gold_from_the_ladder_buys_credits_a_shortfall_leads_to_the_pack_that_covers_it_and_all_outlasts_a_restart()
    {
        _game.Launch();
        Assert.True(_pilot.Fly() is { level: Driver.Tutorial, won: true });
        _pilot.GoOnUntil(() => _game.FindButton("Play") is not null);

        // 25 to start with, and 5, 10, 15, 20, 50, 5, 10, 15, 20 and 100 from the ladder, ten hours apart.
        _game.Click("Hard").Run(1f);
        WatchGoldLadder(10);
        Assert.Equal(275, Gold);

        var credits = Credits;
        _game.Click("Soft").Run(1f).Click("ShopCoinExchange 1").Run(0.5f).Click("shop_buy").Run(2f);
        Assert.Equal((175, credits + 20_000), (Gold, Credits));
        _game.Click("Home").RunUntil(() => _game.FindButton("Play") is not null);

        // Upgrades spend the credits until one of them is short.
        _game.Click("Weapons").Run(1f);
        var missing = UpgradeUntilShort();
        Assert.InRange(missing, 1, 10_000);
        _game.Click("shop_get").Run(1f);
        Assert.Equal(["ShopCoinExchange 1"], Scenes.FindAll<UIShopItem>().Where(offer => offer.shine is { ActiveSelf: true }).Select(offer => offer.Owner.Name));

        // Its first-purchase bonus was used, so it pays 10,000 this time.
        credits = Credits;
        _game.Click("ShopCoinExchange 1").Run(0.5f).Click("shop_buy").Run(2f);
        Assert.Equal((75, credits + 10_000), (Gold, Credits));

        _game.Restart();
        _pilot.GoOnUntil(() => _game.FindButton("Play") is not null);
        Assert.Equal((75, credits + 10_000, 0), (Gold, Credits, SaveStore.Load($"{GoldLadder}_Index", -1)));
        _game.Click("Shop").Run(1f);
        var pack = Scenes.FindAll<UIShopItem>().Find(offer => offer.Owner.Name == "ShopCoinExchange 1")!;
        var next = Scenes.FindAll<UIShopItem>().Find(offer => offer.Owner.Name == "ShopCoinExchange 2")!;

        // The pack is no one-time offer: bought twice, it is still on the shelf, its bonus spent; the next pack keeps its own.
        Assert.Equal((true, false, false), (pack.Owner.ActiveInHierarchy, pack.bonusGroup!.ActiveSelf, SaveStore.Exists("credits_1_Purchased")));
        Assert.Equal((true, true), (SaveStore.Exists("ShopItemBonusUsed_rv_credits_1"), next.bonusGroup!.ActiveSelf));
        Assert.Empty(_game.Errors);
    }

    /// <summary>Presses the upgrade of the dearest weapon that can take one, until the credits fall short. Gives what was missing.</summary>
    private int UpgradeUntilShort()
    {
        for (var press = 0; press < 100; press++)
        {
            var weapon = _game.Data.weaponData
                .Where(weapon => weapon.isUnlocked && !weapon.IsAtMaxLevel && weapon.HasEnoughBlueprint() && !weapon.IsLockedByPrestige())
                .MaxBy(weapon => weapon.NextUpgradeCost);
            Assert.NotNull(weapon);
            if (UIWeaponCardButton.Viewer!.data != weapon)
                _game.Click(weapon.name).Run(0.5f);

            var missing = weapon.NextUpgradeCost - Credits;
            _game.Click("Upgrade").Run(0.5f);
            if (_game.Shows("Shop Insufficient Funds"))
                return missing;
        }
        throw new InvalidOperationException("The credits never fell short.");
    }

    // A ticket, while there is one, stands in for the advert.
    private void WatchGoldLadder(int steps)
    {
        for (var last = _step + steps; _step < last; _step++)
        {
            var gold = Gold;
            _game.Click($"{GoldLadder} {_step + 1}").RunUntil(() => Gold > gold && !_game.Shows("Advert"), withinSeconds: 10f);
            _game.Clock.Advance(TimeSpan.FromHours(10));
            _game.Run(2f);
        }
    }
}

using Keel.Currencies;
using Talonfall.Rewards;
using Talonfall.Shop;
using Talonfall.WeaponBay;
using Talonfall.Weapons;

namespace Journeys;

/// <summary>
/// A new player earns gold by watching adverts, spends it on credits and the credits on upgrades until the next one waits, dim. A
/// pack of credits dearer than the gold held leads to the gold page; a pack within reach covers the upgrade, and all of it outlasts
/// a restart.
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
    public void Gold_from_the_ladder_buys_credits_for_upgrades_a_pack_short_of_gold_leads_to_the_gold_page_and_all_outlasts_a_restart()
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
        Assert.Equal((265, credits + 20_000), (Gold, Credits));
        _game.Click("Home").RunUntil(() => _game.FindButton("Play") is not null);

        // Upgrades spend the credits until the next one is short of them.
        _game.Click("Weapons").Run(1f);
        var (weapon, missing) = UpgradeUntilShort();
        Assert.InRange(missing, 1, 10_000);

        // The dearest pack, 30 dollars or 300 gold, is more than the gold held: the confirmation's price is red, and leads to the gold page.
        _game.Click("Soft").Run(1f).Click("ShopCoinExchange 4").Run(0.5f);
        Assert.Equal(Color.Red, Scenes.Find<UIShopItemViewer>()!.cost.Color);
        _game.Click("shop_buy").Run(0.5f);
        Assert.True(_game.Shows(UIShopInsufficientPanel.ViewName));
        _game.Click("shop_get").Run(1f);
        Assert.Equal((RewardType.Hard, 265), (Scenes.Find<UIShop>()!.currentCategory!.rewardType, Gold));

        // The first pack is within reach. Its first-purchase bonus was used, so it pays 10,000 this time: enough for the upgrade.
        credits = Credits;
        _game.Click("Soft").Run(1f).Click("ShopCoinExchange 1").Run(0.5f).Click("shop_buy").Run(2f);
        Assert.Equal((255, credits + 10_000), (Gold, Credits));
        _game.Click("Home").RunUntil(() => _game.FindButton("Play") is not null).Click("Weapons").Run(1f).Click(weapon.name).Run(0.5f);
        var (level, price) = (weapon.level, int.Parse(UIWeaponCardButton.Viewer!.costText!.Value));
        credits = Credits - price;
        _game.Click("Upgrade").Run(0.5f);
        Assert.Equal((level + 1, credits), (weapon.level, Credits));

        _game.Restart();
        _pilot.GoOnUntil(() => _game.FindButton("Play") is not null);
        Assert.Equal((255, credits, level + 1, 0), (Gold, Credits, weapon.level, SaveStore.Load($"{GoldLadder}_Index", -1)));
        _game.Click("Shop").Run(1f);
        var pack = Scenes.FindAll<UIShopItem>().Find(offer => offer.Owner.Name == "ShopCoinExchange 1")!;
        var next = Scenes.FindAll<UIShopItem>().Find(offer => offer.Owner.Name == "ShopCoinExchange 2")!;

        // The pack is no one-time offer: bought twice, it is still on the shelf, its bonus spent; the next pack keeps its own.
        Assert.Equal((true, false, false), (pack.Owner.ActiveInHierarchy, pack.bonusGroup!.ActiveSelf, SaveStore.Exists("credits_1_Purchased")));
        Assert.Equal((true, true), (SaveStore.Exists("ShopItemBonusUsed_rv_credits_1"), next.bonusGroup!.ActiveSelf));
        Assert.Empty(_game.Errors);
    }

    [Fact]
    public void The_wheel_runs_down_to_the_last_page_a_drag_along_the_offers_brings_the_first_back_and_a_balance_opens_its_page_from_any()
    {
        _game.Launch(level: 2).RunUntil(() => _game.FindButton("Play") is not null).Click("Shop").Run(1f);
        var shop = Scenes.Find<UIShop>()!;
        var pages = shop.scrollRect;
        var last = shop.categories[^1];

        // Over the middle of the shelves lie the first page's offers, whose strip runs sideways and leaves the wheel to the pages.
        Assert.IsType<ScrollView>(HitTest.At(PointerDriver.CenterOf(pages))!.Owner.FindInParents<ScrollView>());
        for (var notch = 1; notch < shop.categories.Count; notch++)
            _game.Wheel(pages, -1f).Run(0.5f);
        Assert.Equal((last, 0f), (shop.currentCategory, TopGap(last)));
        Assert.All(last.items, offer => Assert.True(PointerDriver.CanReach(offer.button!), offer.Name));

        // A drag down along the last page's offers turns back a page or more at a time.
        var turned = new List<int>();
        while (pages.pageIndex > 0 && turned.Count < shop.categories.Count)
        {
            var strip = shop.currentCategory!.items.Count > 0 ? shop.currentCategory.items[0] : (SceneElement)shop.currentCategory;
            _game.Drag(strip, new Vector2(0f, -300f)).Run(1f);
            turned.Add(pages.pageIndex);
        }

        Assert.Equal((shop.categories[0], 0f), (shop.currentCategory, TopGap(shop.categories[0])));
        Assert.True(turned.Count > 1 && turned.SequenceEqual(turned.OrderDescending()), string.Join(", ", turned));

        // Each balance of the top bar opens its own page, whichever page is in view.
        foreach (var balance in shop.categories.Where(page => page.rewardType != RewardType.SponsorPass))
        {
            foreach (var from in shop.categories.Where(page => page != balance))
            {
                _game.Wheel(pages, pages.pageIndex - shop.categories.IndexOf(from)).Run(1f);
                Assert.Equal(from, shop.currentCategory);
                _game.Click(Scenes.FindAll<UICurrencyStoreButton>().Find(button => button.rewardType == balance.rewardType)!.button!).Run(1f);
                Assert.Equal((balance, 0f), (shop.currentCategory, TopGap(balance)));
            }
        }

        Assert.Empty(_game.Errors);

        // In whole pixels, so that a glide's last hundredths do not count.
        float TopGap(UIShopCategory page) => MathF.Round(pages.rectTransform.ScreenRect.Max.Y - ((RectTransform)page.Transform).ScreenRect.Max.Y);
    }

    /// <summary>
    /// Presses the upgrade of the dearest weapon that can take one, until its button waits, dim, for credits; a press on it then does
    /// nothing. Gives the weapon and what was missing.
    /// </summary>
    private (WeaponData weapon, int missing) UpgradeUntilShort()
    {
        for (var press = 0; press < 100; press++)
        {
            var weapon = _game.Data.weaponData
                .Where(weapon => weapon.isUnlocked && !weapon.IsAtMaxLevel && weapon.HasEnoughBlueprint() && !weapon.IsLockedByPrestige())
                .MaxBy(weapon => weapon.NextUpgradeCost);
            Assert.NotNull(weapon);
            var viewer = UIWeaponCardButton.Viewer!;
            if (viewer.data != weapon)
                _game.Click(weapon.name).Run(0.5f);

            var (level, credits) = (weapon.level, Credits);
            if (_game.FindButton("Upgrade") is not null)
            {
                _game.Click("Upgrade").Run(0.5f);
                continue;
            }

            Assert.False(viewer.shineEffect!.Enabled);
            _game.Click(viewer.button!).Run(0.5f);
            Assert.Equal((level, credits, false), (weapon.level, Credits, _game.Shows(UIShopInsufficientPanel.ViewName)));
            return (weapon, weapon.NextUpgradeCost - credits);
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

using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Ammunition;
using Talonfall.Energy;
using Talonfall.Rewards;
using Talonfall.Shop;
using Talonfall.Tuning;
using Talonfall.Weapons;

namespace Talonfall.Tests.Adverts;

public sealed class AdvertButtonTests : IDisposable
{
    private readonly GameHost _game = new();
    private int _paid;

    public void Dispose() => _game.Dispose();

    // The popup sells the shop's energy ladder, 5, 10, 15, ... three a day: what it pays, the shop's ladder has moved on by.
    [Fact]
    public void The_energy_popup_pays_the_shop_ladders_step_for_a_ticket_or_a_finished_advert_but_not_a_skipped_one()
    {
        var data = _game.Boot().Data;
        (data.energy.value, KeelAdsObject.Tickets!.value) = (0, 1);
        UIView.Show("EnergyShop");
        _game.Run(0.5f);
        var popup = Scenes.Find<UIEnergyRVButton>()!;
        Assert.Equal(("+5", "Remaining today: 3"), (popup.amount!.Value, popup.limitText!.Value));

        Press(Refill);
        Assert.Equal((5, 0, false), (data.energy.value, KeelAdsObject.Tickets.value, UIView.IsVisible("Advert")));
        Assert.Equal(("+10", "Remaining today: 2"), (popup.amount.Value, popup.limitText.Value));

        Press(Refill);
        Assert.True(Time.IsPaused);
        Press("advert_skip");
        _game.Run(4f);
        Assert.Equal((5, false, "Remaining today: 2"), (data.energy.value, Time.IsPaused, popup.limitText.Value));

        Press(Refill);
        _game.RunUntil(() => !UIView.IsVisible("Advert"), withinSeconds: 4f);
        Assert.Equal((15, "Remaining today: 1"), (data.energy.value, popup.limitText.Value));

        UIView.Hide("EnergyShop");
        Press("Energy");
        _game.Run(1f);
        var ladder = Scenes.FindAll<UIShopRVTrack>().Find(track => track.className == nameof(ShopOilStationRVTrack))!;
        Assert.Equal(RewardType.Energy, Scenes.Find<UIShop>()!.currentCategory!.rewardType);
        Assert.Equal((1, true), (ladder.rvButton.currentLimitCount, ladder.currentItem!.Owner.Name.StartsWith("Step 3 - Available")));
    }

    [Fact]
    public void The_cooldown_and_the_daily_limit_outlast_a_restart()
    {
        Offer().Click();
        _game.Step();
        _game.Restart();
        var (offer, ended) = (Offer(), 0);
        offer.OnCooldownEnd += () => ended++;
        Assert.False(offer.CanClick());

        _game.Clock.Advance(TimeSpan.FromMinutes(5));
        _game.Step(3);
        offer.Click();
        Assert.Equal((2, 1), (_paid, ended));

        _game.Clock.Advance(TimeSpan.FromMinutes(5));
        offer.Refresh();
        Assert.False(offer.CanClick());

        _game.Clock.Advance(TimeSpan.FromDays(1));
        offer.Refresh();
        Assert.Equal((true, 2), (offer.CanClick(), offer.currentLimitCount));
    }

    [Fact]
    public void A_first_use_is_forgotten_the_next_day()
    {
        var offer = Offer();
        offer.Click();

        _game.Clock.Advance(TimeSpan.FromDays(1));
        offer.Refresh();

        Assert.Equal((true, 2), (offer.CanClick(), offer.currentLimitCount));
    }

    [Fact]
    public void A_reset_frees_every_button_of_the_same_name()
    {
        var (offer, twin) = (Offer(), Offer());
        var other = _game.Spawn(new SceneObject("Other Offer").With(new UIRVButton { limit = true, limitCount = 2, cooldown = true })).Get<UIRVButton>();
        _game.Step();
        offer.Click();
        twin.Refresh();
        other.Refresh();
        Assert.False(twin.CanClick());
        Assert.Equal((true, 2), (other.CanClick(), other.currentLimitCount));

        offer.ResetLimitAndCooldown();
        twin.Refresh();

        Assert.Equal((true, 2), (twin.CanClick(), twin.currentLimitCount));
    }

    [Theory]
    [InlineData("Bonus", "ads_Bonus")]
    [InlineData("ads_Bonus", "ads_Bonus")]
    [InlineData("rv_Bonus", "ads_rv_Bonus")]
    public void A_placement_takes_the_publishers_prefix_once(string placement, string requested)
    {
        _game.Data.placementPrefix.value = "ads_";
        List<string> asked = [];
        KeelAdsObject.Instance.OnShowRewardedVideo += (name, _) => asked.Add(name);
        var offer = _game.Spawn(new UIRVButton { placement = placement, useTickets = false });
        _game.Step();

        offer.Click();

        Assert.Equal([requested], asked);
        Assert.Equal(requested, offer.GetPlacement());
    }

    [Fact]
    public void A_button_waiting_for_an_advert_opens_when_one_has_loaded()
    {
        _game.Boot();
        KeelAdsObject.Instance.ShowRewardedVideo("rv_Other", null);
        var offer = new UIRVButton { button = new Button(), useTickets = false, loading = new SceneObject("Loading"), rv = new SceneObject("Advert") };
        _game.Spawn(new SceneObject("Offer").With(offer.button, offer).Containing(offer.loading, offer.rv));
        _game.Step();
        Assert.Equal((false, true, false), (offer.button.Interactable, offer.loading.ActiveSelf, offer.rv.ActiveSelf));

        _game.RunUntil(() => !UIView.IsVisible("Advert"), withinSeconds: 4f);

        Assert.Equal((true, false, true), (offer.button.Interactable, offer.loading.ActiveSelf, offer.rv.ActiveSelf));
    }

    [Fact]
    public void A_second_click_during_the_delays_neither_pays_nor_charges()
    {
        KeelAdsObject.Tickets!.value = 5;
        var offer = Offer();
        (offer.useDelay, offer.delay, offer.executeDelay) = (true, 0.5f, 0.5f);

        for (var click = 0; click < 3; click++)
        {
            offer.Click();
            _game.Run(0.4f);
        }
        _game.Run(2f);

        Assert.Equal((1, 4), (_paid, KeelAdsObject.Tickets.value));
    }

    [Theory]
    [InlineData("Buy Refill", 20, 2)]
    [InlineData("WeaponRefill", 25, 1)]
    public void A_refill_calls_off_the_countdown_which_waits_while_the_player_decides(string choice, int goldLeft, int ticketsLeft)
    {
        var weapons = RunDryIn(UIRefillWeaponToggle.FirstLevel);
        _game.Run(2.5f);
        Assert.Equal("8", Scenes.Find<UIOutOfAmmo>()!.countdownTextMesh.Value);

        Press("refill");
        _game.Run(12f);
        Press(choice);

        Assert.Equal((weapons.maxAmmo[0], LevelState.Ongoing, false), (weapons.ammoInts[0].value, _game.Data.levelState.value, Time.IsPaused));
        Assert.Equal((goldLeft, ticketsLeft), (CurrencyManager.GetCurrency("Hard")!.value, KeelAdsObject.Tickets!.value));
        Assert.Null(Scenes.Find<UIOutOfAmmo>());
        Assert.Null(Shown("refill"));
    }

    [Fact]
    public void Early_missions_offer_no_refill()
    {
        RunDryIn(UIRefillWeaponToggle.FirstLevel - 1);

        Assert.Null(Shown("refill"));
    }

    private static readonly string Refill = UIShopRVTrack.AdvertName(nameof(ShopOilStationRVTrack));

    private static Button? Shown(string name) => Scenes.FindAll<Button>().Find(button => button.Name == name);

    private void Press(string name) => _game.Click(Shown(name)!).Run(0.3f);

    private UIRVButton Offer()
    {
        var offer = _game.Spawn(new UIRVButton { limit = true, limitCount = 2, cooldown = true, executeEvent = { () => _paid++ } });
        _game.Step();
        return offer;
    }

    private WeaponManager RunDryIn(int level)
    {
        _game.Data.levelNumber.value = level;
        _game.Boot();
        Game.Manager!.StartLevel();
        UIView.Show("Game");
        _game.Run(0.5f);

        var weapons = _game.Data.GetManager<WeaponManager>()!;
        weapons.Load([0, 0, 0]);
        weapons.CheckWinOrLose();
        return weapons;
    }
}

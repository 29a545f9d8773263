/*
 * Drives rewarded-advert buttons, the advert and ticket handling of KeelAdsObject and the refill
 * offer through a GameHost that moves time by hand. Tests of a lone button spawn it, often through
 * Offer, and step the game before they click; others boot the whole game and press buttons by
 * name. Run and Step move the game on, while Clock.Advance moves the time that daily limits and
 * cooldowns go by. Payments by buttons from Offer add up in _paid.
 */
using Keel.Currencies;
using Keel.UI.Controls;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Ammunition;
using Talonfall.Content.Screens;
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

    // The popup pays the tuned energy of an advert, 10, four times a day; the shop's energy ladder (5, 10, 15, ...) counts its own.
    [Fact]
    public void The_energy_popup_pays_its_tuned_energy_for_a_ticket_or_a_finished_advert_but_not_a_skipped_one()
    {
        var data = _game.Boot().Data;
        (data.energy.value, KeelAdsObject.Tickets!.value) = (0, 1);
        UIView.Show("EnergyShop");
        _game.Run(0.5f);
        var popup = Scenes.Find<UIEnergyRVButton>()!;
        var amount = Shown(EnergyScreen.RefillName)!.Owner.FindAllInChildren<Text>().Select(text => text.Value);
        Assert.Contains("+10", amount);
        Assert.Equal("Remaining today: 4", popup.limitText!.Value);

        // The one ticket pays for the first refill, so energy rises from 0 to 10 with no advert.
        Press(EnergyScreen.RefillName);
        Assert.Equal((10, 0, false), (data.energy.value, KeelAdsObject.Tickets.value, UIView.IsVisible("Advert")));
        Assert.Equal("Remaining today: 3", popup.limitText.Value);

        // With no ticket left the press opens an advert, which pauses the game; skipping it lifts
        // the pause but neither pays nor uses up one of the day's four.
        Press(EnergyScreen.RefillName);
        Assert.True(Time.IsPaused);
        Press("advert_skip");
        _game.Run(4f);
        Assert.Equal((10, false, "Remaining today: 3"), (data.energy.value, Time.IsPaused, popup.limitText.Value));

        Press(EnergyScreen.RefillName);
        _game.RunUntil(() => !UIView.IsVisible("Advert"), withinSeconds: 4f);
        Assert.Equal((20, "Remaining today: 2"), (data.energy.value, popup.limitText.Value));

        UIView.Hide("EnergyShop");
        Press("Energy");
        _game.Run(1f);
        var ladder = Scenes.FindAll<UIShopRVTrack>().Find(track => track.className == nameof(ShopOilStationRVTrack))!;
        Assert.Equal(RewardType.Energy, Scenes.Find<UIShop>()!.currentCategory!.rewardType);
        // Two uses of the popup leave the ladder on its first step, with 3 of its own uses left.
        Assert.Equal((3, true), (ladder.rvButton.currentLimitCount, ladder.currentItem!.Owner.Name.StartsWith("Step 1 - Available")));
    }

    [Fact]
    public void An_advert_skipped_early_leaves_the_next_one_its_whole_length()
    {
        _game.Boot();
        List<bool> answers = [];
        KeelAdsObject.Instance.ShowRewardedVideo("rv_First", answers.Add);
        _game.Run(0.3f);
        Press("advert_skip");

        KeelAdsObject.Instance.ShowRewardedVideo("rv_Second", answers.Add);
        // The first advert began 0.6 seconds before the second: 0.3 of its own and 0.3 inside
        // Press. A countdown carried over from it would be that much ahead and end the second one
        // early.
        _game.Run(2.7f);
        Assert.Equal([false], answers);
        Assert.True(UIView.IsVisible("Advert"));

        _game.RunUntil(() => !UIView.IsVisible("Advert"), withinSeconds: 4f);
        Assert.Equal([false, true], answers);
    }

    [Fact]
    public void The_cooldown_and_the_daily_limit_outlast_a_restart()
    {
        var first = Offer();
        first.Click();
        _game.Step();
        // The cooldown shows 03:59 one step after the click, so the five minutes below are enough
        // to end it.
        Assert.Equal((false, "03:59"), (first.CanClick(), first.cooldownText!.Value));
        _game.Restart();
        var (offer, ended) = (Offer(), 0);
        offer.OnCooldownEnd += () => ended++;
        Assert.False(offer.CanClick());

        _game.Clock.Advance(TimeSpan.FromMinutes(5));
        _game.Step(3);
        offer.Click();
        Assert.Equal((2, 1), (_paid, ended));

        // The cooldown is over again, but both of the day's uses are spent; a day later the count
        // is back at 2.
        _game.Clock.Advance(TimeSpan.FromMinutes(5));
        offer.Refresh();
        Assert.False(offer.CanClick());

        _game.Clock.Advance(TimeSpan.FromDays(1));
        offer.Refresh();
        Assert.Equal((true, 2), (offer.CanClick(), offer.currentLimitCount));
    }

    // Another button looks at the new day first, and the offer learns of it when asked or when it shows again.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_first_use_is_forgotten_the_next_day(bool shownAgain)
    {
        var offer = Offer();
        // This button has a name and a count of its own. Its look at the new day must not use up
        // the change of day for the offer, which would then stay at one use left.
        var other = _game.Spawn(new SceneObject("Other Offer").With(new UIRVButton { limit = true, limitCount = 2 })).Get<UIRVButton>();
        _game.Step();
        offer.Click();
        offer.Owner.SetActive(!shownAgain);

        _game.Clock.Advance(TimeSpan.FromDays(1));
        other.Refresh();
        if (shownAgain)
            offer.Owner.SetActive(true);
        else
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
        Assert.Equal((true, false), (offer.CanClick(), offer.cooldownText!.Owner.ActiveSelf));
        twin.Refresh();

        Assert.Equal((true, 2), (twin.CanClick(), twin.currentLimitCount));

        // A use that a screen counts by itself, with no advert.
        twin.Execute();
        // Both buttons add to _paid: one payment comes from the offer's click and one from
        // Execute. Execute also takes one of the two uses and starts the cooldown.
        Assert.Equal((2, 1, false), (_paid, twin.currentLimitCount, twin.CanClick()));
    }

    // The shop's ladder lends its button's count to each step's label in turn; a label it has left takes the count no more.
    [Fact]
    public void A_count_moved_to_another_label_is_written_there_once_in_each_language()
    {
        var (next, first) = (Label(), Label());
        var offer = _game.Spawn(new UIRVButton { limit = true, limitCount = 2, limitText = first });
        _game.Step();
        offer.SetLimitText(next);

        // A language change writes the label's text anew, so the exact match fails if the count is
        // left out or put in twice.
        Localisation.Language = Localisation.Find("fr")!;

        Assert.Equal("Restants aujourd'hui : 2", next.Value);

        Text Label() => _game.Spawn(new SceneObject("Label").With(new Text(), new LocalisedText())).Get<Text>();
    }

    /// <summary>
    /// With its own fields the button has 2 uses and a cooldown shorter than five minutes, so one
    /// use is left and it is open. With the variables it has 3 uses and a cooldown of 10, so two
    /// are left and it is still closed.
    /// </summary>
    [Theory]
    [InlineData(false, 1, true)]
    [InlineData(true, 2, false)]
    public void The_limit_and_the_cooldown_may_be_the_games_variables(bool useVariables, int usesLeft, bool openFiveMinutesLater)
    {
        var offer = _game.Spawn(new UIRVButton
        {
            limit = true,
            limitCount = 2,
            useKeelVar = useVariables,
            limitKeelVar = new KeelInt { defaultValue = 3 },
            cooldown = true,
            useKeelVarCooldown = useVariables,
            cooldownKeelVar = new KeelFloat { defaultValue = 10f },
        });
        _game.Step();

        offer.Click();
        _game.Clock.Advance(TimeSpan.FromMinutes(5));
        _game.Step(3);

        Assert.Equal((usesLeft, openFiveMinutesLater), (offer.currentLimitCount, offer.CanClick()));
    }

    /// <summary>
    /// The prefix ads_ is added unless the name starts with it already; rv_ does not count as that
    /// prefix, so rv_Bonus becomes ads_rv_Bonus.
    /// </summary>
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

    // While another advert plays none is ready, and a ticket that comes in opens a button that takes tickets at once.
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 0)]
    [InlineData(true, 1)]
    [InlineData(false, 1)]
    public void A_button_waiting_for_an_advert_opens_when_one_has_loaded(bool useTickets, int ticketsGiven)
    {
        _game.Boot();
        KeelAdsObject.Tickets!.value = 0;
        KeelAdsObject.Instance.ShowRewardedVideo("rv_Other", null);
        var offer = new UIRVButton { button = new Button(), useTickets = useTickets, loading = new SceneObject("Loading"), rv = new SceneObject("Advert") };
        _game.Spawn(new SceneObject("Offer").With(offer.button, offer).Containing(offer.loading, offer.rv));
        _game.Step();
        Assert.Equal((false, true, false), (offer.button.Interactable, offer.loading.ActiveSelf, offer.rv.ActiveSelf));

        KeelAdsObject.Tickets.value = ticketsGiven;
        // No step runs between the change of tickets and the check, so the button has to react to
        // the value itself. Of the four cases, just the one with tickets on and one given opens
        // here.
        var opens = useTickets && ticketsGiven > 0;
        Assert.Equal((opens, !opens, opens), (offer.button.Interactable, offer.loading.ActiveSelf, offer.rv.ActiveSelf));

        _game.RunUntil(() => !UIView.IsVisible("Advert"), withinSeconds: 4f);

        Assert.Equal((true, false, true), (offer.button.Interactable, offer.loading.ActiveSelf, offer.rv.ActiveSelf));
    }

    // The weapon bay spends its tickets this way, with no picture of one to tear, so the counter drops at once.
    [Theory]
    [InlineData(true, 1, 0)]
    [InlineData(false, 2, 1)]
    public void A_ticket_stands_in_for_an_advert_only_while_tickets_are_on(bool ticketsOn, int ticketsLeft, int advertsShown)
    {
        _game.Boot();
        (_game.Data.featuresTickets.value, KeelAdsObject.Tickets!.value) = (ticketsOn, 2);
        var counter = Scenes.FindAll<UIKeelVarText>().Find(counter => counter.keelVar == KeelAdsObject.Tickets.keelVar)!.Get<Text>();
        _game.Step();
        var paid = false;

        // With tickets on, one of the two is spent and the answer comes within the call. With them
        // off, both stay, an advert is counted as shown, and paid is still false because that
        // advert has not ended.
        KeelAdsObject.Instance.ShowRewardedVideo("WeaponUpgrade", earned => paid = earned, useTickets: true);

        Assert.Equal((ticketsOn, ticketsLeft, advertsShown), (paid, KeelAdsObject.Tickets.value, _game.Data.rewardedVideoWatchCount.value));
        Assert.Equal(ticketsLeft.ToString(), counter.Value);
    }

    [Fact]
    public void A_second_click_during_the_delays_neither_pays_nor_charges()
    {
        KeelAdsObject.Tickets!.value = 5;
        var offer = Offer();
        (offer.useDelay, offer.delay, offer.executeDelay) = (true, 0.5f, 0.5f);

        // The clicks come at 0, 0.4 and 0.8 seconds. The first starts two delays of 0.5 seconds,
        // so the second click falls in one and the third in the other, before the payment at 1.0.
        for (var click = 0; click < 3; click++)
        {
            offer.Click();
            _game.Run(0.4f);
        }
        _game.Run(2f);

        Assert.Equal((1, 4), (_paid, KeelAdsObject.Tickets.value));
    }

    /// <summary>
    /// Buying is paid in gold and leaves 20, whereas WeaponRefill is paid with a ticket and leaves
    /// 25 gold and one ticket fewer.
    /// </summary>
    [Theory]
    [InlineData("Buy Refill", 20, 2)]
    [InlineData("WeaponRefill", 25, 1)]
    public void A_refill_calls_off_the_countdown_which_waits_while_the_player_decides(string choice, int goldLeft, int ticketsLeft)
    {
        var weapons = RunDryIn(7);
        _game.Run(2.5f);
        Assert.Equal("8", Scenes.Find<UIOutOfAmmo>()!.countdownTextMesh.Value);

        // The big gun's full load is 20 rounds.
        Press("refill");
        var popup = Scenes.Find<UIRefillWeaponPopup>()!.weaponCard!;
        Assert.Equal((weapons.weaponsData[0], "x20"), (popup.data, popup.Transform.FindRecursively("Ammunition")!.Find<Text>()!.Value));
        // Twelve seconds are more than the 8 left on the countdown, so it would run out here if
        // the popup did not hold it.
        _game.Run(12f);
        Press(choice);

        Assert.Equal((20, LevelState.Ongoing, false), (weapons.ammoInts[0].value, _game.Data.levelState.value, Time.IsPaused));
        Assert.Equal((goldLeft, ticketsLeft), (CurrencyManager.GetCurrency("Hard")!.value, KeelAdsObject.Tickets!.value));
        Assert.Null(Scenes.Find<UIOutOfAmmo>());
        Assert.Null(Shown("refill"));
    }

    // Only the second gun is dry: the refill is offered while it is the one chosen, and for it.
    [Fact]
    public void The_refill_follows_the_chosen_slot_and_offers_the_weapon_that_ran_dry()
    {
        var weapons = RunDryIn(7, [5, 0, 5]);
        _game.Data.chosenWeapon.value = 0;
        _game.Run(0.3f);
        Assert.Null(Shown("refill"));

        _game.Data.chosenWeapon.value = 1;
        _game.Run(0.3f);
        Assert.NotNull(Shown("refill"));
        Press("refill");
        var popup = Scenes.Find<UIRefillWeaponPopup>()!.weaponCard!;
        Assert.Equal((weapons.weaponsData[1], $"x{weapons.maxAmmo[1]}"), (popup.data, popup.Transform.FindRecursively("Ammunition")!.Find<Text>()!.Value));
        // If the two weapons were equal, the check on popup.data could not tell the second slot
        // from the first.
        Assert.NotEqual(weapons.weaponsData[0], weapons.weaponsData[1]);
    }

    [Fact]
    public void Early_missions_offer_no_refill()
    {
        RunDryIn(6);

        Assert.Null(Shown("refill"));
    }

    private static Button? Shown(string name) => Scenes.FindAll<Button>().Find(button => button.Name == name);

    /// <summary>
    /// Each press also runs 0.3 seconds of the game, which counts towards the timings in the tests.
    /// </summary>
    private void Press(string name) => _game.Click(Shown(name)!).Run(0.3f);

    private UIRVButton Offer()
    {
        // Buttons made here share one default name, and with it their saved limit and cooldown.
        // The step lets the new button start up before it is used.
        var offer = _game.Spawn(new UIRVButton { limit = true, limitCount = 2, cooldown = true, cooldownText = _game.Spawn(new Text()), executeEvent = { () => _paid++ } });
        _game.Step();
        return offer;
    }

    // Every slot runs dry unless given its shots.
    private WeaponManager RunDryIn(int level, int[]? shots = null)
    {
        _game.Data.levelNumber.value = level;
        _game.Boot();
        Game.Manager!.StartLevel();
        UIView.Show("Game");
        _game.Run(0.5f);

        var weapons = _game.Data.GetManager<WeaponManager>()!;
        weapons.Load(shots ?? [0, 0, 0]);
        // No shot is fired here, so the check that notices empty weapons is called by hand, after
        // the load it judges.
        weapons.CheckWinOrLose();
        return weapons;
    }
}

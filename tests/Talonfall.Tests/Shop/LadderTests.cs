/*
 * Checks the shop's ladders, rows of steps that each pay a reward for a ticket or a watched
 * advert, one step after the other. A test boots the game, sets the number of tickets to decide
 * which of the two a press will use, opens a shop page with OpenOn and presses a step by its
 * ladder's name and number. The helpers at the end read states and labels from the objects on
 * screen, not from saved data. xUnit makes a new instance for each test, so each has its own game,
 * which Dispose ends.
 */
using Keel.Currencies;
using Keel.UI.Controls;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Rewards;
using Talonfall.Shop;

namespace Talonfall.Tests.Shop;

public sealed class LadderTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_ticket_pays_the_current_step_and_leaves_the_next_one_open()
    {
        _game.Boot();
        var energy = _game.Data.energy.value;
        // With a ticket in hand the press pays at once and plays no advert, which is why the watch
        // count stays at 0 below.
        KeelAdsObject.Tickets!.value = 1;

        OpenOn(RewardType.Energy);
        Assert.Equal("Remaining today: 3", Step("ShopOilStationRVTrack", 1).remainingCount!.Value);
        Assert.Equal((true, false), Mark(Step("ShopOilStationRVTrack", 1)));
        _game.Press("ShopOilStationRVTrack 1");

        Assert.Equal(energy + 5, _game.Data.energy.value);
        Assert.Equal((1, 0), (_game.Data.ticketsUsed.value, _game.Data.rewardedVideoWatchCount.value));
        Assert.Equal((State.Used, State.Available), (StateOf("ShopOilStationRVTrack", 1), StateOf("ShopOilStationRVTrack", 2)));
        Assert.True(Step("ShopOilStationRVTrack", 2).button.Interactable);
        Assert.Equal("Remaining today: 2", Step("ShopOilStationRVTrack", 2).remainingCount!.Value);
        // The only ticket is spent, so the next step now offers an advert.
        Assert.Equal((false, true), Mark(Step("ShopOilStationRVTrack", 2)));

        // The ticket's counter drops as the spent ticket tears under it.
        _game.Run(2f);
        Assert.Equal("0", Scenes.FindAll<UIKeelVarText>().Find(counter => counter.keelVar == KeelAdsObject.Tickets.keelVar)!.Get<Text>().Value);
    }

    [Fact]
    public void A_skipped_advert_leaves_the_step_to_be_watched_again()
    {
        _game.Boot();
        KeelAdsObject.Tickets!.value = 0;
        OpenOn(RewardType.Energy).Press("ShopOilStationRVTrack 1").Press("advert_skip");
        _game.Run(1f);

        Assert.True(Step("ShopOilStationRVTrack", 1).button.Interactable);

        _game.Press("ShopOilStationRVTrack 1");
        _game.RunUntil(() => StateOf("ShopOilStationRVTrack", 1) == State.Used, withinSeconds: 5f);
        // Both adverts count as watched, the skipped one too, although only the second used up the
        // step.
        Assert.Equal((0, 2), (_game.Data.ticketsUsed.value, _game.Data.rewardedVideoWatchCount.value));
    }

    [Fact]
    public void Locked_steps_reveal_only_the_best_amounts_and_the_cooldown_locks_the_next()
    {
        _game.Boot();
        KeelAdsObject.Tickets!.value = 1;
        _game.Press("Shop");
        // Step 1 is open and shows its amount. Of the locked ones, only steps 3 and 6 give theirs
        // away.
        Assert.Equal(["1,000", "??", "10K", "??", "??", "20K"], LockedLabels("ShopCoinExchangeRVTrack"));

        _game.Press("ShopCoinExchangeRVTrack 1");
        Assert.Equal(State.Locked, StateOf("ShopCoinExchangeRVTrack", 2));
        // Step 2 is still locked, by the cooldown, but as the current step it now shows its
        // amount.
        Assert.Equal(["1,000", "2,000", "10K", "??", "??", "20K"], LockedLabels("ShopCoinExchangeRVTrack"));
        Assert.True(Step("ShopCoinExchangeRVTrack", 2).remainingTime!.Owner.ActiveSelf);
        Assert.False(Step("ShopCoinExchangeRVTrack", 1).remainingTime!.Owner.ActiveSelf);
        _game.Run(1f);
        // The cooldown is ten hours. The pattern leaves room for a few seconds to have passed.
        Assert.Matches(@"^09:59:5\d$", Step("ShopCoinExchangeRVTrack", 2).remainingTime!.Value);

        // Nine hours leave almost one to wait, so the step must stay locked, and the hour added
        // next takes it past the end.
        _game.Clock.Advance(TimeSpan.FromHours(9));
        _game.Run(2f);
        Assert.Equal(State.Locked, StateOf("ShopCoinExchangeRVTrack", 2));

        _game.Clock.Advance(TimeSpan.FromHours(1));
        _game.Run(2f);
        Assert.Equal(State.Available, StateOf("ShopCoinExchangeRVTrack", 2));
        Assert.False(Step("ShopCoinExchangeRVTrack", 2).remainingTime!.Owner.ActiveSelf);
    }

    [Theory]
    [InlineData(5, 6)]
    [InlineData(6, 1)]
    [InlineData(99, 1)]
    [InlineData(-3, 1)]
    public void A_saved_step_past_the_end_starts_the_ladder_again(int saved, int current)
    {
        // The saved index counts from 0 and must be there before Boot. Of six steps, 5 is the
        // last, and 6, 99 and -3 lie outside and fall back to step 1.
        SaveStore.Save("ShopOilStationRVTrack_Index", saved);
        _game.Boot();
        OpenOn(RewardType.Energy);

        Assert.Equal(State.Available, StateOf("ShopOilStationRVTrack", current));
        if (saved == 5)
        {
            // Taking the last step pays 30 and wraps the index to 0. The fallback of -1 in the
            // check tells a saved 0 from no entry at all.
            KeelAdsObject.Tickets!.value = 1;
            var energy = _game.Data.energy.value;
            _game.Press("ShopOilStationRVTrack 6");
            Assert.Equal((energy + 30, 0, State.Available), (_game.Data.energy.value, SaveStore.Load("ShopOilStationRVTrack_Index", -1), StateOf("ShopOilStationRVTrack", 1)));
        }
    }

    [Fact]
    public void A_ladder_of_a_few_a_day_counts_down_the_adverts_left_today_on_its_current_step()
    {
        _game.Boot();
        // Tickets let the press pay at once, with no advert to sit through.
        KeelAdsObject.Tickets!.value = 7;
        OpenOn(RewardType.Tickets);
        Assert.Equal("Remaining today: 7", Step("ShopTicketBoothRVTrack", 1).remainingCount!.Value);

        _game.Press("ShopTicketBoothRVTrack 1");

        var current = Step("ShopTicketBoothRVTrack", 2);
        Assert.Equal((true, "Remaining today: 6"), (current.remainingCount!.Owner.ActiveSelf, current.remainingCount.Value));

        // Only the current step counts, and only it can be pressed.
        var (spent, next) = (Step("ShopTicketBoothRVTrack", 1), Step("ShopTicketBoothRVTrack", 3));
        Assert.Equal((false, false, false, false), (spent.remainingCount!.Owner.ActiveSelf, next.remainingCount!.Owner.ActiveSelf, spent.button.Interactable, next.button.Interactable));
    }

    // With another advert playing and no ticket, none is loaded: the step waits open, showing that it loads, until the day's three
    // adverts are spent.
    [Fact]
    public void While_no_advert_has_loaded_the_step_waits_open_unless_the_days_adverts_are_spent()
    {
        _game.Boot();
        KeelAdsObject.Tickets!.value = 0;
        // Keeps the advert player busy, so that none is ready for the ladder.
        KeelAdsObject.Instance.ShowRewardedVideo("rv_Other", null);
        OpenOn(RewardType.Energy);
        Assert.Equal((State.Available, true), (StateOf("ShopOilStationRVTrack", 1), Step("ShopOilStationRVTrack", 1).loading!.ActiveSelf));

        _game.RunUntil(() => !UIView.IsVisible("Advert"), withinSeconds: 4f);
        KeelAdsObject.Tickets.value = 3;
        // This ladder opens its next step without a cooldown, so three tickets use up the day's
        // three in a row.
        _game.Press("ShopOilStationRVTrack 1").Press("ShopOilStationRVTrack 2").Press("ShopOilStationRVTrack 3");
        KeelAdsObject.Instance.ShowRewardedVideo("rv_Other", null);
        // Redraws the ladder by hand, so its state can be read without waiting for a frame.
        Ladder("ShopOilStationRVTrack").Refresh();

        Assert.Equal((State.Used, State.Locked), (StateOf("ShopOilStationRVTrack", 3), StateOf("ShopOilStationRVTrack", 4)));
    }

    [Fact]
    public void A_label_on_the_button_itself_is_drawn_once_a_refresh()
    {
        // The label sits on the same object that Refresh switches on, and both limit and cooldown
        // are set, so there is more than one occasion to redraw it. The object is switched off and
        // the count cleared first, so that only this Refresh is counted.
        var button = _game.Spawn(new CountingButton { limit = true, cooldown = true });
        button.limitText = button.Owner.Add(new Text());
        _game.Step();
        button.Owner.SetActive(false);
        button.redraws = 0;

        button.Refresh();

        Assert.Equal((1, true), (button.redraws, button.Owner.ActiveSelf));
    }

    private GameHost OpenOn(RewardType page)
    {
        // The shop may not be open yet, so inactive objects are searched too. The second that
        // follows lets the page settle.
        Scenes.Find<UIShop>(includeInactive: true)!.GoToStore(page);
        _game.Run(1f);
        return _game;
    }

    private static UIShopRVTrack Ladder(string ladder) => Scenes.FindAll<UIShopRVTrack>(includeInactive: true).Find(track => track.className == ladder)!;

    /// <summary>
    /// Steps count from 1, but the hierarchy holds them in reverse: step 1 is the last child and
    /// step 6 of six the first. A step of 0 is out of range and throws.
    /// </summary>
    private static UIShopRVItem Step(string ladder, int step) => Ladder(ladder).FindAllInChildren<UIShopRVItem>(includeInactive: true)[^step];

    // Whether the step shows that it takes a ticket, and whether it shows that it plays an advert.
    private static (bool, bool) Mark(UIShopRVItem step)
    {
        var mark = step.rv!.Get<UIAdvertMark>();
        return (mark.ticket.ActiveSelf, mark.advert.ActiveSelf);
    }

    /// <summary>
    /// Judged by which of the step's objects is switched on. Locked is what remains, so it is also
    /// the answer when none of them is on.
    /// </summary>
    private static State StateOf(string ladder, int step) => Step(ladder, step) switch
    {
        { available.ActiveSelf: true } => State.Available,
        { used.ActiveSelf: true } => State.Used,
        _ => State.Locked,
    };

    /// <summary>
    /// Takes the label a player would see on each of six steps: the locked one while the lock
    /// shows, otherwise the reward's. The var pattern matches whatever Step returns and only names
    /// it, so the lock alone decides.
    /// </summary>
    private static List<string> LockedLabels(string ladder) =>
        [.. Enumerable.Range(1, 6).Select(step => Step(ladder, step) is var item && item.locked.ActiveSelf ? item.lockedItem.value!.Value : item.rewardsItem.value!.Value)];

    private sealed class CountingButton : UIRVButton
    {
        public int redraws;

        /// <summary>
        /// Counts each redraw and then does the real one, so the button behaves as usual while it
        /// is watched.
        /// </summary>
        protected override void RefreshLimitText()
        {
            redraws++;
            base.RefreshLimitText();
        }
    }

    private enum State { Available, Used, Locked }
}

/*
 * Plays the sponsor rooms through their cards, adverts, saved visits and sponsor pass, along with
 * the break that leads to them and the consent banner. Tests open a view, let it settle, and
 * either press cards or deal known rewards through Deal and Claim, then compare what the cards
 * show with balances and saved openings. Displayed amounts are the doubled ones, while the best
 * find is saved undoubled. The helpers at the end read the room afresh at each use, and a wrapper
 * around the publisher plays a player without consent.
 */
using Engine.Publishing;
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Rewards;
using Talonfall.SponsorRoom;

namespace Talonfall.Tests.SponsorRoom;

public sealed class SponsorRoomTests : IDisposable
{
    private readonly GameHost _game = new();

    public void Dispose() => _game.Dispose();

    /// <summary>
    /// Finds the room even while its view is hidden. The executive room is a component of the same
    /// type, so the kind has to be checked.
    /// </summary>
    private static UISponsorRoom Room => Scenes.FindAll<UISponsorRoom>(includeInactive: true).Find(room => room.sponsorRoom == UISponsorRoom.Kind.Classic)!;

    [Fact]
    public void Three_cards_then_three_more_for_each_advert_up_to_nine_and_each_pays_what_it_shows()
    {
        _game.Boot();
        // The two adverts asked for below cost a ticket each, so the balance must cover at least
        // two.
        KeelAdsObject.Tickets!.value = 5;
        UIView.Show("Sponsor Room");
        _game.Run(1f);
        // Taken after the tickets are set and before a card is opened, as the base for the sums
        // below.
        var before = Balances();

        OpenCards(1, 2, 3);
        Assert.True(Room.returnButton.ActiveSelf);
        // With the three openings used up, the six remaining cards go from face down to locked.
        Assert.All(Room.items.Where(card => !card.IsOpened), card => Assert.Equal((true, false), (card.locked.ActiveSelf, card.hidden.ActiveSelf)));

        _game.Press("Sponsor Room Openings");
        Assert.Equal("Cards to open: 3", Room.remainingText.Value);
        // The advert unlocks the closed cards and must leave the three opened ones as they were.
        Assert.All(Room.items.Where(card => !card.IsOpened), card => Assert.Equal((false, true), (card.locked.ActiveSelf, card.hidden.ActiveSelf)));
        Assert.All(Room.items.Where(card => card.IsOpened), card => Assert.Equal((true, false, false), (card.visible.ActiveSelf, card.hidden.ActiveSelf, card.locked.ActiveSelf)));
        OpenCards(4, 5, 6);
        _game.Press("Sponsor Room Openings");
        // Nine openings are granted by now, one for each card, so the button for more is gone.
        Assert.False(Room.rvButton.Owner.ActiveSelf);
        OpenCards(7, 8, 9);
        // Every card has turned all the way back to face the player.
        Assert.All(Room.items, card => Assert.Equal((true, false, false), (card.visible.ActiveSelf, card.hidden.ActiveSelf, card.locked.ActiveSelf)));
        // A quaternion and its negative are the same rotation, so the size of the dot product
        // counts: near 1 means not turned.
        Assert.All(Room.items, card => Assert.True(MathF.Abs(Quaternion.Dot(card.Transform.LocalRotation, Quaternion.Identity)) > 0.9999f));

        // Adds up what the nine cards show for each currency. The shown values must be the amounts
        // paid, whatever was dealt.
        var paid = Room.items.GroupBy(TypeOf).ToDictionary(
            group => group.Key, group => group.Sum(card => (int)card.genericRewardsItem.GetValue()));
        var after = Balances();
        // Tickets are expected two short, for the two adverts. The name is part of the compared
        // pair so that a failure tells which currency is wrong.
        foreach (var (currency, amount) in paid)
            Assert.Equal((currency, before[currency] + amount - (currency == "Tickets" ? 2 : 0)), (currency, after[currency]));

        UIView.Hide("Sponsor Room");
        _game.Step();
        // The list holds one entry for each visit, with the newest at the end.
        Assert.Equal(9, SaveStore.Load<List<UISponsorRoom.Opening>>(UISponsorRoom.OpeningsKey, [])[^1].openingCount);

        // The next visit deals its cards face down again, with three openings and the advert for more.
        UIView.Show("Sponsor Room");
        _game.Run(1f);
        Assert.Equal(("Cards to open: 3", true), (Room.remainingText.Value, Room.rvButton.Owner.ActiveSelf));
        Assert.All(Room.items, card => Assert.Equal((false, true), (card.visible.ActiveSelf, card.hidden.ActiveSelf)));
        // One card is opened in this second visit, which makes the 1 in the final list.
        Room.Claim(Room.items[0]);
        UIView.Hide("Sponsor Room");
        _game.Step();

        // The visits add up across a restart, and one left without a card opened is kept too.
        _game.Restart();
        _game.Boot();
        UIView.Show("Sponsor Room");
        _game.Run(1f);
        UIView.Hide("Sponsor Room");
        _game.Step();
        // Nine cards in the first visit, one in the second and none in the one after the restart,
        // oldest first.
        Assert.Equal([9, 1, 0], SaveStore.Load<List<UISponsorRoom.Opening>>(UISponsorRoom.OpeningsKey, []).Select(visit => visit.openingCount));
    }

    [Fact]
    public void The_room_sells_the_shops_first_sponsor_pass_for_gold_with_its_first_time_bonus()
    {
        _game.Boot();
        CurrencyManager.GetCurrency("Hard")!.value = 1_000;
        UIView.Show("Sponsor Room");
        _game.Run(1f);

        _game.Press("Sponsor Pass Offer");
        // The offer, and its confirmation, where the first-time bonus repeats it.
        Assert.Equal(["1-day pass", "1-day pass", "1-day pass"], Scenes.FindAll<UIRewardsItem>()
            .Where(shown => shown.valueType == UIRewardsItem.ValueType.Days && shown.Owner.ActiveInHierarchy).Select(shown => shown.days!.Value));
        _game.Press("shop_buy");
        _game.Run(1f);

        Assert.Equal(990, CurrencyManager.GetCurrency("Hard")!.value);
        // A pass of one day is doubled to two by the bonus. The tolerance of 0.01 days is about 14
        // minutes.
        Assert.Equal(2.0, KeelAdsObject.Instance.GetRemainingSponsorPassTime().TotalDays, 0.01);
        // The purchase is confirmed over the room and must not take the player off to the shop.
        Assert.True(UIView.IsVisible("Sponsor Room"));
        Assert.True(SaveStore.Exists("ShopItemBonusUsed_rv_pass_1"));
    }

    [Fact]
    public void The_check_mark_waits_for_the_best_reward_and_not_for_its_number()
    {
        _game.Boot();
        UIView.Show("Sponsor Room");
        _game.Run(1f);

        // 15 energy converts to 60 just as 30 gold doubles to 60. The first card opened, wherever it lies, shows the first reward.
        Room.Deal([Reward(RewardType.Energy, 15), Reward(RewardType.Hard, 30), .. Enumerable.Repeat(Reward(RewardType.Soft, 1), 7)]);
        // The first reward dealt is the energy, and card 5 shows it since it is opened first. Its
        // 60 equals the figure of the best reward, yet the mark has to stay off because the gold
        // is the better one.
        OpenCards(5);
        Assert.False(Room.checkMark.ActiveSelf);
        Assert.Equal((60, "Energy"), ((int)Room.items[4].genericRewardsItem.GetValue(), TypeOf(Room.items[4])));

        OpenCards(1);
        // The second card opened shows the second reward dealt, the gold, which is the best.
        Assert.True(Room.checkMark.ActiveSelf);
        // The mark takes the place of the amount.
        Assert.False(BestAmount().Owner.ActiveInHierarchy);

        // The visit is on record as each card opens, with its best find in gold, in case the game never leaves the room.
        OpenCards(3);
        // Three cards are open, and the best find is the 30 gold as dealt, before doubling. The
        // view has not been hidden at this point.
        Assert.Equal((3, 30), SavedVisit());

        // A new deal with the same best reward shows its amount again.
        Room.Deal([Reward(RewardType.Energy, 15), Reward(RewardType.Hard, 30), .. Enumerable.Repeat(Reward(RewardType.Soft, 1), 7)]);
        Assert.True(BestAmount() is { Owner.ActiveInHierarchy: true, Value: not "" });
        Assert.False(Room.checkMark.ActiveSelf);

        // The best reward is shown afresh when only its currency differs, or only its amount.
        Room.Deal([Reward(RewardType.Energy, 15), .. Enumerable.Repeat(Reward(RewardType.Soft, 1), 8)]);
        _game.Step();
        // Gold was the best reward until now and also showed 60, so a display renewed only on a
        // change of number would go on showing gold.
        Assert.Equal((60, "Energy"), ((int)Room.bestReward.GetValue(), TypeOf(Room.bestReward)));
        Room.Deal([Reward(RewardType.Energy, 10), .. Enumerable.Repeat(Reward(RewardType.Soft, 1), 8)]);
        _game.Step();
        // The currency stays and the amount changes: 10 energy converts to 40, at the same rate as
        // 15 to 60.
        Assert.Equal((40, "Energy"), ((int)Room.bestReward.GetValue(), TypeOf(Room.bestReward)));
    }

    [Fact]
    public void The_executive_room_names_its_top_reward_and_shows_it_as_the_best_of_its_cards()
    {
        _game.Boot();
        UIView.Show("Executive Sponsor Room");
        _game.Run(1f);
        var room = Scenes.FindAll<UISponsorRoom>().Single(room => room.sponsorRoom == UISponsorRoom.Kind.Executive);

        // Its top reward is 100 gold, doubled; a credits reward converts the same 100 gold.
        Assert.Equal("200", room.executiveReward!.Value);
        // The best card may turn out in gold or in credits, so both are accepted. At 240 credits
        // to the gold, 100 gold make 24,000, doubled to 48,000.
        Assert.Contains(((int)room.bestReward.GetValue(), TypeOf(room.bestReward)), new[] { (200, "Hard"), (100 * 240 * 2, "Soft") });
    }

    /// <summary>
    /// 60 hours are 2.5 days and 84 are 3.5, shown as 2 and 4, as rounding a half to the even
    /// number gives. Below a day a clock is shown: 0.5004 hours are 1,801.44 seconds, which give
    /// 00:30:01 with the fraction dropped.
    /// </summary>
    [Theory]
    [InlineData(60, "Days left: 2")]
    [InlineData(84, "Days left: 4")]
    [InlineData(23, "23:00:00")]
    [InlineData(0.5004, "00:30:01")]
    public void The_room_tells_how_long_the_sponsor_pass_runs_in_whole_days_or_else_to_the_second(double hours, string shown)
    {
        _game.Boot();
        UIView.Show("Sponsor Room");
        _game.Run(1f);
        var remaining = Scenes.Find<UISponsorPassRemaining>()!;
        // Without a pass the whole display is hidden, not just its text.
        Assert.False(remaining.parent!.ActiveSelf);

        KeelAdsObject.Instance.AddSponsorPass(TimeSpan.FromHours(hours));

        // No frame has passed since the pass was added, so the display must follow the change at
        // once.
        Assert.Equal((true, shown), (remaining.parent.ActiveSelf, remaining.text.Value));
    }

    [Fact]
    public void A_card_clicked_twice_opens_and_pays_once()
    {
        _game.Boot();
        UIView.Show("Sponsor Room");
        _game.Run(1f);
        // Nine equal rewards make the result independent of which card shows which.
        Room.Deal([.. Enumerable.Repeat(Reward(RewardType.Hard, 5), 9)]);
        var gold = CurrencyManager.GetCurrency("Hard")!.value;

        Room.Claim(Room.items[0]);
        // Called again with no frame in between, while the card is still turning. It must count as
        // opened from the first call.
        Room.Claim(Room.items[0]);
        _game.Run(2f);

        // The 5 gold is doubled to 10, and paid once.
        Assert.Equal(gold + 10, CurrencyManager.GetCurrency("Hard")!.value);
        Assert.Equal("Cards to open: 2", Room.remainingText.Value);

        // Nor does a card once the openings are spent.
        Room.Claim(Room.items[1]);
        Room.Claim(Room.items[2]);
        Room.Claim(Room.items[3]);
        _game.Run(2f);
        // Three openings pay 10 each, which makes 30. The fourth card is refused, stays closed and
        // leaves the count at 0 and not below.
        Assert.Equal((gold + 30, "Cards to open: 0", false), (CurrencyManager.GetCurrency("Hard")!.value, Room.remainingText.Value, Room.items[3].IsOpened));
    }

    // The break counts breaks towards the next room, every fifth as shipped; the room counts rooms towards the next executive one.
    // A count that was shown before completes no more.
    [Theory]
    [InlineData(UISponsorRoom.Kind.Classic, 5, 9, 10, "4/5", "5/5", true)]
    [InlineData(UISponsorRoom.Kind.Classic, 5, 7, 8, "2/5", "3/5", false)]
    [InlineData(UISponsorRoom.Kind.Classic, 5, 10, 10, "4/5", "0/5", false)]
    [InlineData(UISponsorRoom.Kind.Executive, 4, 6, 7, "2/5", "3/5", false)]
    [InlineData(UISponsorRoom.Kind.Classic, 3, 4, 5, "1/5", "2/5", false)]
    [InlineData(UISponsorRoom.Kind.Executive, 5, -1, 0, "0/5", "0/5", false)]
    public void The_break_counts_towards_the_next_room(UISponsorRoom.Kind kind, int frequency, int shownBefore, int count, string first, string then, bool completes)
    {
        _game.Boot();
        // Saved before the view opens, since the widget compares it with the current count to
        // decide whether there is progress to show.
        SaveStore.Save($"SponsorRoomCount_{kind}", shownBefore);
        if (kind == UISponsorRoom.Kind.Classic)
            (_game.Data.sponsorBreakCount.value, _game.Data.sponsorRoomFrequencyInSponsorBreak.value) = (count, frequency);
        else
            (_game.Data.sponsorRoomCount.value, _game.Data.executiveSponsorRoomFrequencyInSponsorRoomCount.value) = (count, frequency);
        UIView.Show(kind == UISponsorRoom.Kind.Classic ? "SponsorBreak" : "Sponsor Room");
        // Two frames are enough for the widget to appear with its first figure, but not for it to
        // move on to the second.
        _game.Step(2);
        var progression = Scenes.FindAll<UISponsorRoomProgression>().Find(widget => widget.sponsorRoom == kind)!;
        // The digit before the slash is also the number of ticks that must be lit. Subtracting '0'
        // turns the character into its number.
        Assert.Equal((first, first[0] - '0'), (progression.text.Value, progression.ticks.Count(tick => tick.ActiveSelf)));

        _game.Run(1f);
        // The figure is the remainder by the frequency: 7 and 8 at five give 2 and 3, and 4 and 5
        // at three give 1 and 2. A count that has just reached a multiple shows as 5/5 and
        // completes. With 10 already shown it starts at 4/5 all the same, but ends at 0/5.
        Assert.Equal((then, then[0] - '0', completes), (progression.text.Value, progression.ticks.Count(tick => tick.ActiveSelf), progression.completed!.ActiveSelf));
    }

    [Theory]
    [InlineData(3, 0, false, null)]
    [InlineData(4, 3, false, "Sponsor Room")]
    [InlineData(4, 4, false, "Executive Sponsor Room")]
    [InlineData(3, 0, true, null)]
    [InlineData(4, 3, true, "Sponsor Room")]
    public void Every_fifth_break_leads_to_a_room_and_every_fifth_room_is_the_executive_one(int breaks, int rooms, bool breakAfterAdvert, string? room)
    {
        _game.Boot();
        (_game.Data.sponsorBreakCount.value, _game.Data.sponsorRoomCount.value) = (breaks, rooms);
        // Whether the break comes before or after the advert must make no difference to the counts
        // or to the room reached.
        _game.Data.sponsorBreakAfterAd.value = breakAfterAdvert;
        // One long frame of 360 seconds, so that the boot lies well back when the advert is asked
        // for.
        _game.Step(frameTime: 360f);

        // The break stands before the advert or just after it, and stays on until the room comes when one is due.
        var answered = false;
        KeelAdsObject.Instance.ShowInterstitial("LevelComplete", _ => answered = true);
        // The advert is still running, so a break that comes first is on show and one that follows
        // is not.
        Assert.Equal(!breakAfterAdvert, UIView.IsVisible("SponsorBreak"));
        _game.RunUntil(() => answered, withinSeconds: 5f);
        Assert.Equal(breakAfterAdvert || room is not null, UIView.IsVisible("SponsorBreak"));
        _game.Run(2f);

        // The break is counted in each case, the room only when one is due. From 4 breaks the
        // fifth leads to a room, and from 4 rooms that one is the executive.
        Assert.Equal((breaks + 1, room is null ? rooms : rooms + 1), (_game.Data.sponsorBreakCount.value, _game.Data.sponsorRoomCount.value));
        Assert.Equal((room == "Sponsor Room", room == "Executive Sponsor Room", false),
            (UIView.IsVisible("Sponsor Room"), UIView.IsVisible("Executive Sponsor Room"), UIView.IsVisible("SponsorBreak")));
    }

    [Fact]
    public void Without_consent_to_adverts_asking_for_one_brings_up_the_consent_banner_which_the_player_closes()
    {
        _game.Boot();
        Assert.True(KeelAdsObject.Instance.IsRewardedVideoAvailable);
        // The availability was read just above with consent given, which must not bring up the
        // banner.
        Assert.False(UIView.IsVisible(ConsentBanner));

        // Wraps the current publisher, so that consent changes and the rest goes on as before.
        Publisher.Current = new WithoutConsent(Publisher.Current);
        // Read for its effect alone: asking for an advert without consent is what calls up the
        // banner, so the value is dropped.
        _ = KeelAdsObject.Instance.IsRewardedVideoAvailable;
        _game.Step();
        Assert.True(UIView.IsVisible(ConsentBanner));

        _game.Press("consent_ok");
        _game.Run(1f);
        Assert.False(UIView.IsVisible(ConsentBanner));
    }

    private const string ConsentBanner = "GDPR Banner";

    /// <summary>
    /// Reads the newest visit as its number of openings and its best find. Without a saved visit it
    /// gives (0, 0), so a missing record fails the comparison and not the lookup.
    /// </summary>
    private static (int, int) SavedVisit() =>
        SaveStore.Load<List<UISponsorRoom.Opening>>(UISponsorRoom.OpeningsKey, []).LastOrDefault() is { } visit ? (visit.openingCount, visit.bestReward) : (0, 0);

    private static Reward Reward(RewardType type, int amount) => new() { rewardType = type, rewardQuantity = amount };

    private static string TypeOf(UISponsorRoomItem card) => TypeOf(card.genericRewardsItem);

    /// <summary>
    /// Takes the first word of the display object's name as the currency. It has to match the names
    /// in Balances, since the two are compared by that key.
    /// </summary>
    private static string TypeOf(UIGenericRewardsItem display) => display.FindInChildren<UIRewardsItem>()!.Owner.Name.Split(' ')[0];

    private static Text BestAmount() => Room.bestReward.FindInChildren<Text>(includeInactive: true)!;

    private static Dictionary<string, int> Balances() =>
        new[] { "Soft", "Hard", "Energy", "Tickets" }.ToDictionary(name => name, name => CurrencyManager.GetCurrency(name)!.value);

    /// <summary>
    /// Presses the cards in quick succession, so that several turn at once, and then gives them two
    /// seconds to finish. The order matters, since rewards are shown in the order of opening.
    /// </summary>
    private void OpenCards(params int[] cards)
    {
        foreach (var card in cards)
            _game.Press($"Card {card}");
        _game.Run(2f);
    }

    // A publisher whose player has not yet said yes to adverts.
    private sealed class WithoutConsent(IPublisher publisher) : IPublisher
    {
        public event Action<bool>? RewardedAdvertLoaded
        {
            // Handlers are handed on to the wrapped publisher, which raises the event, so the
            // wrapper keeps no list of its own.
            add => publisher.RewardedAdvertLoaded += value;
            remove => publisher.RewardedAdvertLoaded -= value;
        }

        public IReadOnlyDictionary<string, string> TuningItems => publisher.TuningItems;

        public bool HasAdvertConsent => false;

        public string? Cohort => publisher.Cohort;

        public bool IsRewardedAdvertAvailable => publisher.IsRewardedAdvertAvailable;

        public bool CanShowInterstitial => publisher.CanShowInterstitial;

        /// <summary>
        /// Answers before it returns and with consent refused, in agreement with HasAdvertConsent.
        /// Passing the call on would report the wrapped publisher's own consent instead.
        /// </summary>
        public void WhenInitialised(Action<PublisherStartUp> callback) => callback(new PublisherStartUp(HasAdvertConsent: false));

        public object GetTuning(object defaults) => publisher.GetTuning(defaults);

        public void ShowPrivacySettings() => publisher.ShowPrivacySettings();

        public void ShowRewardedAdvert(string placement, Action<bool>? finished) => publisher.ShowRewardedAdvert(placement, finished);

        public void ShowInterstitial(string placement, Action<bool>? finished) => publisher.ShowInterstitial(placement, finished);

        public void ReportRewardedButtonShown(string placement) => publisher.ReportRewardedButtonShown(placement);

        public void Track(string eventName, IReadOnlyDictionary<string, object?> properties) => publisher.Track(eventName, properties);

        public void ReportGameStarted(string level) => publisher.ReportGameStarted(level);

        public void ReportGameFinished(bool won, float score, string level, IReadOnlyDictionary<string, object?> properties) =>
            publisher.ReportGameFinished(won, score, level, properties);

        public void ReportGameInteractable() => publisher.ReportGameInteractable();
    }
}

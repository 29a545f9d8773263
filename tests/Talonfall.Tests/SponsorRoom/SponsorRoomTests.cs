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

    private static UISponsorRoom Room => Scenes.FindAll<UISponsorRoom>(includeInactive: true).Find(room => room.sponsorRoom == UISponsorRoom.Kind.Classic)!;

    [Fact]
    public void Three_cards_then_three_more_for_each_advert_up_to_nine_and_each_pays_what_it_shows()
    {
        _game.Boot();
        KeelAdsObject.Tickets!.value = 5;
        UIView.Show("Sponsor Room");
        _game.Run(1f);
        var before = Balances();

        OpenCards(1, 2, 3);
        Assert.True(Room.returnButton.ActiveSelf);
        Assert.All(Room.items.Where(card => !card.IsOpened), card => Assert.True(card.locked.ActiveSelf));

        _game.Press("Sponsor Room Openings");
        OpenCards(4, 5, 6);
        _game.Press("Sponsor Room Openings");
        Assert.False(Room.rvButton.Owner.ActiveSelf);
        OpenCards(7, 8, 9);

        var paid = Room.items.GroupBy(TypeOf).ToDictionary(
            group => group.Key, group => group.Sum(card => (int)card.genericRewardsItem.GetValue()));
        var after = Balances();
        foreach (var (currency, amount) in paid)
            Assert.Equal((currency, before[currency] + amount - (currency == "Tickets" ? 2 : 0)), (currency, after[currency]));

        UIView.Hide("Sponsor Room");
        _game.Step();
        Assert.Equal(9, SaveStore.Load<List<UISponsorRoom.Opening>>(UISponsorRoom.OpeningsKey, [])[^1].openingCount);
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
        Assert.Equal(2.0, KeelAdsObject.Instance.GetRemainingSponsorPassTime().TotalDays, 0.01);
        Assert.True(UIView.IsVisible("Sponsor Room"));
        Assert.True(SaveStore.Exists("ShopItemBonusUsed_rv_pass_1"));
    }

    [Fact]
    public void The_check_mark_waits_for_the_best_reward_and_not_for_its_number()
    {
        _game.Boot();
        UIView.Show("Sponsor Room");
        _game.Run(1f);

        // 15 energy converts to 60 just as 30 gold doubles to 60.
        Room.Deal([Reward(RewardType.Energy, 15), Reward(RewardType.Hard, 30), .. Enumerable.Repeat(Reward(RewardType.Soft, 1), 7)]);
        OpenCards(1);
        Assert.False(Room.checkMark.ActiveSelf);

        OpenCards(2);
        Assert.True(Room.checkMark.ActiveSelf);

        // A new deal with the same best reward shows its amount again.
        Room.Deal([Reward(RewardType.Energy, 15), Reward(RewardType.Hard, 30), .. Enumerable.Repeat(Reward(RewardType.Soft, 1), 7)]);
        Assert.True(Room.bestReward.FindInChildren<Text>(includeInactive: true) is { Owner.ActiveInHierarchy: true, Value: not "" });
    }

    [Fact]
    public void A_card_clicked_twice_opens_and_pays_once()
    {
        _game.Boot();
        UIView.Show("Sponsor Room");
        _game.Run(1f);
        Room.Deal([.. Enumerable.Repeat(Reward(RewardType.Hard, 5), 9)]);
        var gold = CurrencyManager.GetCurrency("Hard")!.value;

        Room.Claim(Room.items[0]);
        Room.Claim(Room.items[0]);
        _game.Run(2f);

        Assert.Equal(gold + 10, CurrencyManager.GetCurrency("Hard")!.value);
        Assert.Equal("Cards to open: 2", Room.remainingText.Value);
    }

    [Theory]
    [InlineData(9, "4/5", "5/5", true)]
    [InlineData(7, "2/5", "3/5", false)]
    public void The_break_counts_towards_the_next_room(int breaks, string first, string then, bool completes)
    {
        _game.Boot();
        SaveStore.Save("SponsorRoomCount_Classic", breaks);
        _game.Data.sponsorBreakCount.value = breaks + 1;
        UIView.Show("SponsorBreak");
        _game.Step(2);
        var progression = Scenes.FindAll<UISponsorRoomProgression>().Find(widget => widget.sponsorRoom == UISponsorRoom.Kind.Classic)!;
        Assert.Equal(first, progression.text.Value);

        _game.Run(1f);
        Assert.Equal((then, completes), (progression.text.Value, progression.completed!.ActiveSelf));
    }

    [Fact]
    public void Without_consent_to_adverts_asking_for_one_brings_up_the_consent_banner_which_the_player_closes()
    {
        _game.Boot();
        Assert.True(KeelAdsObject.Instance.IsRewardedVideoAvailable);
        Assert.False(UIView.IsVisible(ConsentBanner));

        Publisher.Current = new WithoutConsent(Publisher.Current);
        _ = KeelAdsObject.Instance.IsRewardedVideoAvailable;
        _game.Step();
        Assert.True(UIView.IsVisible(ConsentBanner));

        _game.Press("consent_ok");
        _game.Run(1f);
        Assert.False(UIView.IsVisible(ConsentBanner));
    }

    private const string ConsentBanner = "GDPR Banner";

    private static Reward Reward(RewardType type, int amount) => new() { rewardType = type, rewardQuantity = amount };

    private static string TypeOf(UISponsorRoomItem card) => card.genericRewardsItem.FindInChildren<UIRewardsItem>()!.Owner.Name.Split(' ')[0];

    private static Dictionary<string, int> Balances() =>
        new[] { "Soft", "Hard", "Energy", "Tickets" }.ToDictionary(name => name, name => CurrencyManager.GetCurrency(name)!.value);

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
            add => publisher.RewardedAdvertLoaded += value;
            remove => publisher.RewardedAdvertLoaded -= value;
        }

        public IReadOnlyDictionary<string, string> TuningItems => publisher.TuningItems;

        public bool HasAdvertConsent => false;

        public string? Cohort => publisher.Cohort;

        public bool IsRewardedAdvertAvailable => publisher.IsRewardedAdvertAvailable;

        public bool CanShowInterstitial => publisher.CanShowInterstitial;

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

using Talonfall.Rewards;
using Talonfall.Shop;

namespace Talonfall.SponsorRoom;

/// <summary>
/// The sponsor room: nine cards face down and three openings, three more for each advert up to nine. The n-th card opened pays
/// the n-th reward of the visit's draw, whichever card it is, converted from gold into its currency and doubled.
/// </summary>
public sealed class UISponsorRoom : GameBehavior
{
    public const string OpeningsKey = "SponsorRoomOpenings";

    private const int OpeningCount = 3;
    private const int MostOpenings = 9;

    // The sponsor pass doubles every amount of the room, and is always on.
    private const int Doubling = 2;
    private const float CardDelay = 0.05f;
    private const float CardDuration = 0.3f;

    public Kind sponsorRoom;

    /// <summary>Its term holds "&lt;1&gt;" for the openings left.</summary>
    public Text remainingText = null!;

    /// <summary>The advert for more openings.</summary>
    public Button rvButton = null!;

    public UIGenericRewardsItem bestReward = null!;

    /// <summary>Shown once no opening is left.</summary>
    public SceneObject returnButton = null!;

    /// <summary>The top amount of an executive room.</summary>
    public Text? executiveReward;

    /// <summary>Shown once the best reward has been found.</summary>
    public SceneObject checkMark = null!;

    public List<UISponsorRoomItem> items = [];

    private List<Opening> _openings = [];
    private int _openingsLeft = OpeningCount;
    private int _totalOpeningsCount;
    private LocalisedText? _remainingLocalize;
    private Opening _opening = new();
    private List<Reward> _rewards = [];
    private int _rewardIndex;
    private SceneObject? _bestRewardValue;
    private RewardType _bestRewardType;

    public enum Kind { Classic, Executive }

    /// <summary>One visit of a room: when it began, how many cards were opened and the largest amount found, in gold.</summary>
    public sealed class Opening
    {
        public DateTime dateTime;
        public int openingCount;
        public int bestReward;

        public Opening()
        {
        }

        public Opening(DateTime dateTime, int openingCount, int bestReward) =>
            (this.dateTime, this.openingCount, this.bestReward) = (dateTime, openingCount, bestReward);
    }

    /// <summary>Opens a card, if an opening is left.</summary>
    public void Claim(UISponsorRoomItem card)
    {
        if (_openingsLeft == 0 || _rewardIndex >= _rewards.Count || card.IsOpened)
            return;

        _openingsLeft--;
        _opening.openingCount++;
        SaveOpenings();
        card.Open();

        var reward = _rewards[_rewardIndex++];
        _opening.bestReward = Math.Max(_opening.bestReward, reward.rewardQuantity);
        var value = Converted(reward);
        var display = card.genericRewardsItem;
        display.SetReward(reward.rewardType, value);
        RewardManager.Earn(reward.rewardType, value, display.Transform.Position.AsVector2());
        Refresh();

        // Amounts alone would match a reward of another currency that happens to convert to the same number.
        if (value == (int)bestReward.GetValue() && reward.rewardType == _bestRewardType)
        {
            checkMark.SetActive(true);
            _bestRewardValue?.SetActive(false);
        }
    }

    /// <summary>Starts a visit whose cards reveal these rewards, in gold, in this order.</summary>
    public void Deal(List<Reward> rewards)
    {
        (_rewards, _rewardIndex) = (rewards, 0);
        (_openingsLeft, _totalOpeningsCount) = (OpeningCount, OpeningCount);
        checkMark.SetActive(false);
        returnButton.SetActive(false);

        // The amount hidden when the last visit found its best reward; a new visit shows it again.
        _bestRewardValue?.SetActive(true);
        foreach (var card in items)
            card.Close();
        Refresh();
    }

    /// <summary>Three more openings, for an advert.</summary>
    public void MoreOpenings()
    {
        _openingsLeft += OpeningCount;
        _totalOpeningsCount += OpeningCount;
        Refresh();
    }

    protected override void OnCreate()
    {
        _openings = SaveStore.Load<List<Opening>?>(OpeningsKey, null) ?? [];
        // The label writes its words again as it activates and when the language changes, and the count goes back in each time.
        _remainingLocalize = remainingText.Find<LocalisedText>();
        _remainingLocalize?.Localised.AddListener(FillOpeningsLeft);
        foreach (var card in items)
            card.Setup(this);
    }

    protected override void OnActivate()
    {
        UIShopItem.OnClaim += OnShopItemClaimed;
        Deal(new SponsorRoomGenerator(sponsorRoom == Kind.Executive, _openings).GetRewards());
        _opening = new Opening(Time.LocalNow, 0, 0);
        _openings.Add(_opening);
        DealCards();
    }

    protected override void OnDeactivate()
    {
        UIShopItem.OnClaim -= OnShopItemClaimed;
        SaveOpenings();
    }

    private static int Converted(Reward reward) =>
        MonetizationManager.ConvertCurrency("Hard", reward.rewardType.ToString(), reward.rewardQuantity) * Doubling;

    private void OnShopItemClaimed(UIShopItem item) => Refresh();

    private void SaveOpenings() => SaveStore.Save(OpeningsKey, _openings);

    private void Refresh()
    {
        remainingText.Value = _remainingLocalize is null ? remainingText.Value : Localisation.Translate(_remainingLocalize.Term);
        FillOpeningsLeft();
        // A punch over a running one would take its swollen scale for the rest, and leave the label that large.
        Tweens.Kill(remainingText.Transform, complete: true);
        remainingText.Transform.PunchScale(new Vector3(0.1f), 0.3f);
        rvButton.Owner.SetActive(_totalOpeningsCount < MostOpenings);
        returnButton.SetActive(_openingsLeft == 0);
        foreach (var card in items)
            card.SetLocked(_openingsLeft == 0);

        var preview = new SponsorRoomGenerator(executiveSponsorRoom: true, _openings).GetRewards();
        executiveReward?.Value = (preview.Max(reward => reward.rewardQuantity) * Doubling).ToString();
        ShowBestReward();
    }

    private void FillOpeningsLeft() => remainingText.Replace("<1>", _openingsLeft.ToString());

    private void ShowBestReward()
    {
        if (_rewards.Count == 0)
            return;

        var best = _rewards.MaxBy(reward => reward.rewardQuantity)!;
        var value = Converted(best);
        if ((int)bestReward.GetValue() != value || _bestRewardType != best.rewardType)
        {
            _bestRewardType = best.rewardType;
            bestReward.SetReward(best.rewardType, value);
        }
        _bestRewardValue = bestReward.Transform.ChildCount > 0 ? bestReward.Transform.Children[0].FindChild("Value")?.Owner : null;
    }

    // Each card grows in a moment after the one before it.
    private void DealCards()
    {
        foreach (var card in items)
            card.Owner.SetActive(false);
        WaitFrames(1, () =>
        {
            for (var index = 0; index < items.Count; index++)
            {
                var card = items[index].Transform;
                card.Owner.SetActive(true);
                Tweens.Kill(card, complete: true);
                var scale = card.LocalScale;
                card.LocalScale = Vector3.Zero;
                card.ScaleTo(scale, CardDuration).WithEase(Ease.OutBack, 3f).WithDelay(index * CardDelay);
            }
        });
    }
}

using Keel.UI.Views;
using Talonfall.Rewards;

namespace Talonfall.Bundles;

/// <summary>Shows a bundle as a row of tiles: the steps claimed, the one that is due and those to come.</summary>
public sealed class UIBundleClaim : Component
{
    public const string ViewName = "BundleClaim";

    private const string CountTag = "+<1>";

    public List<UIGenericReward> allRewardsUI = [];
    public Text title = null!;
    public Text description = null!;

    private LocalisedText? _descriptionLocalise;
    private int _stepsLeft;

    public UIGenericReward? currentToClaim { get; private set; }

    public void ShowBundleClaim(RewardTrack track, BundleInfos bundle)
    {
        var (steps, current) = (track.rewardTrackItems, bundle.currentProgress);
        title.Get<LocalisedText>().Term = $"Shop/{bundle.bundleName}{bundle.bundleNameSuffix}";
        Describe(bundle.descriptionTerm, left: steps.Count - current);

        foreach (var (index, tile) in allRewardsUI.Index())
        {
            tile.Owner.SetActive(index < steps.Count);
            if (index < steps.Count)
                tile.SetupReward(steps[index].earnedReward, locked: index > current, claimed: index < current, bundle);
        }
        currentToClaim = current < steps.Count ? allRewardsUI.ElementAtOrDefault(current) : null;
        if (steps.Count > allRewardsUI.Count)
            Log.Info($"{nameof(UIBundleClaim)} - Not enough Generic reward for reward track. {allRewardsUI.Count} slots for {steps.Count} rewards ");

        UIView.Show(ViewName);
    }

    /// <summary>With no tile to claim it closes the view, which has no other way out.</summary>
    public void ClaimAvailable()
    {
        if (currentToClaim is null)
            UIView.Hide(ViewName);
        currentToClaim?.ClaimReward();
    }

    // The label writes the term's words, in whichever language, and the count goes into them each time. The popup may be
    // described before it is first shown, and so before it is created.
    private void Describe(string term, int left)
    {
        _stepsLeft = left;
        if (_descriptionLocalise is null)
        {
            _descriptionLocalise = description.Get<LocalisedText>();
            _descriptionLocalise.Localised.AddListener(FillStepsLeft);
        }
        _descriptionLocalise.Term = term;
    }

    private void FillStepsLeft()
    {
        var text = description.Value;
        description.Value = text.Contains(CountTag) ? text.Replace(CountTag, _stepsLeft.ToString()) : $"{_stepsLeft} {text}";
    }
}

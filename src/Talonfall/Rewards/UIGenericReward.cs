/*
 * Fills a reward tile's widgets and pays its reward. SetupReward stores the reward and bundle and
 * shows one state; ClaimReward then pays through RewardManager, advances the bundle and hides the
 * claim view. The two share isLocked, which starts true, so a claim before any setup does nothing.
 */
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Bundles;

namespace Talonfall.Rewards;

/// <summary>A tile that shows one reward as locked, claimed or ready, and pays it once.</summary>
public sealed class UIGenericReward : Component
{
    private const float NextOfferDelay = 1.5f;

    public UICurrencySprite? currencySprite;
    public UICurrencySprite? currencySpriteLocked;
    public Text? valueText;
    public Text? valueLockedText;
    public SceneObject? lockedParent;
    public SceneObject? claimedParent;
    public Image? rewardIllustration;

    /// <summary>Shown while the reward can be claimed.</summary>
    public SceneObject? readyParent;

    private Reward _reward = new();

    public RewardType currentRewardType => _reward.rewardType;

    public int currentValue => _reward.rewardQuantity;

    public BundleInfos? currentBundle { get; private set; }

    /// <summary>Locked or claimed.</summary>
    public bool isLocked { get; private set; } = true;

    public void SetupReward(RewardType type, int value, bool locked, bool claimed, BundleInfos? bundle = null) =>
        SetupReward(new Reward { rewardType = type, rewardQuantity = value }, locked, claimed, bundle);

    public void SetupReward(Reward reward, bool locked, bool claimed, BundleInfos? bundle = null)
    {
        (_reward, currentBundle, isLocked) = (reward, bundle, locked || claimed);
        // The sprite is looked up by a name built from the reward type. Without a theme the
        // illustration's sprite becomes null rather than staying as it was.
        rewardIllustration?.Sprite = Game.Data.UITheme?.GetSprite($"Generic Reward Background {reward.rewardType}");
        currencySprite?.Show(reward.CurrencyName);
        currencySpriteLocked?.Show(reward.CurrencyName);
        valueText?.Value = currentValue.ToString();
        valueLockedText?.Value = currentValue.ToString();
        lockedParent?.SetActive(locked);
        claimedParent?.SetActive(claimed);
        // Neither locked nor claimed leaves only this one showing; either flag hides it.
        readyParent?.SetActive(!isLocked);
    }

    public void ClaimReward()
    {
        if (isLocked)
            return;

        // Set before paying, so a second press, or a call that comes back here during Earn, stops
        // at the check above.
        isLocked = true;
        RewardManager.Earn(_reward);
        currentBundle?.IncreaseProgress();
        UIView.Hide(UIBundleClaim.ViewName);
        // The manager is looked up when the delay ends, not at the claim.
        Tweens.After(NextOfferDelay, () => Game.Data.GetManager<BundleManager>()?.CheckForActiveBundle());
    }
}

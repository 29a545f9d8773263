using Keel.Currencies;
using Talonfall.Rewards;

namespace Talonfall.Debriefing;

/// <summary>One segment of a wheel. Its turn about z is its place on the wheel, and its first child grows when it wins.</summary>
public sealed class UIWheelReward : GameBehavior
{
    private static readonly RewardType[] FillerTypes = [.. Enum.GetValues<RewardType>().Where(type => type != RewardType.Weapon)];

    public RewardType rewardType;
    public int currencyReward;
    public Text? currencyText;
    public UICurrencySprite? currencySprite;

    private Reward? _source;

    /// <summary>What the segment pays. A reward that it was given is kept whole, with its kind of blueprint or its weapon.</summary>
    public Reward Prize => _source ?? new Reward { rewardType = rewardType, rewardQuantity = currencyReward };

    /// <param name="randomize">Shows the same worth in a random type.</param>
    public void SetReward(Reward reward, bool randomize)
    {
        if (randomize && FillerTypes.RandomItem() is var type
            && MonetizationManager.ConvertCurrency($"{reward.rewardType}", $"{type}", reward.rewardQuantity) is > 0 and var amount)
        {
            SetReward(type, amount);
            return;
        }
        SetReward(reward.rewardType, Math.Max(1, reward.rewardQuantity));
        UpdateRewardIcon(reward.CurrencyName);
        _source = reward.rewardQuantity > 0 || reward.rewardType == RewardType.Weapon ? reward : null;
    }

    public void SetReward(RewardType type, int value)
    {
        (rewardType, currencyReward, _source) = (type, value, null);
        currencyText?.Value = value.ToKMBFormat();
        UpdateRewardIcon($"{type}");
    }

    /// <summary>A name that is no currency's leaves the icon as it was.</summary>
    public void UpdateRewardIcon(string typeName) => currencySprite?.Show(typeName);

    protected override void OnCreate()
    {
        if (rewardType == RewardType.Soft)
            currencyText?.Value = currencyReward.ToKMBFormat();
    }
}

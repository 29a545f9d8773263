namespace Talonfall.Rewards;

/// <summary>One step of a track: the reward, and the fillers shown around it on a wheel.</summary>
public sealed class RewardTrackItem
{
    private const int LeastFillerGold = 10;
    private const int MostFillerGold = 134;

    /// <summary>The fillers made up for this step take the type of its reward.</summary>
    public bool blockItemRandomizeFillUpTypes;

    public Reward earnedReward = new();

    /// <summary>Made-up fillers are added to it, so a step looks the same for the rest of the run.</summary>
    public List<Reward> fillUpRewards = [];

    public Reward GetRandomReward(bool trackBlocksTypes)
    {
        var gold = Rng.Range(LeastFillerGold, MostFillerGold + 1);
        var type = trackBlocksTypes || blockItemRandomizeFillUpTypes ? earnedReward.rewardType : RewardType.Hard;
        return new Reward
        {
            rewardType = type,
            rewardQuantity = MonetizationManager.ConvertCurrency(nameof(RewardType.Hard), type.ToString(), gold),
        };
    }

    public List<Reward> GetFillUpRewards(int startIndex, int quantity, bool trackBlocksTypes, bool shuffled)
    {
        while (fillUpRewards.Count < startIndex + quantity)
            fillUpRewards.Add(GetRandomReward(trackBlocksTypes));

        var fillers = fillUpRewards.GetRange(startIndex, quantity);
        if (shuffled)
            fillers.Shuffle();
        return fillers;
    }
}

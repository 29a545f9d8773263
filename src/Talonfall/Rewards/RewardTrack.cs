namespace Talonfall.Rewards;

/// <summary>Rewards that are earned one after the other.</summary>
public sealed class RewardTrack : Asset
{
    /// <summary>The fillers made up for a step take the type of its reward.</summary>
    public bool blockTrackRandomizeFillUpTypes;

    /// <summary>While true, it lifts that block.</summary>
    public KeelBool? remoteRandomizeBlocker;

    public List<RewardTrackItem> rewardTrackItems = [];

    // What a track without steps hands out: nothing.
    private static readonly RewardTrackItem NoStep = new() { earnedReward = new Reward { rewardType = RewardType.Soft } };

    /// <summary>Past its end the track starts over. A track without steps is logged and pays nothing.</summary>
    public RewardTrackItem GetRewardTrackItem(int index)
    {
        if (rewardTrackItems.Count > 0)
            return rewardTrackItems[index % rewardTrackItems.Count];

        Log.Warning($"RewardTrack - {Name} has no steps, so it pays nothing");
        return NoStep;
    }

    public bool GetBlockTrackRandomizeFillUpTypes() => blockTrackRandomizeFillUpTypes && !remoteRandomizeBlocker;
}

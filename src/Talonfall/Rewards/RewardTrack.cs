namespace Talonfall.Rewards;

/// <summary>Rewards that are earned one after the other.</summary>
public sealed class RewardTrack : Asset
{
    /// <summary>The fillers made up for a step take the type of its reward.</summary>
    public bool blockTrackRandomizeFillUpTypes;

    /// <summary>While true, it lifts that block.</summary>
    public KeelBool? remoteRandomizeBlocker;

    public List<RewardTrackItem> rewardTrackItems = [];

    /// <summary>Past its end the track starts over.</summary>
    public RewardTrackItem GetRewardTrackItem(int index) => rewardTrackItems[index % rewardTrackItems.Count];

    public bool GetBlockTrackRandomizeFillUpTypes() => blockTrackRandomizeFillUpTypes && !remoteRandomizeBlocker;
}

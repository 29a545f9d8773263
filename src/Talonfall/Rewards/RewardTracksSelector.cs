namespace Talonfall.Rewards;

/// <summary>Lets remote tuning choose between tracks by name.</summary>
public sealed class RewardTracksSelector : Asset
{
    public KeelString? trackNameSelector;
    public RewardTrack[] rewardTracks = [];

    /// <summary>The first track stands in for an unknown name.</summary>
    public RewardTrack GetRewardTrack() => Array.Find(rewardTracks, track => track.Name == trackNameSelector?.value) ?? rewardTracks[0];
}

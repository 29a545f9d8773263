namespace Talonfall.Data;

public partial class GameData
{
    public readonly KeelBool adsEnabled = new();

    /// <summary>The interstitial follows the end view instead of preceding it.</summary>
    public readonly KeelBool adsAfterEndView = new();

    public readonly KeelBool audioAd = new();

    /// <summary>Put before the placement names of rewarded adverts, as the publisher wants them.</summary>
    public readonly KeelString placementPrefix = new();
    public readonly KeelInt tripleRewardEveryLevel = new();
    public readonly KeelInt doubleRewardEveryLevel = new();
    public readonly KeelBool sponsorRoomEnabled = new();
    public readonly KeelBool sponsorBreakEnabled = new();
    public readonly KeelBool sponsorBreakAfterAd = new();

    /// <summary>Sponsor breaks per sponsor room.</summary>
    public readonly KeelInt sponsorRoomFrequencyInSponsorBreak = new();

    /// <summary>Sponsor rooms per executive room.</summary>
    public readonly KeelInt executiveSponsorRoomFrequencyInSponsorRoomCount = new();

    public readonly KeelInt rewardedVideoWatchCount = new();
    public readonly KeelInt interstitialWatchCount = new();
    public readonly KeelInt sponsorBreakCount = new();
    public readonly KeelInt sponsorRoomCount = new();
    public readonly KeelInt ticketsUsed = new();
}

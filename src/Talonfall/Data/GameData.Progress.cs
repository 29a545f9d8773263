namespace Talonfall.Data;

public partial class GameData
{
    /// <summary>Collected toward the next rank.</summary>
    public readonly KeelInt xp = new();

    /// <summary>The current rank.</summary>
    public readonly KeelInt xpLevel = new();

    /// <summary>Experience needed for the next rank.</summary>
    public readonly KeelInt xpThreshold = new();

    /// <summary>The claim multiplier also multiplies experience.</summary>
    public readonly KeelBool rewardsXPMultiplyOnRV = new();

    public readonly KeelBool levelEndRewardsMultiplier = new();
    public readonly KeelInt levelEndRewardsMultiplierStartLevel = new();
    public readonly KeelFloat monetizationDollarToGoldFactor = new();

    /// <summary>The loadout choice is skipped up to and including this level.</summary>
    public readonly KeelInt loadoutAfterLevel = new();

    public readonly KeelInt loadoutHardLoadoutRewardFactor = new();
    public readonly KeelFloat loadoutForcedHardLoadoutProbability = new();

    /// <summary>A hard loadout may be forced after this level.</summary>
    public readonly KeelInt loadoutForcedHardLoadoutLevelThreshold = new();

    public readonly KeelBool loadoutCampaignForcedHard = new();

    /// <summary>In seconds.</summary>
    public readonly KeelFloat totalPlaytime = new();

    /// <summary>Whole days since the install date.</summary>
    public readonly KeelInt dayNumber = new();

    /// <summary>The day by which timed events and bundles count.</summary>
    public readonly KeelInt absoluteDay = new();

    public readonly KeelEvent doInternetReachabilityCheck = new();
    public readonly KeelEvent timedEventManagerInitialized = new();

    /// <summary>What the last probe of the internet found.</summary>
    public readonly KeelBool internetStatus = new();
}

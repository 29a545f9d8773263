using Talonfall.Calendar;
using Talonfall.Rewards;

namespace Talonfall.Bundles;

/// <summary>A reward track that is paid one claim at a time, some minutes or some days apart. It is saved whole.</summary>
public sealed class BundleInfos
{
    public bool isActive;
    public bool isCompleted;

    /// <summary>Part of its save key and, with <see cref="bundleNameSuffix"/>, of its title's term.</summary>
    public string bundleName = "";
    public string bundleNameSuffix = "";
    public string descriptionTerm = "";

    /// <summary>The index of the step to claim next.</summary>
    public int currentProgress;

    public DateTime startDate;
    public DateTime nextClaim;

    /// <summary>Takes the place of <see cref="nextClaim"/> when the bundle counts days.</summary>
    public int nextDay;

    public bool useAbsoluteDay;
    public int timeBetweenRewardsInMinutes = 1440;
    public int absoluteDaysBetweenRewards = 1;
    public RewardTrack rewardTrack = null!;

    private string SaveKey => "bundleInfos_" + bundleName;

    public void Save() => SaveStore.Save(SaveKey, this);

    /// <summary>The saved copy of this bundle, or itself when there is none.</summary>
    public BundleInfos Load()
    {
        var saved = SaveStore.Load(SaveKey, this, bundle => bundle.bundleName == bundleName && bundle.currentProgress >= 0);
        saved.rewardTrack ??= rewardTrack;
        return saved;
    }

    public bool IsNextAvailable() => useAbsoluteDay ? Game.Data.absoluteDay.value >= nextDay : TimedEventManager.CorrectedNow >= nextClaim;

    public void PlaneNextClaim() => RelativeManualNextClaim(useAbsoluteDay ? absoluteDaysBetweenRewards : timeBetweenRewardsInMinutes);

    /// <summary>Puts the next claim so many days, or minutes, from now.</summary>
    public void RelativeManualNextClaim(int value)
    {
        if (useAbsoluteDay)
            nextDay = Game.Data.absoluteDay.value + value;
        else
            nextClaim = TimedEventManager.CorrectedNow.AddMinutes(value);
    }

    public void IncreaseProgress()
    {
        if (++currentProgress < rewardTrack.rewardTrackItems.Count)
            PlaneNextClaim();
        else
            (isActive, isCompleted) = (false, true);
        Save();
    }

    public void Restart()
    {
        (currentProgress, isActive, isCompleted, startDate) = (0, true, false, TimedEventManager.CorrectedNow);
        PlaneNextClaim();
        Save();
    }
}

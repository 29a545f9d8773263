using Talonfall.Adverts;
using Talonfall.Analytics;
using Talonfall.Loadouts;
using Talonfall.Ranks;
using Talonfall.Rewards;
using Talonfall.Weapons;

namespace Talonfall.Targets;

/// <summary>The running level's kill log, and its pay-out. Without one in the scene, the log is always empty.</summary>
public sealed class ShootEventManager : GameBehavior
{
    public enum EventType
    {
        Building_Small,
        Building_Medium,
        Building_Big,
        Vehicle_Small,
        Vehicle_Medium,
        Vehicle_Big,
        Explosive_Small,
        Explosive_Medium,
        Explosive_Big,
        Enemy,
        Hostage,
        MultiKill,
        None,
    }

    private const float TimeResolution = 0.1f;
    private const float QuietSeconds = 0.6f;
    private const float SameMoment = 0.5f;
    private const string ClaimPlacement = "Level Complete";

    private static ShootEventManager? _instance;

    public List<RewardPoints> eventsPoints = [];

    /// <summary>The multi-kill tiers, lowest first.</summary>
    public List<KillPoints> killPoints = [];

    public List<LevelEvent> levelEvents = [];
    public EventField onMultiKill = new();

    private RoutineHandle? _multiKillRoutine;
    private bool _isClosed;

    static ShootEventManager() => Statics.OnReset(() => _instance = null);

    public static void Event(EventType eventType, string description, float killRewardMultiplier)
    {
        if (eventType != EventType.None)
            _instance.OrNull()?.InternalEvent(eventType, description, killRewardMultiplier);
    }

    /// <summary>The live list, not a copy.</summary>
    public static List<LevelEvent> GetEvents() => _instance.OrNull()?.levelEvents ?? [];

    /// <summary>Ends the log until the next level starts, so that what still burns or ticks cannot change a sum being shown.</summary>
    public static void CloseLog()
    {
        if (_instance.OrNull() is not { } log)
            return;
        log._isClosed = true;
        log._multiKillRoutine?.Stop();
    }

    /// <summary>Pays the level out. The log stays as it is.</summary>
    /// <param name="screenPosition">Where the credits fly from.</param>
    public static void Claim(Vector2 screenPosition, float factor)
    {
        var data = Game.Data;
        var soft = (int)(GetEvents().Sum(scored => (int)scored.points) * factor);
        if (data.GetManager<WeaponManager>()?.loadout?.difficulty == LoadoutManager.Difficulty.Hard)
            soft *= data.loadoutHardLoadoutRewardFactor.value;

        data.analyticsObject.OnEarnVirtualCurrency?.Invoke(
            new VirtualCurrency("Soft", soft, ClaimPlacement, ClaimPlacement, factor > 1f ? "RV" : "organic"));
        RewardManager.Earn(RewardType.Soft, soft, screenPosition);

        if (data.rewardsXPMultiplyOnRV.value)
            data.GetManager<RankManager>()?.ProcessXP(factor);
        if (data.weaponUpgradeUseBlueprint.value && data.levelNumber.value > data.weaponUpgradeBlueprintStartLevel.value)
            data.GetManager<LoadoutManager>()?.ClaimBlueprintReward(factor);
    }

    /// <summary>Whether this level offers no double or triple claim, so that an interstitial may play.</summary>
    public static bool CheckForNoClaimMultiplier(int levelNumber)
    {
        var data = Game.Data;
        if (data.levelEndRewardsMultiplier.value && data.levelNumber.value > data.levelEndRewardsMultiplierStartLevel.value)
            return true;

        var pacing = AdsMonetization.GetConfig();
        return !IsDue(pacing.gamesBetweenRewardedDoubleClaim) && !IsDue(pacing.gamesBetweenRewardedTripleClaim);

        bool IsDue(int every) => every >= 1 && levelNumber % every == 0;
    }

    public void OnLevelStart()
    {
        levelEvents.Clear();
        _isClosed = false;
    }

    protected override void OnCreate()
    {
        _instance = this;
        gameData.onLevelStart.BindListener(OnLevelStart);
    }

    private void InternalEvent(EventType eventType, string description, float multiplier)
    {
        if (_isClosed || eventsPoints.Find(entry => entry.eventType == eventType) is not { } worth)
            return;

        var scored = new LevelEvent(eventType, description, worth.points * multiplier, gameData.levelDuration.value.RoundToNearest(TimeResolution));
        levelEvents.Add(scored);
        _multiKillRoutine?.Stop();
        _multiKillRoutine = StartRoutine(CheckForMultiKill(scored));
    }

    private Routine CheckForMultiKill(LevelEvent last)
    {
        yield return Wait.Seconds(QuietSeconds);

        var index = levelEvents.FindIndex(scored => ReferenceEquals(scored, last));
        var count = CountKillsClosedBy(index);
        if (count == 1 || killPoints.FindLast(entry => entry.killCount <= count) is not { } tier)
            yield break;

        levelEvents.Insert(index + 1, new LevelEvent(EventType.MultiKill, tier.description, tier.points, 0f));
        onMultiKill.Invoke();
    }

    // The event just before the last one is passed over, so n soldiers count as n - 1. The tiers are named with that in mind.
    private int CountKillsClosedBy(int index)
    {
        var count = 1;
        for (var i = index - 2; i >= 0 && MathF.Abs(levelEvents[i].time - levelEvents[index].time) <= SameMoment; i--)
        {
            if (levelEvents[i].eventType == EventType.Enemy)
                count++;
        }

        return count;
    }

    public sealed record RewardPoints(EventType eventType, float points);

    /// <param name="killCount">The count from which this tier applies.</param>
    public sealed record KillPoints(int killCount, string description, float points);

    /// <param name="description">The key of the term that names it.</param>
    /// <param name="time">Seconds into the level; 0 for a multi-kill.</param>
    public sealed record LevelEvent(EventType eventType, string description, float points, float time);
}

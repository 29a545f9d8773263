namespace Talonfall.Analytics;

/// <summary>Where the game reports what the player does. The names of the records' members are the keys that backends see.</summary>
public sealed class KeelAnalyticsObject : Asset
{
    /// <summary>Once for each weapon of each loadout that was on offer.</summary>
    public Action<LoadoutPick>? OnLoadoutPick;

    public Action<WeaponUpgrade>? OnWeaponUpgrade;
    public Action<VirtualCurrency>? OnSpendVirtualCurrency;
    public Action<VirtualCurrency>? OnEarnVirtualCurrency;
    public Action<RankUp>? OnRankUp;
    public Action<AnalyticsLevelData>? OnLevelComplete;
    public Action<AnalyticsLevelData>? OnLevelFail;
    public Action<LevelStartData>? OnLevelStart;

    public static KeelAnalyticsObject Instance => Game.Data.analyticsObject;
}

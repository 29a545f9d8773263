using Engine.Publishing;

namespace Talonfall.Analytics;

/// <summary>A second sink for the custom events. It binds nothing: whoever wants its events adds its handlers to the records.</summary>
public sealed class BackendAnalyticsManager : Component
{
    private static IPublisher Publisher => Engine.Publishing.Publisher.Current;

    public void OnSpendVirtualCurrency(VirtualCurrency spent) => Publisher.Track(AnalyticsEvents.Spend, AnalyticsEvents.Of(spent));

    public void OnEarnVirtualCurrency(VirtualCurrency earned) => Publisher.Track(AnalyticsEvents.Earn, AnalyticsEvents.Of(earned));

    public void OnWeaponUpgrade(WeaponUpgrade upgrade) => Publisher.Track(AnalyticsEvents.Upgrade, AnalyticsEvents.Of(upgrade));

    public void OnRankUp(RankUp rank) => Publisher.Track(AnalyticsEvents.Rank, AnalyticsEvents.Of(rank));

    public void OnLoadoutPick(LoadoutPick pick) => Publisher.Track(AnalyticsEvents.Loadout, AnalyticsEvents.Of(pick));
}

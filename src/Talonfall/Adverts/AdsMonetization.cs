using Engine.Publishing;
using Talonfall.Tuning;

namespace Talonfall.Adverts;

/// <summary>How often rewarded adverts are offered. Each number means "every n-th", and 0 means never.</summary>
[Harrowset]
public sealed class AdsMonetization
{
    public int weaponUpgradesBetweenRewardedGate = 5;
    public int gamesBetweenRewardedTripleClaim = 10;
    public int gamesBetweenRewardedDoubleClaim = 5;

    static AdsMonetization() => Statics.OnReset(() => config = null);

    /// <summary>The publisher's tuning, once it has started up.</summary>
    public static AdsMonetization? config { get; private set; }

    public static void Init() => Publisher.Current.WhenInitialised(_ => config = Publisher.Current.GetTuning<AdsMonetization>());

    public static AdsMonetization GetConfig() => config ?? new AdsMonetization();
}

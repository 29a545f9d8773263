using Keel.Debugging;
using Talonfall.Adverts;
using Talonfall.Analytics;
using Talonfall.Missions;

namespace Talonfall.Data;

public partial class GameData
{
    [Get]
    public readonly KeelAdsObject adsObject = new() { Name = nameof(KeelAdsObject) };
    [Get]
    public readonly KeelAnalyticsObject analyticsObject = new() { Name = nameof(KeelAnalyticsObject) };

    /// <summary>The parent of what is spawned during a level.</summary>
    public CleanAfterRestart? cleanAfterRestart;
}

using Talonfall.Analytics;
using Talonfall.Weapons;

namespace Talonfall.Data;

public partial class GameData
{
    public override GameInstance gameInstance => (GameInstance)base.gameInstance;

    protected override GameInstance NewGameInstance() => new();

    /// <summary>What lasts as long as the game manager and is never saved.</summary>
    public sealed partial class GameInstance : BaseGameInstance
    {
        public AnalyticsLevelData analyticsLevelData = new();
        public int xpWonInlevel;
        public WeaponData? currentWeaponInTrialMode;

        /// <summary>A two-finger zoom is in progress.</summary>
        public bool isZoomPitching;
    }
}

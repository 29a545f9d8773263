namespace Talonfall.Data;

public partial class GameData
{
    /// <summary>What lasts as long as the game manager and is never saved.</summary>
    public sealed partial class GameInstance
    {
        public bool isLevelWon;
        public int consecutiveFailCount;
        public int xpWonInlevel;

        /// <summary>A two-finger zoom is in progress.</summary>
        public bool isZoomPitching;
    }
}

using Talonfall.Campaigns;

namespace Talonfall.Data;

public partial class GameData
{
    /// <summary>Of the level that was loaded last.</summary>
    public LevelData? levelData;
}

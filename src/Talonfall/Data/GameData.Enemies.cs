using Talonfall.Enemies;

namespace Talonfall.Data;

public partial class GameData
{
    public EnemyManager? enemyManager;

    /// <summary>The display's count of remaining targets.</summary>
    public Text? targetText;
}

using Talonfall.Missions;

namespace Talonfall.Data;

/// <summary>The base of the game's components: a <see cref="KeelBehavior"/> that sees the game's own data.</summary>
public abstract class GameBehavior : KeelBehavior
{
    public new GameData gameData => Game.Data;

    public GameData.GameInstance gameInstance => Game.Instance;

    public new GameManager? gameManager => gameData.GetManager<GameManager>();
}

using Keel.Levels;
using Keel.Touch;
using Talonfall.Missions;

namespace Talonfall.Data;

/// <summary>Short ways to the running game, for code that is no component.</summary>
public static class Game
{
    /// <summary>There from before the first scene until the game has quit.</summary>
    public static GameData Data => GameData.FastInstance!;

    public static GameData.GameInstance Instance => Data.gameInstance;

    public static GameManager? Manager => BaseGameManager.Instance.OrNull() as GameManager;

    public static TouchManager? Touch => TouchManager.Instance;
}

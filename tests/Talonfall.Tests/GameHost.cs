using Talonfall.Content;
using Testing;

namespace Talonfall.Tests;

/// <summary>A fresh engine with all of the game's shipped data, and no scene loaded.</summary>
public class GameHost : TestHost
{
    public GameHost(AppSettings? settings = null) : base(settings) => GameContent.Load();

    public GameData Data => Game.Data;

    public override void Restart()
    {
        base.Restart();
        GameContent.Load();
    }
}

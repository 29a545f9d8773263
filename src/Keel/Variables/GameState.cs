namespace Keel.Variables;

/// <summary>What the game as a whole is doing.</summary>
public enum GameState
{
    Playing,
    Loading,
    Loaded,
    Menu,
}

/*
 * Keeps the level lists and one game instance, made at first access; RenewGameInstance replaces
 * it, so references taken earlier go stale.
 */
using Keel.Levels;

namespace Keel.Data;

public partial class BaseGameData
{
    /// <summary>The active list.</summary>
    public LevelList? levels;

    public List<LevelList> levelLists = [];

    private BaseGameInstance? _gameInstance;

    public virtual BaseGameInstance gameInstance => _gameInstance ??= NewGameInstance();

    public void RenewGameInstance() => _gameInstance = NewGameInstance();

    protected virtual BaseGameInstance NewGameInstance() => new();
}

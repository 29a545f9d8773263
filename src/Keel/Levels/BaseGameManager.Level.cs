using Keel.UI.Views;

namespace Keel.Levels;

// One attempt at a level: its start, its one outcome and its one end.
public partial class BaseGameManager
{
    /// <summary>The saved name of the scene that was last completed or skipped.</summary>
    public const string PreviousLevelKey = "PreviousLevelCompletion";

    /// <summary>The saved number of the level that was last won.</summary>
    public const string CompletedNumberKey = "LevelCompleteNumber";

    // What is saved under a level scene's name.
    private const int Started = 0;
    private const int Completed = 2;

    private int _previousLevelNumber;
    private bool _levelCompletion;
    private bool _levelEnded;

    /// <summary>A level scene was marked as started for the first time (0) or as completed (2).</summary>
    public event Action<string, int>? OnLevelCompletion;

    private string CurrentSceneName => gameData.levelCurrentScene.value?.sceneName ?? "";

    public virtual void StartLevel()
    {
        gameData.IsLevelDirty = true;
        ResetLevelData();

        if (SaveStore.Load(PreviousLevelKey, "") is { Length: > 0 } previous && SaveStore.Load(previous, Started) == Started)
            MarkScene(previous, Completed);
        if (CurrentSceneName.Length > 0 && !SaveStore.Exists(CurrentSceneName))
            MarkScene(CurrentSceneName, Started);

        _previousLevelNumber = gameData.levelNumber.value;
        gameData.onLevelStart.Dispatch();
    }

    /// <summary>Makes the level a fresh, ongoing one.</summary>
    public virtual void ResetLevelData()
    {
        ResetLevelDuration();
        gameData.levelProgression.value = 0f;
        gameData.winner = null;
        (_levelCompletion, _levelEnded) = (false, false);
        gameData.levelState.value = LevelState.Ongoing;
        gameData.gameState.value = GameState.Playing;
        SetLoopCount();
    }

    /// <summary>Loses the level. Once it has an outcome, this only ends it.</summary>
    public virtual void LevelFail(bool endLevel = true)
    {
        if (!Decide(won: false))
            return;

        gameData.gameInstance.consecutiveFailCount++;
        gameData.failCount.value++;
        gameData.onLevelFail.Dispatch();
        if (endLevel)
            LevelEnd();
    }

    /// <summary>Wins the level. Once it has an outcome, this only ends it.</summary>
    public virtual void LevelComplete(bool endLevel = true)
    {
        if (!Decide(won: true))
            return;

        gameData.winner = gameData.winner.OrNull() ?? gameData.player.OrNull();
        gameData.gameInstance.consecutiveFailCount = 0;
        gameData.winCount.value++;
        gameData.onLevelComplete.Dispatch();
        SaveStore.Save(CompletedNumberKey, gameData.levelNumber.value);
        if (endLevel)
            LevelEnd();
        MoveOn();
    }

    public virtual void LevelEnd()
    {
        if (_levelEnded)
            return;

        _levelEnded = true;
        gameData.levelState.value = LevelState.Finished;
        gameData.gameState.value = GameState.Menu;
        UIView.Show(gameData.gameInstance.isLevelWon ? victoryView : failView);
        gameData.onLevelEnd.Dispatch();
    }

    public virtual void RetryLevel()
    {
        gameData.levelNumber.value = _previousLevelNumber;
        ResetLevelData();
        MainMenu(MainMenuType.Retry);
    }

    public virtual void SkipLevel()
    {
        gameData.gameInstance.consecutiveFailCount = 0;
        MoveOn();
        MainMenu();
    }

    // The outcome is fixed before any listener hears of it, since a listener may report one too.
    private bool Decide(bool won)
    {
        if (_levelCompletion)
        {
            LevelEnd();
            return false;
        }

        _levelCompletion = true;
        gameData.gameInstance.isLevelWon = won;
        gameData.levelState.value = LevelState.Ending;
        return true;
    }

    private void MoveOn()
    {
        if (CurrentSceneName.Length > 0)
            SaveStore.Save(PreviousLevelKey, CurrentSceneName);
        gameData.levelNumber.value++;
    }

    private void MarkScene(string sceneName, int state)
    {
        SaveStore.Save(sceneName, state);
        OnLevelCompletion?.Invoke(sceneName, state);
    }
}

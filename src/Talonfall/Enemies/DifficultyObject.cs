namespace Talonfall.Enemies;

/// <summary>A threat with a price in difficulty, which the <see cref="DifficultyManager"/> may switch on or harden.</summary>
public sealed class DifficultyObject : GameBehavior
{
    /// <summary>Real seconds after the level's start, by which its analytics record has been made.</summary>
    private const float AnalyticsDelay = 0.1f;

    public float baseObjectDifficulty;

    /// <summary>What its place in the level adds.</summary>
    public float contextualDifficulty;

    public bool offByDefault;
    public bool canIncreaseDifficulty;
    public bool autoIncreaseOnActivated;

    /// <summary>The last one counts as the largest.</summary>
    public List<DifficultyIncreaseDatas> allDifficultyIncrease = [];

    public DifficultyObjectAnalyticsType difficultyObjectAnalyticsType;

    private bool _diffIncreased, _activated, once;
    private DifficultyIncreaseDatas? _increaseDone;

    // Ahead of the targets that it may switch off: once created, they would be counted.
    public DifficultyObject() => CreationOrder = -10;

    public enum DifficultyObjectAnalyticsType { defaultDiffObject, flak, rpg, basicInsurgent }

    private float OwnDifficulty => baseObjectDifficulty + contextualDifficulty;

    private bool HasIncreases => canIncreaseDifficulty && allDifficultyIncrease.Count > 0;

    public bool IncreaseStatus() => _diffIncreased;

    public float GetCurrentDifficulty() => _activated ? GetCurrentIncreasedDifficulty() : 0f;

    public float GetCurrentIncreasedDifficulty() => OwnDifficulty + (_increaseDone?.difficultyAddedValueOnIncrease ?? 0);

    public float GetMaxDifficulty() => OwnDifficulty + (HasIncreases ? allDifficultyIncrease[^1].difficultyAddedValueOnIncrease : 0);

    public void ActivateDifficultyObject()
    {
        _activated = true;
        Owner.SetActive(true);
        if (autoIncreaseOnActivated)
            DoDifficultyIncrease();
        else
            CheckForLevelStartForAnalytics();
    }

    public void DoDifficultyIncrease()
    {
        if (!HasIncreases)
            return;

        _increaseDone = allDifficultyIncrease.RandomItem()!;
        _increaseDone.onDifficultyIncrease.Invoke();
        difficultyObjectAnalyticsType = _increaseDone.overrideDifficultyObjectAnalyticsType;
        _diffIncreased = true;
        CheckForLevelStartForAnalytics();
    }

    public void CheckForLevelStartForAnalytics()
    {
        if (once)
            return;

        once = true;
        if (gameData.levelState.value == LevelState.Ongoing)
            UpdateAnalyticsLevelData();
        else
            gameData.onLevelStart.BindListener(CountSoon);
    }

    public void UpdateAnalyticsLevelData()
    {
        var record = gameInstance.analyticsLevelData;
        _ = difficultyObjectAnalyticsType switch
        {
            DifficultyObjectAnalyticsType.flak => record.flakNumber++,
            DifficultyObjectAnalyticsType.rpg => record.rpgNumber++,
            DifficultyObjectAnalyticsType.basicInsurgent => record.basicInsurgentNumber++,
            _ => record.noTypeDiffObject++,
        };
    }

    protected override void OnCreate()
    {
        // One that the scene held inactive is created by its own activation, and must not switch off what the manager has just switched on.
        if (_activated)
            return;

        if (!gameData.featuresDifficultyManager.value && baseObjectDifficulty > 0f)
            Owner.SetActive(false);
        else if (!gameData.TryGetManager<DifficultyManager>(out _))
            Log.Warning("[DifficultyObject] No difficulty manager.", this);
        else if (offByDefault)
            Owner.SetActive(false);
        else
            ActivateDifficultyObject();
    }

    private void CountSoon() => Tweens.After(AnalyticsDelay, UpdateAnalyticsLevelData);
}

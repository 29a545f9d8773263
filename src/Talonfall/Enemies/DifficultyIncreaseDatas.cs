namespace Talonfall.Enemies;

/// <summary>One way of making a <see cref="DifficultyObject"/> harder.</summary>
public sealed class DifficultyIncreaseDatas
{
    public int difficultyAddedValueOnIncrease;

    /// <summary>What the hardening does in the level.</summary>
    public EventField onDifficultyIncrease = [];

    public DifficultyObject.DifficultyObjectAnalyticsType overrideDifficultyObjectAnalyticsType;
}

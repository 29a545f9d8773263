/*
 * Compares the kill count with the number already shown and instantiates a skull for each kill in
 * between.
 */
namespace Talonfall.Cockpit;

/// <summary>Drops a skull for each kill.</summary>
public sealed class UISkullSpawner : GameBehavior
{
    public SceneObject skull = null!;
    public KeelBool? portraitMode;

    /// <summary>The kills already shown.</summary>
    public int targets;

    public void InitTargets() => targets = gameData.killCount.value;

    public void SpawnSkull(int newValue)
    {
        var rotation = Quaternion.Euler(0f, 0f, portraitMode is { value: true } ? 90f : 0f);
        // With 3 shown and a new count of 5, two skulls drop; a lower count drops none but still
        // becomes the new baseline.
        for (var kill = targets; kill < newValue; kill++)
            Instantiate(skull, Transform.Position, rotation, Transform);
        targets = newValue;
    }

    protected override void OnFirstFrame()
    {
        gameData.onLevelLoaded.BindListener(InitTargets);
        InitTargets();
        gameData.killCount.BindListener(SpawnSkull);
    }
}

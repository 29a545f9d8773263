namespace Talonfall.Missions;

/// <summary>The parent of everything spawned during a level. An empty one takes its place each time a level has loaded.</summary>
public sealed class CleanAfterRestart : GameBehavior
{
    public void CleanAllChildren()
    {
        // Two loads can end in one frame, while this one still waits to be destroyed.
        if (Owner.IsDoomed)
            return;

        Owner.Scene!.Add(new SceneObject("CleanAfterRestartt").With(new CleanAfterRestart()));
        Destroy(Owner);
    }

    public void OnLevelStart()
    {
        gameData.playerKilled.value = false;
        gameData.outOfAmmo.value = false;
    }

    protected override void OnCreate()
    {
        gameData.cleanAfterRestart = this;
        gameData.onLevelLoaded.BindListener(CleanAllChildren);
        gameData.onLevelStart.BindListener(OnLevelStart);
    }
}

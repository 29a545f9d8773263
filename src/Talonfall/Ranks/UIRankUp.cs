namespace Talonfall.Ranks;

/// <summary>Puts the firing range in the level's place while the rank-up view shows, for a new weapon to be seen at work.</summary>
public sealed class UIRankUp : GameBehavior
{
    private const string PreviewScene = "FieldTest";

    public SceneObject? newWeapon;
    public SceneObject? currencyReward;

    protected override void OnActivate()
    {
        Scenes.Load(PreviewScene);
        if (gameData.levelCurrentScene.value is { } level)
            Scenes.Unload(level.scenePath);
    }

    protected override void OnDeactivate()
    {
        Scenes.Unload(PreviewScene);
        gameData.mainCamera = Camera.Main;
    }
}

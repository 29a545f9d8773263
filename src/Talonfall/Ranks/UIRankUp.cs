using Talonfall.WeaponBay;

namespace Talonfall.Ranks;

/// <summary>Puts the firing range in the level's place while the rank-up view shows, for a new weapon to be seen at work.</summary>
public sealed class UIRankUp : GameBehavior
{
    public SceneObject? newWeapon;
    public SceneObject? currencyReward;

    protected override void OnActivate()
    {
        Scenes.Load(FieldTestManager.SceneName);
        if (gameData.levelCurrentScene.value is { } level)
            Scenes.Unload(level.scenePath);
    }

    protected override void OnDeactivate()
    {
        Scenes.Unload(FieldTestManager.SceneName);
        gameData.mainCamera = Camera.Main;
    }
}

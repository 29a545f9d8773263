using Talonfall.WeaponBay;

namespace Talonfall.Ranks;

/// <summary>Puts the firing range in the level's place while the rank-up view shows, for a new weapon to be seen at work.</summary>
public sealed class UIRankUp : GameBehavior
{
    public SceneObject? newWeapon;
    public SceneObject? currencyReward;

    // The view's backdrop hides the level, so it goes first: its ground and meshes are let go before the range's are painted.
    protected override void OnActivate()
    {
        if (gameData.levelCurrentScene.value is { } level)
            Scenes.Unload(level.scenePath);
        Scenes.Load(FieldTestManager.SceneName);
    }

    protected override void OnDeactivate()
    {
        Scenes.Unload(FieldTestManager.SceneName);
        gameData.mainCamera = Camera.Main;
    }
}

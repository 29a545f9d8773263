using Talonfall.Enemies;

namespace Talonfall.Content.Stages;

/// <summary>The main scene's managers of the enemy, with their tuning.</summary>
public static class EnemyCommand
{
    public static SceneObject Enemies()
    {
        BaseEnemyReactionBehavior[] reactions = [new ManningWeaponReactionBehavior { idleRadius = 9f }, new RPGReactionBehavior()];
        return new SceneObject(nameof(EnemyManager)).With(new EnemyManager { reactionBehaviors = reactions }).With(reactions);
    }

    // Campaigns count on from 1 through every repeat, so these keep pace with upgraded weapons and then level off.
    public static DifficultyManager Difficulty() => new()
    {
        shouldScaleHealthInfantry = true,
        healthMultiplierInfantry = Curve.Linear((1, 1f), (3, 1.2f), (12, 2f)),
        shouldScaleHealthVehicule = true,
        healthMultiplierVehicule = Curve.Linear((1, 1f), (3, 1.3f), (12, 2.5f)),
        shouldScaleDamageExplosiveProp = true,
        damageMultiplierExplosiveProp = Curve.Linear((1, 1f), (3, 1.3f), (12, 2.5f)),
        doLevelDynamicDiff = true,
        getDifficultyCurveFromCampaign = true,

        // Read at the level number modulo five: every fifth level is the hard one.
        globalDifficulty = Curve.Linear((0, 6f), (1, 0f), (2, 1f), (3, 2f), (4, 4f)),
        globalDifficultyOverride = Catalog.Get<KeelInt>("globalDifficultyOverride"),
    };
}

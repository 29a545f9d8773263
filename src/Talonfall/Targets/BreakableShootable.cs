using Engine.Particles;
using Talonfall.Enemies;

namespace Talonfall.Targets;

/// <summary>A target that sheds copies of its wreck's pieces when hit, and gives way to the wreck when it dies.</summary>
public abstract class BreakableShootable : Shootable
{
    /// <summary>Inactive until the death. Its <see cref="DebrisOptimizer"/> holds the pieces.</summary>
    public SceneObject? destroyedVersion;

    public ParticleSystem? destroyedFX;

    /// <summary>What a point of damage adds to the debris budget: in the long run, the pieces that it knocks off.</summary>
    public float debrisPerDamage = 3f;

    /// <summary>The debris budget, carried from hit to hit.</summary>
    public float cachedDamaged;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (DifficultyManager.Scaling is { shouldScaleHealthVehicule: true } difficulty)
            ScaleHealth(difficulty.GetHealthVehiculeMultiplier());
    }

    protected void ShedDebris(Vector3 hit, float damage)
    {
        if (!gameData.shootableMakesDebris.value || destroyedVersion?.Find<DebrisOptimizer>() is not { } wreck)
            return;

        if (wreck.debris.Count == 0)
            wreck.debris.AddRange(wreck.rigidbodies);

        // The budget falls as the pass number rises, so a hit spends about half of it.
        cachedDamaged += debrisPerDamage * damage;
        var passes = cachedDamaged < 0f ? 0 : (int)(cachedDamaged / 2f) + 1;
        cachedDamaged -= passes;

        for (var pass = 0; pass < passes && wreck.TakeNearest(hit) is { Transform: var piece }; pass++)
        {
            var copy = Instantiate(piece.Owner, piece.Position, piece.Rotation, gameData.cleanAfterRestart?.Transform);
            copy.Transform.LocalScale = DebrisScale(piece) * Rng.Value();
        }
    }

    protected abstract Vector3 DebrisScale(Transform piece);

    protected void BecomeWreck()
    {
        Reveal(destroyedVersion);
        destroyedFX?.Play();
        Owner.SetActive(false);
    }
}

using Keel.Feedbacks;
using Talonfall.Enemies;
using Talonfall.Weapons;
using Talonfall.Weapons.Projectiles;

namespace Talonfall.Targets;

/// <summary>A barrel or tank that blows up a moment after its death, so that a row of them goes off link by link.</summary>
public sealed class ExplosivePropBehavior : Shootable
{
    private const string MainSceneName = "Main";
    private const float Fuse = 0.1f;
    private const float DecalHeight = 0.01f;

    public float explosionRadius;
    public float explosionForce = 10f;

    /// <summary>At the centre of the blast.</summary>
    public float damage = 1f;

    public SceneObject? destroyedVersion;
    public AudioPlayer? audioPlayerImpact;
    public SceneObject? hitFX;
    public SceneObject? groundDecal;

    /// <summary>The share of the damage, from the centre at 0 to the edge at 1.</summary>
    public Curve radiusDamage = Curve.Constant(1f);

    public bool exploded;

    public override void Die(Vector3 position, float force, float radius, float damage, float killRewardMultiplier)
    {
        base.Die(position, force, radius, damage, killRewardMultiplier);

        // Whatever carries it may be switched off by the same blast, which would put out the fuse.
        if (Owner.Scene?.Name != MainSceneName)
            Transform.SetParent(null);
        if (!exploded)
            StartRoutine(Explode());
        Reveal(destroyedVersion);
    }

    public void OnLevelStart()
    {
        if (DifficultyManager.Scaling is { shouldScaleDamageExplosiveProp: true } difficulty && Find<GasBehavior>() is null)
            damage *= difficulty.GetDamageExplosivePropMultiplier();
    }

    protected override void OnFirstFrame() => gameData.onLevelStart.BindListener(OnLevelStart);

    private Routine Explode()
    {
        exploded = true;
        yield return Wait.Seconds(Fuse);

        var centre = Transform.Position;
        audioPlayerImpact?.PlaySource();
        ShowBlast(centre);
        HurtTargetsAround(centre);
        Owner.SetActive(false);
    }

    private void ShowBlast(Vector3 centre)
    {
        var container = gameData.cleanAfterRestart?.Transform;
        if (groundDecal is not null)
            Instantiate(groundDecal, centre + Vector3.Up * DecalHeight, Quaternion.Euler(-90f, 0f, 0f), container);
        if (hitFX is null)
            return;

        Instantiate(hitFX, centre, Quaternion.Identity, container).Transform.LocalScale = new Vector3(explosionRadius * WeaponBehavior.EffectScalePerMetre);
        Feedback.Execute("Explosion");
    }

    private void HurtTargetsAround(Vector3 centre)
    {
        // Burning gas is still the gas launcher's doing, so its equipment applies.
        var weapon = gameData.featuresEquipment.value ? Find<GasBehavior>()?.localWeaponData : null;
        WeaponBehavior.DamageAround(centre, centre, explosionRadius, explosionForce, damage, weapon, searchParents: false, radiusDamage);
    }
}

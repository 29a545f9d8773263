using Keel.Debugging;
using Talonfall.Onboarding;
using Talonfall.Weapons;

namespace Talonfall.Targets;

/// <summary>A machine that rocks and scorches under fire, smokes at half health and burns out.</summary>
public class VehicleBehavior : BreakableShootable
{
    private const float StrongestPunch = 15f;
    private const float SmokesAt = 0.5f;

    public SceneObject? damagedFX;

    /// <summary>Shows the damage.</summary>
    [Get]
    public MeshRenderer? meshRenderer;

    /// <summary>Degrees of rocking for each point of damage.</summary>
    public float punchFactor = 1f;

    /// <summary>Its death completes the tutorial's step <see cref="tutoStepID"/>.</summary>
    public bool hasTutoStep;

    public int tutoStepID;

    public override void GetShot(Vector3 position, float force, float radius, float damage, WeaponData? weaponData)
    {
        base.GetShot(position, force, radius, damage, weaponData);
        if (dead)
            return;

        meshRenderer?.Material.Damage = 1f - HealthFraction;
        ShedDebris(position, damage);
        Transform.PunchRotation(new Vector3(MathF.Min(damage, StrongestPunch) * punchFactor), 1f, vibrato: 5);
        if (HealthFraction <= SmokesAt)
            damagedFX?.SetActive(true);
    }

    public override void Die(Vector3 position, float force, float radius, float damage, float killRewardMultiplier)
    {
        base.Die(position, force, radius, damage, killRewardMultiplier);
        isMoving = false;
        if (hasTutoStep)
            gameData.GetManager<OnboardingManager>()?.OnboardingNextStep(tutoStepID);
        BecomeWreck();
    }

    public void StopDriving()
    {
        isMoving = false;
        onStopMoving.Invoke();
    }

    protected override Vector3 DebrisScale(Transform piece) => Vector3.One;
}

using Keel.Feedbacks;
using Keel.Pooling;
using Talonfall.Weapons;

namespace Talonfall.Targets;

/// <summary>
/// Shoots down all but the small weapon's fire within its zone, and hides the markers there unless that weapon is chosen.
/// It switches itself off before its first frame, and waits for the scene to switch it on.
/// </summary>
public sealed class ActiveProtectionSystem : Shootable, IShootableVisibilityController, ITriggerListener
{
    private const float LaunchDelay = 0.1f;
    private const float FlightSeconds = 0.05f;
    private const float ShrinkSeconds = 0.5f;

    public SceneObject trailTemplate = null!;
    public SceneObject explosionTemplate = null!;

    /// <summary>The targets inside the zone.</summary>
    public List<Shootable> shootables = [];

    public Transform zoneTransform = null!;
    public SceneObject visual = null!;
    public SceneObject? destroyedVersion;

    /// <summary>Shows the damage.</summary>
    public MeshRenderer? meshRenderer;

    protected override bool IsObjective => false;

    public void SwitchOn() => Owner.SetActive(true);

    public bool CanBeVisible() => gameData.chosenWeapon.value == (int)WeaponType.Small;

    public override void GetShot(Vector3 position, float force, float radius, float damage, WeaponData? weaponData)
    {
        base.GetShot(position, force, radius, damage, weaponData);
        if (!dead)
            meshRenderer?.Material.Damage = 1f - HealthFraction;
    }

    public override void Die(Vector3 position, float force, float radius, float damage, float killRewardMultiplier)
    {
        base.Die(position, force, radius, damage, killRewardMultiplier);
        Enabled = false;
        Reveal(destroyedVersion);
        visual.SetActive(false);
        marker?.Owner.SetActive(false);
        Get<Collider>().Enabled = false;
        zoneTransform.ScaleTo(0.001f, ShrinkSeconds).OnComplete(() => Destroy(Owner));
    }

    public void OnTriggerEnter(Collider other)
    {
        if (!Enabled)
            return;

        var entering = other.Body?.Owner ?? other.Owner;
        if (gameData.shootableLayerMask.value.Contains(entering.Layer) && entering.TryFind<Shootable>(out var target) && !shootables.Contains(target))
        {
            target.AddVisibilityController(this);
            shootables.Add(target);
        }

        if (entering.Layer == Layers.IndexOf("Projectile")
            && entering.Find<WeaponBehavior>() is { Enabled: true, weaponData.weaponType: not WeaponType.Small } projectile)
            Intercept(projectile);
    }

    public void OnTriggerExit(Collider other)
    {
        if (Enabled && (other.Body?.Owner ?? other.Owner).TryFind<Shootable>(out var target) && shootables.Remove(target))
            target.RemoveVisibilityController(this);
    }

    protected override void OnFirstFrame() => Owner.SetActive(false);

    protected override void OnDeactivate()
    {
        base.OnDeactivate();
        gameData.trophyTips.value = false;
        foreach (var target in shootables.Where(target => target.Exists()))
            target.RemoveVisibilityController(this);

        // They enter anew when the zone comes back.
        shootables.Clear();
    }

    private void Intercept(WeaponBehavior projectile)
    {
        Feedback.Execute("TrophyInterception");
        gameData.trophyTips.value = true;
        projectile.Enabled = false;

        // The round may burst, go back to its pool and be fired again before the interceptor arrives: that shot is not this one.
        var flight = ObjectPooler.HandOutOf(projectile.Owner);
        var trail = Instantiate(trailTemplate, Transform.Position, Quaternion.Identity, gameData.cleanAfterRestart?.Transform);
        trail.Transform.MoveTo(projectile.Transform.Position, FlightSeconds).WithDelay(LaunchDelay).OnComplete(() => Burst(projectile, flight));
    }

    private void Burst(WeaponBehavior projectile, HandOut flight)
    {
        if (!flight.IsCurrent)
            return;

        Instantiate(explosionTemplate, projectile.Transform.Position, Quaternion.Identity, gameData.cleanAfterRestart?.Transform);
        Destroy(projectile.Owner);
    }
}

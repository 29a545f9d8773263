/*
 * Launches the can on its first frame and, on the first contact that counts, spawns the gas,
 * raises the alert, hands its settings to the cloud and switches itself off.
 */
namespace Talonfall.Weapons.Projectiles;

/// <summary>A can that bursts into a cloud of gas where it lands.</summary>
public sealed class GasCanBehavior : WeaponBehavior, IContactListener
{
    public SceneObject gas = null!;
    public float forwardSpeed = 9.81f;
    public float gasDamagePerSecond = 2f;
    public float gasRadius = 2f;
    public float explosionDamage = 1f;

    public void OnContactEnter(Contact contact)
    {
        // Bursting deactivates the can, so a further contact in the same physics step is turned
        // away here and releases no second cloud.
        if (!Owner.ActiveInHierarchy || !CanHit(contact.Other))
            return;

        audioPlayerImpact?.PlaySource();
        var released = Spawn(gas, contact.Point, Quaternion.Identity);
        AlertAround(contact.Point);
        if (released.TryFind(out GasBehavior? cloud))
            Fill(cloud);
        Owner.SetActive(false);
    }

    protected override void OnFirstFrame() => Launch(Find<Body>(), forwardSpeed);

    private void Fill(GasBehavior cloud)
    {
        if (cloud.explosivePropBehavior is { } fuel)
            (fuel.damage, fuel.explosionRadius) = (explosionDamage, 2f * gasRadius);
        // The scale has to be set before DoImpactDamage, which reads it as its reach.
        cloud.Owner.Scaled(2f * gasRadius);
        cloud.damagePerSecond = gasDamagePerSecond;
        cloud.DoImpactDamage(weaponData);
    }
}

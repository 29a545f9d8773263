/*
 * Strikes nearby vehicles when DoImpactDamage is called, and in each frame hurts the soldiers whom
 * the trigger callbacks have listed as inside the cloud.
 */
using Keel.Debugging;
using Talonfall.Targets;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A cloud that chokes the infantry within it and rocks vehicles as it spreads. Its scale is its diameter.</summary>
public sealed class GasBehavior : Component, ITriggerListener
{
    private const float ImpactForce = 50f;
    private const float ImpactDamage = 0.25f;

    public float damagePerSecond = 1f;
    public List<InsurgentBehavior> insurgentsInRange = [];

    /// <summary>When set, a blast sets the cloud alight.</summary>
    [Get]
    public ExplosivePropBehavior? explosivePropBehavior;

    public WeaponData? localWeaponData;

    public void DoImpactDamage(WeaponData? weaponData)
    {
        localWeaponData = weaponData;
        // The sphere's radius is the cloud's full scale, so the scale must be set before this
        // call: a cloud scaled to 4 reaches vehicles 4 metres from its centre.
        var reach = Transform.LocalScale.X;
        using var _ = ScratchList<Collider>.Borrow(out var caught);
        foreach (var collider in Physics.OverlapSphere(Transform.Position, reach, Game.Data.shootableLayerMask.value, colliders: caught))
            collider.Find<VehicleBehavior>()?.GetShot(Transform.Position, ImpactForce, reach, ImpactDamage, weaponData);
    }

    public void OnTriggerEnter(Collider other)
    {
        if (other.TryFind(out InsurgentBehavior? soldier))
            insurgentsInRange.Add(soldier);
    }

    public void OnTriggerExit(Collider other)
    {
        if (other.TryFind(out InsurgentBehavior? soldier))
            insurgentsInRange.Remove(soldier);
    }

    protected override void OnFrame()
    {
        // A soldier destroyed inside the cloud may still be listed, and OrNull passes over him.
        // Time.Delta keeps the harm independent of the frame rate: 2 per second over a frame of
        // 0.02 seconds takes 0.04.
        foreach (var soldier in insurgentsInRange)
            soldier.OrNull()?.GetShot(Transform.Position, 0f, 0f, damagePerSecond * Time.Delta, null);
    }
}

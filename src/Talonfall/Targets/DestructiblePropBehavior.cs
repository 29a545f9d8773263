/*
 * Lets a structure shed debris and play its effect on each hit it survives, then become a wreck
 * once the inherited death handling has run.
 */
using Talonfall.Weapons;

namespace Talonfall.Targets;

/// <summary>A building or structure that crumbles under fire and falls into ruin.</summary>
public sealed class DestructiblePropBehavior : BreakableShootable
{
    public override void GetShot(Vector3 position, float force, float radius, float damage, WeaponData? weaponData)
    {
        base.GetShot(position, force, radius, damage, weaponData);
        // A fatal hit has already gone through Die and left the wreck, so only survivors shed
        // here.
        if (dead)
            return;

        ShedDebris(position, damage);
        destroyedFX?.Play();
    }

    public override void Die(Vector3 position, float force, float radius, float damage, float killRewardMultiplier)
    {
        base.Die(position, force, radius, damage, killRewardMultiplier);
        BecomeWreck();
    }

    protected override Vector3 DebrisScale(Transform piece) => piece.LocalScale;
}

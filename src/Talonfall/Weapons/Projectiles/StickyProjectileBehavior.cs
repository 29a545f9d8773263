using Keel.Relays;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A projectile that sticks to the first thing that it hits, and stays in the level if that is destroyed.</summary>
public abstract class StickyProjectileBehavior : WeaponBehavior, IContactListener
{
    public Body rigidbody = null!;
    public DeactivateEventRelay? deactivateRelay;

    public void OnContactEnter(Contact contact)
    {
        if (deactivateRelay is not null || !CanHit(contact.Other))
            return;

        Transform.SetPose(contact.Point, Quaternion.Look(contact.Normal));
        rigidbody.IsKinematic = true;

        // Or it would push the soldier who carries it.
        rigidbody.DetectCollisions = false;
        FindInChildren<ConvergingVisual>()?.Arrive();
        Transform.SetParent(contact.Other.Transform);
        deactivateRelay = WhenDeactivated(contact.Other, OnUnparent);
        OnStick();
    }

    public void OnUnparent() => JoinLevel();

    protected abstract void OnStick();

    protected override void OnDeactivate() => deactivateRelay?.eventField.RemoveListener(OnUnparent);
}

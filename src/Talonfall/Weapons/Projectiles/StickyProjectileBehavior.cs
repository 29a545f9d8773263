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

        if (FacesOutOfSurface)
            Transform.SetPose(contact.Point, Quaternion.Look(contact.Normal));
        else
            Transform.Position = contact.Point;
        rigidbody.IsKinematic = true;

        // Or it would push the soldier who carries it.
        rigidbody.DetectCollisions = false;
        FindInChildren<ConvergingVisual>()?.Arrive();
        Transform.SetParent(contact.Other.Transform);
        deactivateRelay = WhenDeactivated(contact.Other, OnUnparent);
        OnStick();
    }

    public void OnUnparent() => JoinLevel();

    /// <summary>Whether sticking turns the projectile's nose out of the surface, or leaves it as it flew in.</summary>
    protected virtual bool FacesOutOfSurface => true;

    protected abstract void OnStick();

    protected override void OnDeactivate() => deactivateRelay?.eventField.RemoveListener(OnUnparent);
}

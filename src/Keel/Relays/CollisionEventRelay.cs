/*
 * Passes on the contact phase chosen in collisionType and drops the other two, so one relay serves
 * one phase.
 */
namespace Keel.Relays;

/// <summary>Fires on one phase of a contact with a solid collider.</summary>
public class CollisionEventRelay : TouchEventRelay, IContactListener
{
    public enum CollisionType
    {
        Enter,
        Stay,
        Exit,
    }

    public EventField<Contact> collisionEvent = new();
    public CollisionType collisionType;

    public virtual void OnContactEnter(Contact contact) => HandleIn(CollisionType.Enter, contact);

    public virtual void OnContactStay(Contact contact) => HandleIn(CollisionType.Stay, contact);

    public virtual void OnContactExit(Contact contact) => HandleIn(CollisionType.Exit, contact);

    /// <summary>
    /// Runs only for the chosen phase. Once Accepts agrees to the other collider and its layer,
    /// plain listeners are called first, then those that take the contact, and the message goes
    /// last.
    /// </summary>
    protected virtual void HandleCollision(Contact contact)
    {
        if (!Accepts(contact.Other.Layer, contact.Other))
            return;

        eventField.Invoke();
        collisionEvent.Invoke(contact);
        SendMessageFor(contact.Body);
    }

    private void HandleIn(CollisionType phase, Contact contact)
    {
        if (phase == collisionType)
            HandleCollision(contact);
    }
}

namespace Keel.Characters;

/// <summary>Kills the player's character that enters its volume or runs into it, whatever the game's state.</summary>
public class BaseDeathTrigger : KeelBehavior, ITriggerListener, IContactListener
{
    public virtual void OnTriggerEnter(Collider other)
    {
        if (other.Owner.IsInLayerMask(gameData.playerLayerMask))
            other.Owner.FindInParents<BaseCharacterController>()?.Death();
    }

    public virtual void OnContactEnter(Contact contact)
    {
        if (contact.Collider.Owner.IsInLayerMask(gameData.playerLayerMask))
            contact.Other.FindInParents<BaseCharacterController>()?.Death();
    }
}

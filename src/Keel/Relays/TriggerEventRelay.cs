/*
 * Forwards the one collider phase chosen in triggerType to listeners and message receivers. Each
 * callback passes through HandleIn, which drops other phases, and HandleTrigger then applies the
 * inherited filter before firing.
 */
namespace Keel.Relays;

/// <summary>Fires when a collider enters, stays in or leaves a trigger volume.</summary>
public class TriggerEventRelay : TouchEventRelay, ITriggerListener
{
    public enum TriggerType
    {
        Enter,
        Stay,
        Exit,
    }

    public EventField<Collider> colliderEvent = new();
    public TriggerType triggerType;

    public virtual void OnTriggerEnter(Collider other) => HandleIn(TriggerType.Enter, other);

    public virtual void OnTriggerStay(Collider other) => HandleIn(TriggerType.Stay, other);

    public virtual void OnTriggerExit(Collider other) => HandleIn(TriggerType.Exit, other);

    protected virtual void HandleTrigger(Collider other)
    {
        var body = other.Body;
        // The layer is read from the collider's own object but the tag from its body's object, so
        // a child collider is filtered by both.
        if (!Accepts(other.Owner.Layer, body?.Owner ?? other.Owner))
            return;

        eventField.Invoke();
        colliderEvent.Invoke(other);
        SendMessageFor(body);
    }

    private void HandleIn(TriggerType phase, Collider other)
    {
        if (phase == triggerType)
            HandleTrigger(other);
    }
}

namespace Keel.Relays;

/// <summary>What the contact and trigger relays share: whom they react to, and who gets their message.</summary>
public abstract class TouchEventRelay : ComponentEventRelay
{
    /// <summary>Left empty, the relay never fires.</summary>
    public LayerMask layerMask;

    /// <summary>When set, the other body (or, without one, the other collider) must carry it.</summary>
    public string? tag;

    /// <summary>Sends the message to the other body, when there is one, and not to this object.</summary>
    public bool sendOnRigidbody = true;

    protected bool Accepts(int layer, SceneObject other) =>
        Enabled && layerMask.Contains(layer) && (string.IsNullOrEmpty(tag) || other.Tag == tag);

    protected void SendMessageFor(Body? other) => SendMessageTo(sendOnRigidbody && other is not null ? other.Owner : Owner);
}

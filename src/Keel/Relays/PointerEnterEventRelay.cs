namespace Keel.Relays;

/// <summary>Fires when the pointer comes over its object's collider.</summary>
public sealed class PointerEnterEventRelay : PointerEventRelay
{
    protected override bool IsDue => IsOver && !WasOver;
}

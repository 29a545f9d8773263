namespace Keel.Relays;

/// <summary>Fires when the pointer leaves its object's collider.</summary>
public sealed class PointerExitEventRelay : PointerEventRelay
{
    protected override bool IsDue => WasOver && !IsOver;
}

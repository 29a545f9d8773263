namespace Keel.Relays;

/// <summary>Fires when the pointer is released, wherever it is, after a press on its object's collider.</summary>
public sealed class PointerUpEventRelay : PointerEventRelay
{
    protected override bool IsDue => IsPressed && !Input.IsHeld(Button);
}

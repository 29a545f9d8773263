namespace Keel.Relays;

/// <summary>Fires when the pointer is released over the collider that it was pressed on.</summary>
public sealed class PointerClickEventRelay : PointerEventRelay
{
    protected override bool IsDue => IsPressed && IsOver && !Input.IsHeld(Button);
}

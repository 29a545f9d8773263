namespace Keel.Relays;

/// <summary>Fires each frame while the pointer, pressed on its object's collider, is held.</summary>
public sealed class PointerDragEventRelay : PointerEventRelay
{
    protected override bool IsDue => IsPressed && Input.IsHeld(Button);
}

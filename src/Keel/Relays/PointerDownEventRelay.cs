namespace Keel.Relays;

/// <summary>Fires when the pointer is pressed on its object's collider.</summary>
public sealed class PointerDownEventRelay : PointerEventRelay
{
    protected override bool IsDue => IsOver && Input.WentDown(Button);
}

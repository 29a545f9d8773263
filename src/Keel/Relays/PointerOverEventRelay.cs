namespace Keel.Relays;

/// <summary>Fires each frame while the pointer is over its object's collider.</summary>
public sealed class PointerOverEventRelay : PointerEventRelay
{
    protected override bool IsDue => IsOver;
}

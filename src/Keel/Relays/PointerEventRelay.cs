namespace Keel.Relays;

/// <summary>Follows the pointer over its object's colliders, as the main camera sees them.</summary>
public abstract class PointerEventRelay : ComponentEventRelay
{
    protected const Key Button = Key.MouseLeft;

    protected bool IsOver { get; private set; }

    /// <summary>Whether the pointer was over the collider in the frame before.</summary>
    protected bool WasOver { get; private set; }

    /// <summary>From the frame of a press on the collider up to and including that of its release.</summary>
    protected bool IsPressed { get; private set; }

    /// <summary>Whether to fire in this frame.</summary>
    protected abstract bool IsDue { get; }

    protected override void OnFrame()
    {
        (WasOver, IsOver) = (IsOver, IsUnderPointer());
        IsPressed |= IsOver && Input.WentDown(Button);
        if (IsDue)
            Invoke();
        IsPressed &= Input.IsHeld(Button);
    }

    protected override void OnDeactivate() => IsOver = IsPressed = false;

    private bool IsUnderPointer() =>
        Camera.Main is { } camera
        && camera.ScreenToRay(Input.MousePosition) is var ray
        && Physics.Raycast(ray.Origin, ray.Direction, out var hit, camera.FarPlane, camera.CullingMask)
        && (hit.Collider.Owner == Owner || hit.Collider.Body?.Owner == Owner);
}

namespace Keel.Relays;

/// <summary>Fires on each deactivation, while the object's children are still active and can be moved out.</summary>
public sealed class DeactivateEventRelay : ComponentEventRelay
{
    protected override void OnDeactivate() => Invoke();
}

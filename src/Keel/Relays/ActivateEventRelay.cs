namespace Keel.Relays;

/// <summary>Fires on each activation.</summary>
public sealed class ActivateEventRelay : ComponentEventRelay
{
    protected override void OnActivate() => Invoke();
}

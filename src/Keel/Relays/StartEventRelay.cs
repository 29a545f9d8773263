namespace Keel.Relays;

/// <summary>Fires before the first frame.</summary>
public sealed class StartEventRelay : ComponentEventRelay
{
    protected override void OnFirstFrame() => Invoke();
}

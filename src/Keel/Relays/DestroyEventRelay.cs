/*
 * Destruction runs the inherited Invoke, raising eventField before sending the message.
 */
namespace Keel.Relays;

/// <summary>Fires on destruction.</summary>
public sealed class DestroyEventRelay : ComponentEventRelay
{
    protected override void OnDestroy() => Invoke();
}

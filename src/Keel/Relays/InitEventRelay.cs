/*
 * Creation runs the inherited Invoke, raising eventField before sending the message.
 */
namespace Keel.Relays;

/// <summary>Fires at creation.</summary>
public sealed class InitEventRelay : ComponentEventRelay
{
    protected override void OnCreate() => Invoke();
}

/*
 * Binds CheckBool to the flag on the first frame, and can also check the flag's current value then
 * or at each activation, so that a state set earlier raises its event too.
 */
namespace Keel.Listeners;

/// <summary>Raises one of two events with every dispatch of a flag, repeats included.</summary>
public class KeelBoolEvent : Component
{
    public KeelBool? keelBool;
    public bool boolCheckOnInit;
    public bool boolCheckOnActivate;
    public EventField boolTrueEvent = new();
    public EventField boolFalseEvent = new();

    public void CheckKeelBool()
    {
        // A missing flag raises neither event.
        if (keelBool.Exists())
            CheckBool(keelBool.value);
    }

    public void CheckBool(bool value) => (value ? boolTrueEvent : boolFalseEvent).Invoke();

    protected override void OnActivate()
    {
        if (boolCheckOnActivate)
            CheckKeelBool();
    }

    protected override void OnFirstFrame()
    {
        keelBool?.BindListener(CheckBool);
        if (boolCheckOnInit)
            CheckKeelBool();
    }
}

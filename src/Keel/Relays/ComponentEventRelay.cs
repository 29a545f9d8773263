using System.Reflection;

namespace Keel.Relays;

/// <summary>Turns one of the engine's calls into an event that recipes wire and code listens to.</summary>
public abstract class ComponentEventRelay : Component
{
    public bool sendMessage;

    /// <summary>The name of a method without parameters, called on every component of the receiving object that has one.</summary>
    public string message = "";

    public EventField eventField = new();

    public virtual void Invoke()
    {
        eventField.Invoke();
        SendMessageTo(Owner);
    }

    protected void SendMessageTo(SceneObject receiver)
    {
        if (!sendMessage || string.IsNullOrWhiteSpace(message))
            return;

        foreach (var component in receiver.Components)
            FindMethod(component.GetType())?.Invoke(component, BindingFlags.DoNotWrapExceptions, null, null, null);
    }

    // A base class's private methods are only found by asking that class.
    private MethodInfo? FindMethod(Type? type) =>
        type is null ? null : type.GetMethod(message, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, [])
            ?? FindMethod(type.BaseType);
}

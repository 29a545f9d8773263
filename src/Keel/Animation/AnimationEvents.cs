using Engine.Animation;

namespace Keel.Animation;

/// <summary>Passes the named events of the clips played on its object to the callbacks bound to each name.</summary>
public class AnimationEvents : Component, IAnimationEventListener
{
    private static readonly Action DoNothing = static () => { };

    public bool isVerbose;

    private readonly Dictionary<string, Action> _events = [];

    public void DispatchEvent(string eventName)
    {
        var callbacks = GetEvent(eventName);
        if (isVerbose)
            Log.Info($"Dispatching {callbacks.GetInvocationList().Length} {eventName}", this);

        callbacks();
    }

    public void BindEvent(string eventName, Action callback)
    {
        if (!CreateIfEmpty(eventName, callback))
            _events[eventName] += callback;

        if (isVerbose)
            Log.Info($"Binding {eventName} to {callback.Method} ({callback.Target})", this);
    }

    /// <summary>The callbacks bound so far; adding to the result binds nothing.</summary>
    public Action GetEvent(string eventName)
    {
        CreateIfEmpty(eventName, DoNothing);
        return _events[eventName];
    }

    /// <summary>Tells whether the name was new.</summary>
    protected bool CreateIfEmpty(string eventName, Action callback)
    {
        var isNew = _events.TryAdd(eventName, callback);
        if (isNew && isVerbose)
            Log.Info($"Creating {eventName}", this);

        return isNew;
    }
}

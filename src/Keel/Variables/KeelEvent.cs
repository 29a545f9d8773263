namespace Keel.Variables;

/// <summary>A signal without a value, shared for the whole run.</summary>
public class KeelEvent : KeelAsset
{
    private CallbackList<Action> _callbacks;
    private readonly ListenerTargets _listeners = new();

    /// <inheritdoc cref="KeelVar{T}.BindListener(Action)"/>
    public virtual void BindListener(Action? callback)
    {
        if (callback is null)
            return;
        _callbacks.Add(callback);
        _listeners.Add(callback);
    }

    public virtual void UnbindListener(Action? callback)
    {
        if (callback is not null && _callbacks.Remove(callback))
            RemoveTarget(callback);
    }

    public virtual void RemoveTarget(Action? callback) => _listeners.Remove(callback);

    public override void Dispatch()
    {
        _listeners.DropDestroyed();
        foreach (var callback in _callbacks.Snapshot())
            callback();
        RaiseStringValueChanged();
    }

    public override void CleanCallbacks()
    {
        // Taking a snapshot is what drops them.
        _callbacks.Snapshot();
        _listeners.DropDestroyed();
    }

    public override void ClearCallbacks()
    {
        _callbacks.Clear();
        _listeners.Targets.Clear();
    }
}

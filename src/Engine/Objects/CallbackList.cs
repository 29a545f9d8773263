namespace Engine.Objects;

/// <summary>
/// Callbacks that may be bound and unbound while they are being called. One whose target has been destroyed is dropped,
/// which is why components bind method groups and not capturing lambdas. A mutable struct: keep it in a field that is not read-only.
/// </summary>
public struct CallbackList<TCallback> where TCallback : Delegate
{
    private TCallback[]? _callbacks;

    public readonly int Count => _callbacks?.Length ?? 0;

    /// <summary>A callback added twice is called twice.</summary>
    public void Add(TCallback callback) => _callbacks = [.. Snapshot(), callback];

    /// <summary>Removes the first equal callback.</summary>
    public bool Remove(TCallback callback)
    {
        if (_callbacks is null || Array.IndexOf(_callbacks, callback) is not (>= 0 and var index))
            return false;

        _callbacks = [.. _callbacks.AsSpan(0, index), .. _callbacks.AsSpan(index + 1)];
        return true;
    }

    public void Clear() => _callbacks = null;

    /// <summary>The living callbacks in the order of binding; later changes do not touch it, and taking it does not allocate.</summary>
    public ReadOnlySpan<TCallback> Snapshot()
    {
        if (_callbacks is not null && Array.Exists(_callbacks, static callback => IsOrphan(callback)))
            _callbacks = Array.FindAll(_callbacks, static callback => !IsOrphan(callback));
        return _callbacks;
    }

    private static bool IsOrphan(TCallback callback) => callback.Target is EngineObject { IsDestroyed: true };
}

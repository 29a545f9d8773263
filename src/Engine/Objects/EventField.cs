using System.Collections;

namespace Engine.Objects;

/// <summary>
/// An event that recipes wire (<c>onClick = { door.Open }</c>) and code listens to. Authored listeners come first,
/// are re-pointed in a copy, and outlive <see cref="RemoveAllListeners"/>; code listeners are not copied.
/// </summary>
public abstract class EventFieldBase<TCallback> : IEnumerable<TCallback> where TCallback : Delegate
{
    private protected CallbackList<TCallback> Authored;
    [Transient] private protected CallbackList<TCallback> Listeners;

    public int AuthoredCount => Authored.Count;

    /// <summary>Adds an authored listener.</summary>
    public void Add(TCallback callback) => Authored.Add(callback);

    public void AddListener(TCallback callback) => Listeners.Add(callback);

    public void RemoveListener(TCallback callback) => Listeners.Remove(callback);

    public void RemoveAllListeners() => Listeners.Clear();

    public IEnumerator<TCallback> GetEnumerator() => new List<TCallback>([.. Authored.Snapshot(), .. Listeners.Snapshot()]).GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();
}

/// <inheritdoc/>
public class EventField : EventFieldBase<Action>
{
    public void Invoke()
    {
        var listeners = Listeners.Snapshot();
        foreach (var callback in Authored.Snapshot())
            callback();
        foreach (var callback in listeners)
            callback();
    }
}

/// <inheritdoc/>
public class EventField<T> : EventFieldBase<Action<T>>
{
    public void Invoke(T value)
    {
        var listeners = Listeners.Snapshot();
        foreach (var callback in Authored.Snapshot())
            callback(value);
        foreach (var callback in listeners)
            callback(value);
    }
}

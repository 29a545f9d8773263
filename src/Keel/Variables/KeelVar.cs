using System.Globalization;
using Keel.Debugging;
using Keel.Remote;

namespace Keel.Variables;

/// <summary>A value shared for the whole run, which tells its listeners of every write and can save itself.</summary>
public abstract partial class KeelVar<T> : KeelAsset, IKeelVar
{
    private protected T _defaultValue = default!;
    private protected T _runtimeValue = default!;

    private CallbackList<Action> _callbacks;
    private CallbackList<Action<T>> _callbacksT;
    private readonly ListenerTargets _listeners = new();

    /// <summary>A write is announced and saved even when it changes nothing.</summary>
    public T value
    {
        get => _runtimeValue;
        set
        {
            _runtimeValue = value;
            OnValueChanged();
        }
    }

    /// <summary>Where every load starts. An initialiser sets the value too.</summary>
    public T defaultValue
    {
        get => _defaultValue;
        init => _defaultValue = _runtimeValue = value;
    }

    Type IKeelVar.DeclaredType => typeof(T);

    object? IKeelVar.DefaultValue
    {
        get => _defaultValue;
        set => _defaultValue = (T)value!;
    }

    object? IKeelVar.RuntimeValue
    {
        get => _runtimeValue;
        set => _runtimeValue = (T)value!;
    }

    public override void Enable()
    {
        RemoteVariablesManager.OnRemoteVariablesUpdate += Load;
        Load();
    }

    public override void OnValueChanged()
    {
        if (debug)
            Log.Info($"Changed {Name} to {GetStringValue()}");
        try
        {
            Dispatch();
        }
        finally
        {
            // The value has changed in memory whatever a listener does, and progress must not be lost to a listener's fault.
            if (type != KeelVarType.Smart)
                Save();
        }
    }

    public override void Dispatch()
    {
        _listeners.DropDestroyed();
        foreach (var callback in _callbacks.Snapshot())
            callback();
        // The value is read anew for each: a callback may have written it.
        foreach (var callback in _callbacksT.Snapshot())
            callback(value);
        RaiseStringValueChanged();

        // Only a development build fills the watch page, and a release build should not format the value at every write for it.
        if (!DebugScan.IsDevelopment)
            return;
        if (watch)
            BaseGameData.Instance?.WatchVariable(Name, GetStringValue(), this);
        else
            BaseGameData.Instance?.StopWatchVariable(Name);
    }

    /// <summary>Binds a method group: the binding ends with its owner. Binding twice calls twice.</summary>
    public virtual void BindListener(Action? callback)
    {
        if (callback is null)
            return;
        _callbacks.Add(callback);
        _listeners.Add(callback);
    }

    /// <inheritdoc cref="BindListener(Action)"/>
    public virtual void BindListener(Action<T>? callback)
    {
        if (callback is null)
            return;
        _callbacksT.Add(callback);
        _listeners.Add(callback);
    }

    public virtual void UnbindListener(Action? callback)
    {
        if (callback is not null && _callbacks.Remove(callback))
            RemoveTarget(callback);
    }

    public virtual void UnbindListener(Action<T>? callback)
    {
        if (callback is not null && _callbacksT.Remove(callback))
            RemoveTarget(callback);
    }

    /// <summary>The owners of the bound callbacks, once for each binding.</summary>
    public virtual List<object> GetListeners() => _listeners.Targets;

    public virtual void RemoveTarget(Action? callback) => _listeners.Remove(callback);

    public virtual void RemoveTarget(Action<T>? callback) => _listeners.Remove(callback);

    public override void AddManualListener(IKeelVarListener listener)
    {
        if (!_manualListeners.Contains(listener))
            _manualListeners.Add(listener);
    }

    public override void RemoveManualListener(IKeelVarListener listener) => _manualListeners.Remove(listener);

    public override void CleanCallbacks()
    {
        // Taking a snapshot is what drops them.
        _callbacks.Snapshot();
        _callbacksT.Snapshot();
        _listeners.DropDestroyed();
    }

    public override void ClearCallbacks()
    {
        _callbacks.Clear();
        _callbacksT.Clear();
        _listeners.Targets.Clear();
        _manualListeners.Clear();
    }

    /// <summary>A write that is announced but not saved, for a value that must not outlast the run.</summary>
    public void SetUnsaved(T newValue)
    {
        _runtimeValue = newValue;
        Dispatch();
    }

    /// <summary>A write as a method, for event fields to bind.</summary>
    public void SetValue(T newValue) => value = newValue;

    public override void SetValue<U>(U newValue)
    {
        if (newValue is T typed && typed.GetType() == typeof(T))
            value = typed;
        else if (newValue is not null)
            Log.Error("The parameter value type is different from the class type", this);
    }

    public override Type GetValueType() => typeof(T).IsValueType ? typeof(T) : value?.GetType() ?? GetType();

    public override string GetStringValue(string? format = null)
    {
        var pattern = string.IsNullOrWhiteSpace(format) ? null : format;
        return value switch
        {
            int number => number.ToString(pattern),
            float number => number.ToString(pattern),
            Vector2 vector => $"({Component(vector.X)}, {Component(vector.Y)})",
            Vector3 vector => $"({Component(vector.X)}, {Component(vector.Y)}, {Component(vector.Z)})",
            var other => other?.ToString() ?? "",
        };

        string Component(float number) => number.ToString(pattern ?? "F2", CultureInfo.InvariantCulture);
    }
}

namespace Keel.Variables;

/// <summary>The base of every observable asset: a variable or an event. Its name is its key in the save and in remote tuning.</summary>
public abstract class KeelAsset : Asset
{
    public enum KeelVarType
    {
        /// <summary>Never saved; every load puts the default back.</summary>
        Smart,

        /// <summary>Saved on every change, and loaded from the save.</summary>
        SmartSaved,

        /// <summary>Saved on every change, but loaded from the remote configuration.</summary>
        SmartRemote,
    }

    public KeelVarType type;
    public string description = "";
    public bool locked;

    /// <summary>Tweak profiles hold a value for it.</summary>
    public bool tweak;

    /// <summary>Every dispatch publishes the value in the watch table.</summary>
    public bool watch;

    /// <summary>Changes, saves and loads are logged.</summary>
    public bool debug;

    private protected readonly List<IKeelVarListener> _manualListeners = [];

    /// <summary>Raised at the end of every dispatch with the value's text. Handlers are not dropped with their owners.</summary>
    public event Action<string>? OnStringValueChanged;

    public string SaveKey => field ??= "KeelVar" + Name;

    /// <summary>Puts a named, configured asset to work: a variable loads, and will again with each remote-variables update.</summary>
    public virtual void Enable() { }

    public virtual void Save() { }

    /// <summary>Takes the default, saved or remote value, by <see cref="type"/>, without telling anyone.</summary>
    public virtual void Load() { }

    public abstract void Dispatch();

    public virtual void ResetRuntimeToDefault() { }

    /// <summary>Announces the value and, unless it is <see cref="KeelVarType.Smart"/>, saves it.</summary>
    public virtual void OnValueChanged() { }

    /// <summary>Drops the callbacks of destroyed owners.</summary>
    public abstract void CleanCallbacks();

    public abstract void ClearCallbacks();

    public virtual void AddManualListener(IKeelVarListener listener) { }

    public virtual void RemoveManualListener(IKeelVarListener listener) { }

    /// <summary>The components that whoever changes the value refreshes by hand; no dispatch calls them.</summary>
    public virtual List<IKeelVarListener> GetManualListeners() => _manualListeners;

    /// <summary>Writes a value whose type is known only at run time; it must be exactly the variable's.</summary>
    public virtual void SetValue<U>(U newValue) { }

    public virtual Type GetValueType() => GetType();

    public virtual string GetStringValue(string? format = null) => "";

    /// <summary>The text a remote source holds for this asset; no kind has one of its own.</summary>
    public virtual string GetRemoteVariable() => "";

    private protected void RaiseStringValueChanged() => OnStringValueChanged?.Invoke(GetStringValue());
}

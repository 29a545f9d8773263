using Keel.Remote;

namespace Keel.Variables;

public abstract partial class KeelVar<T>
{
    /// <summary>The last value fetched from the save store, and the record in which references to objects are saved.</summary>
    public sealed class SavedKeelVar
    {
        public T value = default!;
    }

    private protected SavedKeelVar _savedValue = new();

    public override void Save()
    {
        if (type == KeelVarType.Smart)
            return;
        _savedValue.value = _runtimeValue;
        SaveStore.Save(SaveKey, _savedValue);
        if (debug)
            Log.Info($"Saving {GetStringValue()} for {Name}");
    }

    public override void Load()
    {
        _savedValue.value = _defaultValue;
        ResetRuntimeToDefault();
        if (type == KeelVarType.SmartRemote)
            LoadRemoteVar();
        else if (type == KeelVarType.SmartSaved)
            LoadSavedValue();
    }

    public override void ResetRuntimeToDefault() => _runtimeValue = _defaultValue;

    public virtual void FetchSavedValue() => _savedValue = SaveStore.Load(SaveKey, _savedValue);

    public virtual void LoadRemoteVar()
    {
        if (RemoteConfigManager.GetRemoteValue(GetValueType(), Name) is not { } remote)
            return;
        var fits = remote.GetType() == value?.GetType();
        if (fits)
            _runtimeValue = (T)remote;
        if (debug)
            Log.Info($"{Name} has {(fits ? "loaded" : "invalid")} remote value: {remote}");
    }

    public virtual void LoadSavedValue()
    {
        if (type != KeelVarType.SmartSaved)
            return;
        FetchSavedValue();
        _runtimeValue = _savedValue.value;
        if (debug)
            Log.Info($"Loading {GetStringValue()} for {Name}");
    }

    public virtual void SetDefaultToSavedValue() => _defaultValue = _savedValue.value;

    /// <summary>Deletes the saved value; the value in memory stays.</summary>
    public virtual void Delete() => SaveStore.Delete(SaveKey);
}

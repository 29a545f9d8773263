using Keel.Levels;
using Keel.Remote;

namespace Keel.Variables;

/// <summary>An observable scene reference. Loads and resets make a new one from the path, so the default is never shared.</summary>
public class KeelSceneReference : KeelPlainVar<SceneReference?>
{
    public static implicit operator SceneReference?(KeelSceneReference? variable) => variable.OrNull()?.value;

    public override void FetchSavedValue() => _savedValue.value = SaveStore.Load(SaveKey, CopyOf(null));

    public override void ResetRuntimeToDefault() => _runtimeValue = CopyOf(_defaultValue);

    public override void LoadRemoteVar()
    {
        if (RemoteConfigManager.GetRemoteValue(typeof(string), Name) is not string path)
            return;
        _runtimeValue = new SceneReference(path);
        if (debug)
            Log.Info($"{Name} has loaded remote value: {path}");
    }

    public override void LoadSavedValue()
    {
        if (type != KeelVarType.SmartSaved || !SaveStore.Exists(SaveKey))
            return;
        FetchSavedValue();
        if (string.IsNullOrWhiteSpace(_savedValue.value?.scenePath))
            _savedValue.value = CopyOf(_defaultValue);
        _runtimeValue = CopyOf(_savedValue.value);
        if (debug)
            Log.Info($"Loading {_runtimeValue.scenePath} for {Name}");
    }

    public override void SetDefaultToSavedValue() => _defaultValue = CopyOf(_savedValue.value);

    private static SceneReference CopyOf(SceneReference? scene) => new(scene?.scenePath ?? "");
}

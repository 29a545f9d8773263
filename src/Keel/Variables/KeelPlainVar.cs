namespace Keel.Variables;

/// <summary>A variable that is saved as its bare value. A direct <see cref="Save"/> saves whatever its type.</summary>
public abstract class KeelPlainVar<T> : KeelVar<T>
{
    public override void Save() => SaveStore.Save(SaveKey, _runtimeValue);

    public override void FetchSavedValue() => _savedValue.value = SaveStore.Load(SaveKey, _savedValue.value);
}

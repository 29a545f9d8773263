namespace Engine.Storage;

/// <summary>A save that lasts as long as this object. Hand the same one to a second game to restart in-process.</summary>
public sealed class MemorySaveBackend : ISaveBackend
{
    private readonly Dictionary<string, StoredValue> _values = [];

    public SaveNotice Notice { get; set; }

    public IReadOnlyDictionary<string, StoredValue> Open() => _values;

    public void Write(SaveBatch batch)
    {
        if (batch.ClearsFirst)
            _values.Clear();
        foreach (var (key, value) in batch.Changes)
        {
            if (value is null)
                _values.Remove(key);
            else
                _values[key] = value;
        }
    }

    public void Close()
    {
    }
}

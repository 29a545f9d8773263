using System.Runtime.CompilerServices;
using System.Text.Json;

namespace Engine.Storage;

/// <summary>Typed values by key. A write is readable at once and reaches the backend with the next commit.</summary>
public sealed class KeyValueStore
{
    private readonly ISaveBackend _backend;
    private readonly Dictionary<string, Entry> _entries = [];
    private SaveBatch _batch = new();
    private bool _isMended;

    public KeyValueStore(ISaveBackend backend)
    {
        _backend = backend;
        foreach (var (key, stored) in backend.Open())
            _entries[key] = new Entry(stored) { IsFromEarlierRun = true };
    }

    public SaveNotice Notice => _backend.Notice == SaveNotice.None && _isMended ? SaveNotice.Mended : _backend.Notice;

    public bool Exists(string key) => _entries.ContainsKey(key);

    /// <summary>Stores the value as it is now; changing a saved record or list afterwards does not change the save.</summary>
    public void Save<T>(string key, T value)
    {
        if (_entries.TryGetValue(key, out var entry) && entry.Plain is T known && EqualityComparer<T>.Default.Equals(known, value))
            return;

        var stored = new StoredValue(Traits<T>.Kind, Json.Write(value));
        _entries[key] = new Entry(stored) { Plain = Traits<T>.IsPlain ? value : null };
        _batch.Changes[key] = stored;
    }

    /// <summary>The saved value; <paramref name="fallback"/> when there is none, or it is not a readable <typeparamref name="T"/>.</summary>
    public T Load<T>(string key, T fallback)
    {
        if (!_entries.TryGetValue(key, out var entry))
            return fallback;
        if (Traits<T>.IsPlain && entry.Plain is T known)
            return known;
        if (entry.Stored.Kind != Traits<T>.Kind)
            return Refuse(key, entry, fallback);

        try
        {
            var value = Json.Read<T>(entry.Stored.Json);
            entry.Plain = Traits<T>.IsPlain ? value : null;
            return value ?? fallback;
        }
        catch (JsonException)
        {
            return Refuse(key, entry, fallback);
        }
    }

    /// <summary>As the other, but a value that fails <paramref name="makesSense"/> counts as unreadable too.</summary>
    public T Load<T>(string key, T fallback, Predicate<T> makesSense) =>
        Load(key, fallback) is var value && _entries.TryGetValue(key, out var entry) && !makesSense(value) ? Refuse(key, entry, fallback) : value;

    public void Delete(string key)
    {
        if (_entries.Remove(key))
            _batch.Changes[key] = null;
    }

    public void DeleteAll()
    {
        _entries.Clear();
        _batch.DeleteAll();
    }

    /// <summary>Hands the writes since the last commit to the backend, as one transaction.</summary>
    public void Commit()
    {
        if (_batch.IsEmpty)
            return;
        _backend.Write(_batch);
        _batch = new SaveBatch();
    }

    public void Close()
    {
        Commit();
        _backend.Close();
    }

    private T Refuse<T>(string key, Entry entry, T fallback)
    {
        if (!entry.WasRefused)
            Log.Warning($"SaveStore - \"{key}\" does not hold a readable {typeof(T).Name}, so its default is used: {entry.Stored.Json}");
        entry.WasRefused = true;

        // Left in place, damage would be met again at every launch.
        if (entry.IsFromEarlierRun)
        {
            _batch.SetsAsideFirst |= !_isMended;
            _isMended = true;
            Save(key, fallback);
        }
        return fallback;
    }

    private sealed class Entry(StoredValue stored)
    {
        public StoredValue Stored { get; } = stored;

        /// <summary>The parsed value, when it is of a type that is safe to share, so that reading it each frame is free.</summary>
        public object? Plain { get; set; }

        public bool IsFromEarlierRun { get; init; }

        public bool WasRefused { get; set; }
    }

    private static class Traits<T>
    {
        public static readonly bool IsPlain =
            typeof(T) == typeof(string) || !RuntimeHelpers.IsReferenceOrContainsReferences<T>();

        // The game's own types go unnamed, so that renaming one does not cost players their progress.
        public static readonly string Kind =
            typeof(T).IsEnum ? "Enum" : IsPlain && typeof(T).Namespace?.StartsWith("System") == true ? typeof(T).Name : "Record";
    }
}

namespace Engine.Storage;

/// <summary>The player's saved progress. A frame's writes are committed together at its end.</summary>
public static class SaveStore
{
    private static KeyValueStore? _store;
    private static Task<KeyValueStore>? _opening;

    static SaveStore() => Statics.OnReset(Reset);

    /// <summary>Raised on the main thread when <see cref="Notice"/> changes.</summary>
    public static event Action<SaveNotice>? NoticeChanged;

    /// <summary>What the player should be told about their save. Trouble found at start-up is already here at the first frame.</summary>
    public static SaveNotice Notice { get; private set; }

    private static KeyValueStore Store => _store ??= _opening?.GetAwaiter().GetResult() ?? Open();

    /// <summary>Starts to read the save on a worker, so that a launch finds it read. What it reads, and what it tells, are as at first use.</summary>
    public static void OpenAhead()
    {
        if (_store is null)
            _opening ??= Task.Run(Open);
    }

    public static bool Exists(string key) => Store.Exists(key);

    /// <inheritdoc cref="KeyValueStore.Save"/>
    public static void Save<T>(string key, T value) => Store.Save(key, value);

    /// <inheritdoc cref="KeyValueStore.Load{T}(string, T)"/>
    public static T Load<T>(string key, T fallback) => Store.Load(key, fallback);

    /// <inheritdoc cref="KeyValueStore.Load{T}(string, T, Predicate{T})"/>
    public static T Load<T>(string key, T fallback, Predicate<T> makesSense) => Store.Load(key, fallback, makesSense);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    internal static void Commit()
    {
        if (_store is null)
            return;
        _store.Commit();
        if (Notice == _store.Notice)
            return;
        Notice = _store.Notice;
        Log.Guard(static () => NoticeChanged?.Invoke(Notice));
    }

    internal static ISaveBackend BackendFor(string fileName) =>
        App.Settings.DataFolder is { } folder ? new FileSaveBackend(Path.Combine(folder, fileName)) : new MemorySaveBackend();

    private static KeyValueStore Open()
    {
        var store = new KeyValueStore(App.Settings.Save ?? BackendFor("save.db"));
        Notice = store.Notice;
        return store;
    }

    private static void Reset()
    {
        if (_opening is { } opening)
            _store ??= opening.ContinueWith(task => task.IsCompletedSuccessfully ? task.Result : null).Result;
        _store?.Close();
        (_store, _opening, Notice, NoticeChanged) = (null, null, SaveNotice.None, null);
    }
}

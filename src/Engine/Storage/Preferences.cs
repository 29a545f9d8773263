/*
 * Opens its own KeyValueStore on first use and forwards each call to it. Changes are readable at
 * once but reach the backend on Commit, or when a statics reset closes the store; the next access
 * then opens a new one.
 */
namespace Engine.Storage;

/// <summary>The simple preference store: whole numbers, reals and texts by key, kept apart from the player's progress.</summary>
public static class Preferences
{
    private static KeyValueStore? _store;

    static Preferences() => Statics.OnReset(Close);

    private static KeyValueStore Store => _store ??= new KeyValueStore(SaveStore.BackendFor("preferences.db"));

    public static bool Exists(string key) => Store.Exists(key);

    /// <summary>
    /// A key saved as another type, say a float, gives the fallback, which also replaces the value
    /// if an earlier run left it.
    /// </summary>
    public static int GetInt(string key, int fallback = 0) => Store.Load(key, fallback);

    public static float GetFloat(string key, float fallback = 0f) => Store.Load(key, fallback);

    public static string GetString(string key, string fallback = "") => Store.Load(key, fallback);

    public static void SetInt(string key, int value) => Store.Save(key, value);

    public static void SetFloat(string key, float value) => Store.Save(key, value);

    public static void SetString(string key, string value) => Store.Save(key, value);

    public static void Delete(string key) => Store.Delete(key);

    public static void DeleteAll() => Store.DeleteAll();

    /// <summary>
    /// Goes through the field, so committing does not open an unused store.
    /// </summary>
    internal static void Commit() => _store?.Commit();

    private static void Close()
    {
        _store?.Close();
        _store = null;
    }
}

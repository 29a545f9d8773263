using System.Text.Json;
using Engine.Networking;

namespace Keel.Remote;

/// <summary>
/// Reads the studio's remote-variables file: the download, else the last good one, else the one shipped with the game.
/// That reloads every variable, unsaved ones to their defaults, so it belongs in the splash scene only.
/// </summary>
public class RemoteVariablesManager : KeelBehavior
{
    private const string FileName = "config.json";
    private const float TimeoutSeconds = 1f;

    /// <summary>The game-data server, such as "https://example.org/". While it is empty nothing is downloaded.</summary>
    public string host = "";

    static RemoteVariablesManager() => Statics.OnReset(() => (OnRemoteVariablesUpdate, allRemoteVariables, myRemoteVariables) = (null, [], []));

    public static event Action? OnRemoteVariablesUpdate;

    /// <summary>The pairs of the last successful read.</summary>
    public static Dictionary<string, string?> allRemoteVariables { get; private set; } = [];

    /// <summary>The settings reported with analytics events.</summary>
    public static Dictionary<string, string?> myRemoteVariables { get; private set; } = [];

    private static string? CachePath => App.Settings.DataFolder is { } folder ? Path.Combine(folder, FileName) : null;

    protected override void OnCreate()
    {
        if (!gameData.isFetchingRemoteConfig)
            StartRoutine(Load());
    }

    private static Dictionary<string, string?> Parse(string text) =>
        Json.Read<Dictionary<string, string?>>(text) ?? throw new JsonException("The file holds no object.");

    private static bool IsFileFault(Exception error) => error is JsonException or IOException or UnauthorizedAccessException;

    private Routine Load()
    {
        gameData.hasFetchedRemoteConfig.value = false;
        gameData.isFetchingRemoteConfig.value = true;
        if (host.Length > 0)
            yield return Wait.For(FetchRemoteVariables());
        Log.Guard(LoadRemoteVariables);
        gameData.isFetchingRemoteConfig.value = false;
        gameData.hasFetchedRemoteConfig.value = true;
    }

    private Routine FetchRemoteVariables()
    {
        var request = Http.Get($"{host.TrimEnd('/')}/data/{App.Settings.Identifier}_{App.Settings.Version}.json", TimeoutSeconds);
        yield return request;
        if ((request.Error ?? Cache(request.Text)) is { } problem)
            Log.Info($"Cannot fetch Remote Variables online: {problem}");
    }

    /// <summary>Returns what went wrong, if anything did. The last good download is replaced only by a whole one that parses.</summary>
    private static string? Cache(string download)
    {
        // Keeping whatever came, such as a network's sign-in page, would leave every later start without remote values, even
        // offline, until a good download came along.
        if (CachePath is not { } path)
            return "there is no data folder to keep them in";
        try
        {
            Parse(download);
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            File.WriteAllText(path + ".tmp", download);
            File.Move(path + ".tmp", path, overwrite: true);
            return null;
        }
        catch (Exception error) when (IsFileFault(error))
        {
            return error.Message;
        }
    }

    /// <summary>The text shipped with the game, or null when it ships none.</summary>
    protected virtual string? ReadFallback() => DataFiles.Exists(FileName) ? DataFiles.ReadText(FileName) : null;

    private void LoadRemoteVariables()
    {
        try
        {
            var (text, origin) = File.Exists(CachePath)
                ? (File.ReadAllText(CachePath), $"the last good download, {CachePath}")
                : (ShippedFallback(), "the shipped fallback");
            allRemoteVariables = Parse(text);
            Log.Info($"RemoteVariablesManager - {allRemoteVariables.Count} Remote Variables from {origin}");
        }
        catch (Exception error) when (IsFileFault(error))
        {
            Log.Error($"Cannot load Remote Variables: {error.Message}");
            return;
        }
        OnRemoteVariablesUpdate?.Invoke();
    }

    /// <summary>Shown before it is read, so that a text that does not parse is there to see beside the error.</summary>
    private string ShippedFallback()
    {
        var text = ReadFallback();
        Log.Info($"Loading Remote Variables from the shipped fallback: {text}");
        return text ?? throw new FileNotFoundException($"The game ships no {FileName}.");
    }
}

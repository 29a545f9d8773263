namespace Keel.Remote;

/// <summary>Waits a bounded time for one source of remote values, then reloads the remote variables from it.</summary>
public class RemoteConfigManager : KeelBehavior
{
    public enum RemoteType
    {
        Backend,
        Analytics,
        Engine,
        Bramble,
    }

    /// <summary>Only <see cref="RemoteType.Bramble"/> has a service behind it; the others never complete.</summary>
    public RemoteType remoteType = RemoteType.Engine;

    /// <summary>In seconds.</summary>
    public int timeoutDuration = 3;

    /// <summary>Keeps waiting in the background after the time-out.</summary>
    public bool lateFetchEnabled = true;

    static RemoteConfigManager() => Statics.OnReset(() => (Instance, RemoteConfig, OnRemoteLoaded) = (null, null, null));

    /// <summary>After the remote variables have reloaded. This can be inside the manager's creation, so subscribe before it.</summary>
    public static event Action? OnRemoteLoaded;

    public static RemoteConfigManager? Instance { get; private set; }

    public static IRemoteConfig? RemoteConfig { get; set; }

    public static object? GetRemoteValue(Type type, string key) => RemoteConfig?.GetValue(type, key);

    protected override void OnCreate()
    {
        if (Instance.Exists())
        {
            Destroy(Owner);
            return;
        }

        Instance = this;
        Scenes.Persistent.Add(Owner);
        if (SelectSource() is { } source)
        {
            RemoteConfig = source;
            source.Connect();
        }
        if (RemoteConfig is not null)
            StartRoutine(Fetch(RemoteConfig));
    }

    private RemoteConfigSource? SelectSource() => remoteType switch
    {
        RemoteType.Backend => Source<BackendRemoteConfig>(),
        RemoteType.Analytics => Source<AnalyticsRemoteConfig>(),
        RemoteType.Engine => Source<EngineRemoteConfig>(),
        RemoteType.Bramble => Source<BrambleRemoteConfig>(),
        _ => null,
    };

    private T Source<T>() where T : RemoteConfigSource, new() => Find<T>() ?? Owner.Add<T>();

    private Routine Fetch(IRemoteConfig source)
    {
        gameData.isFetchingRemoteConfig.value = true;
        gameData.hasFetchedRemoteConfig.value = false;
        for (var elapsed = 0f; !source.IsFetchCompleted() && elapsed < timeoutDuration;)
        {
            elapsed += Time.Delta;
            yield return Wait.EndOfFrame;
        }
        gameData.isFetchingRemoteConfig.value = false;
        gameData.hasFetchedRemoteConfig.value = source.IsFetchCompleted();

        if (!source.IsFetchCompleted())
        {
            if (!lateFetchEnabled)
                yield break;
            yield return Wait.Until(source.IsFetchCompleted);
            gameData.hasFetchedRemoteConfig.value = true;
        }
        Load(source);
    }

    private void Load(IRemoteConfig source)
    {
        var remote = gameData.allKeelVar.Where(variable => variable.type == KeelAsset.KeelVarType.SmartRemote).ToList();
        foreach (var variable in remote)
            variable.Load();
        Report(source, remote);
        if (!string.IsNullOrWhiteSpace(gameData.remoteConfigGroupName.value))
            Log.Info($"RemoteConfigManager current group name: {gameData.remoteConfigGroupName.value}");
        OnRemoteLoaded?.Invoke();
    }

    /// <summary>Tells which variables the source gave a value, so that a designer sees whether a tuning was read at all.</summary>
    private static void Report(IRemoteConfig source, List<KeelAsset> remote)
    {
        var given = remote.Where(variable => source.GetValue(variable.GetValueType(), variable.Name) is not null)
            .Select(variable => $"{variable.Name} = {variable.GetStringValue()}").ToList();
        Log.Info(given.Count > 0
            ? $"RemoteConfigManager - {given.Count} of {remote.Count} remote variables from {source.Origin}: {string.Join(", ", given)}"
            : $"RemoteConfigManager - None of {remote.Count} remote variables from {source.Origin}: each keeps its default");
    }
}

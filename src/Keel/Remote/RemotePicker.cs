namespace Keel.Remote;

/// <summary>Once remote values have loaded, puts into use the candidate whose name a remote text holds.</summary>
public abstract class RemotePicker<T> : KeelBehavior where T : Asset
{
    public KeelString? smartRemote;

    /// <summary>Ahead of the manager, which loads inside its own creation when its source is ready.</summary>
    protected RemotePicker() => CreationOrder = -1;

    protected abstract List<T> Candidates { get; }

    public void OnRemoteLoaded()
    {
        var wanted = smartRemote?.value;
        if (Candidates.Find(candidate => candidate.Name == wanted) is not { } chosen)
        {
            Log.Info($"{GetType().Name} hasn't found any {typeof(T).Name} with the name: \"{wanted}\"");
            return;
        }
        Use(chosen);
        Log.Info($"{GetType().Name} current {typeof(T).Name} name: {chosen.Name}");
    }

    protected abstract void Use(T chosen);

    protected override void OnCreate() => RemoteConfigManager.OnRemoteLoaded += OnRemoteLoaded;

    protected override void OnDestroy() => RemoteConfigManager.OnRemoteLoaded -= OnRemoteLoaded;
}

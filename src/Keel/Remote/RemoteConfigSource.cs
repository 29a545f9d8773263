namespace Keel.Remote;

/// <summary>A source that <see cref="RemoteConfigManager"/> can select. As it stands it has no service and no values.</summary>
public abstract class RemoteConfigSource : KeelBehavior, IRemoteConfig
{
    public bool debug;
    public bool isFetchCompleted;

    public bool IsFetchCompleted() => isFetchCompleted;

    public virtual object? GetValue(Type type, string key) => null;

    public virtual string Origin => $"{GetType().Name}, which has no service";

    /// <summary>Called once by the manager that selects this source, whichever of the two was created first.</summary>
    protected internal virtual void Connect()
    {
    }
}

/// <summary>The source for a backend of the studio's own; none is connected.</summary>
public sealed class BackendRemoteConfig : RemoteConfigSource;

/// <summary>The source for an analytics service; none is connected.</summary>
public sealed class AnalyticsRemoteConfig : RemoteConfigSource;

/// <summary>The source for a service of the engine; none is connected.</summary>
public sealed class EngineRemoteConfig : RemoteConfigSource;

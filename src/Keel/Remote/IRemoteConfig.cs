namespace Keel.Remote;

/// <summary>A source of remote values.</summary>
public interface IRemoteConfig
{
    bool IsFetchCompleted();

    /// <summary>The value of a key as the requested type, or null.</summary>
    object? GetValue(Type type, string key);

    /// <summary>Where its values come from, as the log tells a designer.</summary>
    string Origin => GetType().Name;
}

namespace Engine.Hosting;

public enum LogLevel
{
    /// <summary>Too frequent for the console.</summary>
    Detail,
    Info,
    Warning,
    Error,
}

/// <summary>One line of the log.</summary>
/// <param name="Context">What the line is about, such as a component or an asset.</param>
public readonly record struct LogEntry(LogLevel Level, string Message, object? Context = null, Exception? Exception = null)
{
    public override string ToString()
    {
        var subject = Context is SceneElement { Owner: { } owner } ? owner.Path : Context?.ToString();
        return (Exception?.ToString() ?? Message) + (subject is null ? "" : $" [{subject}]");
    }
}

/// <summary>Where failures and news are told. Any thread may write.</summary>
public static class Log
{
    /// <summary>Raised on the writer's thread. Outputs belong to the host, so they are not reset with the game.</summary>
    public static event Action<LogEntry>? Written;

    public static void Detail(string message, object? context = null) => Written?.Invoke(new LogEntry(LogLevel.Detail, message, context));

    public static void Info(string message, object? context = null) => Written?.Invoke(new LogEntry(LogLevel.Info, message, context));

    public static void Warning(string message, object? context = null) => Written?.Invoke(new LogEntry(LogLevel.Warning, message, context));

    public static void Error(string message, object? context = null) => Written?.Invoke(new LogEntry(LogLevel.Error, message, context));

    public static void Exception(Exception exception, object? context = null) =>
        Written?.Invoke(new LogEntry(LogLevel.Error, exception.Message, context, exception));

    /// <summary>Calls out to game code; an exception is logged and goes no further.</summary>
    public static void Guard(Action? callback)
    {
        try
        {
            callback?.Invoke();
        }
        catch (Exception exception)
        {
            Exception(exception, callback!.Target as EngineObject);
        }
    }
}

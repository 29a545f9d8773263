namespace Loomwire;

/// <summary>The one context through which every callback reaches the application's thread.</summary>
public static class Global
{
    /// <summary>With none, callbacks run on the worker that produced them.</summary>
    public static SynchronizationContext? SyncContext { get; set; }

    /// <summary>Whether the first node to open captures its thread's context.</summary>
    public static bool UseSyncContextPost { get; set; } = true;

    /// <summary>For a process that starts a fresh application.</summary>
    public static void Reset() => (SyncContext, UseSyncContextPost) = (null, true);

    internal static void CaptureContext()
    {
        if (UseSyncContextPost)
            SyncContext ??= SynchronizationContext.Current;
    }

    internal static void Post(Action callback)
    {
        if (SyncContext is { } context)
            context.Post(static state => ((Action)state!)(), callback);
        else
            callback();
    }
}

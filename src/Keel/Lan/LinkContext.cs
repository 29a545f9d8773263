using Loomwire;

namespace Keel.Lan;

/// <summary>Brings the link's callbacks to the main thread of the current run, also for a node that is opened between frames.</summary>
internal static class LinkContext
{
    static LinkContext() => Statics.OnReset(Global.Reset);

    public static void UseMainThread()
    {
        if (Global.UseSyncContextPost)
            Global.SyncContext ??= App.MainThread;
    }
}

namespace Engine.Routines;

/// <summary>Work that takes frames, such as a scene load. It always ends, on the main thread, whether or not it succeeds.</summary>
[Shared]
public class Operation : IWaitable
{
    private CallbackList<Action> _callbacks;

    public bool IsDone { get; private set; }

    /// <summary>From 0 to 1; exactly 1 once done.</summary>
    public float Progress { get; protected internal set; }

    /// <summary>Why it failed; null while running and after a success.</summary>
    public string? Error { get; private set; }

    public bool Failed => Error is not null;

    /// <summary>Calls back when the operation ends, or at once when it has.</summary>
    public void WhenDone(Action callback)
    {
        if (IsDone)
            callback();
        else
            _callbacks.Add(callback);
    }

    protected internal void Finish(string? error = null)
    {
        (IsDone, Progress, Error) = (true, 1f, error);
        foreach (var callback in _callbacks.Snapshot())
            Log.Guard(callback);
        _callbacks.Clear();
    }
}

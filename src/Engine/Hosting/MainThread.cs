using System.Collections.Concurrent;

namespace Engine.Hosting;

/// <summary>Takes callbacks from any thread and runs them at the start of the next frame. It is the current context during a frame.</summary>
public sealed class MainThread : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Callback, object? State)> _posted = [];

    public void Post(Action callback) => Post(static state => ((Action)state!)(), callback);

    public override void Post(SendOrPostCallback d, object? state) => _posted.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    internal void RunPosted()
    {
        // Counted first, so that a flood from another thread cannot hold the frame.
        for (var waiting = _posted.Count; waiting > 0 && _posted.TryDequeue(out var posted); waiting--)
        {
            try
            {
                posted.Callback(posted.State);
            }
            catch (Exception exception)
            {
                Log.Exception(exception);
            }
        }
    }
}

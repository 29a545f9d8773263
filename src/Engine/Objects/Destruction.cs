/*
 * Collects destruction requests, immediate ones in a queue and delayed ones by due time, until Run
 * moves those now due into the queue and empties it.
 */
namespace Engine.Objects;

/// <summary>Holds objects until the end of the frame in which they are due to go.</summary>
internal static class Destruction
{
    private static readonly Queue<EngineObject> Doomed = [];
    /// <summary>
    /// The request number breaks ties, so equal due times leave in the order requested.
    /// </summary>
    private static readonly PriorityQueue<EngineObject, (double Due, long Order)> Delayed = new();
    private static long _requests;

    static Destruction() => Statics.OnReset(() =>
    {
        Doomed.Clear();
        Delayed.Clear();
    });

    public static void Schedule(EngineObject target, float delay)
    {
        if (delay > 0f)
        {
            Delayed.Enqueue(target, (Time.PreciseNow + delay, _requests++));
        }
        else if (!target.IsDoomed)
        {
            // The flag keeps a target from being queued twice.
            target.IsDoomed = true;
            Doomed.Enqueue(target);
        }
    }

    public static void Run()
    {
        while (Delayed.TryPeek(out _, out var next) && next.Due <= Time.PreciseNow)
            Schedule(Delayed.Dequeue(), 0f);

        // Targets queued by a teardown go in this same pass.
        while (Doomed.TryDequeue(out var target))
            EngineObject.DestroyNow(target);
    }
}

/*
 * Order queues a clip by its length, and Start adds threads that read Samples, which runs the
 * clip's lazy render and keeps the result. Clips ordered without an output wait until
 * AudioOutput.Connect calls Start. Gate guards both the queue and the worker count.
 */
namespace Engine.Audio;

/// <summary>Renders clips on worker threads, shortest first, and only while there is an output to play them on.</summary>
internal static class ClipWorkshop
{
    private static readonly int MaxWorkers = Math.Clamp(Environment.ProcessorCount / 2, 1, 3);
    private static readonly PriorityQueue<AudioClip, float> Orders = new();
    private static readonly Lock Gate = new();
    private static int _workers;

    public static void Order(AudioClip clip)
    {
        lock (Gate)
            Orders.Enqueue(clip, clip.Length);
        Start();
    }

    public static void Start()
    {
        lock (Gate)
        {
            for (; AudioOutput.IsConnected && _workers < Math.Min(MaxWorkers, Orders.Count); _workers++)
                new Thread(Work) { Name = nameof(ClipWorkshop), IsBackground = true, Priority = ThreadPriority.BelowNormal }.Start();
        }
    }

    private static void Work()
    {
        while (TakeOrder() is { } clip)
        {
            try
            {
                _ = clip.Samples;
            }
            catch (Exception error)
            {
                Log.Exception(error, clip);
            }
        }
    }

    private static AudioClip? TakeOrder()
    {
        lock (Gate)
        {
            if (AudioOutput.IsConnected && Orders.TryDequeue(out var clip, out _))
                return clip;
            // Counted down under the lock that found no work, so a later Order sees the free
            // place; otherwise its clip could be left without a worker.
            _workers--;
            return null;
        }
    }
}

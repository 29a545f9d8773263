using System.Diagnostics;

namespace Workbench.Benching;

/// <summary>What each frame of a stretch cost. Only the frame counts, not what a pilot does between two of them.</summary>
public sealed class FrameLog(Action<float> runFrame)
{
    private readonly List<double> _milliseconds = new(1 << 13);
    private readonly TimeSpan _processorAtStart = Environment.CpuUsage.TotalTime;
    private long _bytes;

    public IReadOnlyList<double> Milliseconds => _milliseconds;

    public int PeakDrawCalls { get; private set; }

    public double Median => Percentile(0.5);

    public double Mean => _milliseconds.Average();

    public double BytesPerFrame => (double)_bytes / _milliseconds.Count;

    /// <summary>Of all threads, until now. It suffers less than the clock from a busy machine.</summary>
    public double ProcessorMillisecondsPerFrame => (Environment.CpuUsage.TotalTime - _processorAtStart).TotalMilliseconds / _milliseconds.Count;

    /// <summary>Logs the frames that a piece of play takes.</summary>
    public static FrameLog Of(Driving.Driver game, Action play)
    {
        var runFrame = game.RunFrame;
        var log = new FrameLog(runFrame);
        game.RunFrame = log.Run;
        play();
        game.RunFrame = runFrame;
        return log;
    }

    public void Run(float seconds)
    {
        var (bytes, start) = (GC.GetAllocatedBytesForCurrentThread(), Stopwatch.GetTimestamp());
        runFrame(seconds);
        var elapsed = Stopwatch.GetElapsedTime(start);
        _bytes += GC.GetAllocatedBytesForCurrentThread() - bytes;
        _milliseconds.Add(elapsed.TotalMilliseconds);
        PeakDrawCalls = Math.Max(PeakDrawCalls, RenderStats.DrawCalls);
    }

    public double Percentile(double fraction) => _milliseconds.Order().ElementAt((int)Math.Ceiling((_milliseconds.Count - 1) * fraction));
}

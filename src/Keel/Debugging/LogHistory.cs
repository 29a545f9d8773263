namespace Keel.Debugging;

/// <summary>The log's recent lines, for the in-game console. Any thread may write; the main thread reads.</summary>
public static class LogHistory
{
    public const int Capacity = 256;

    private static readonly Lock Guard = new();
    private static readonly LogEntry[] Ring = new LogEntry[Capacity];
    private static int _next;
    private static int _count;
    private static bool _isListening;

    static LogHistory() => Statics.OnReset(Stop);

    /// <summary>Grows by one with every line taken in, so that a reader can tell whether anything is new.</summary>
    public static int Version { get; private set; }

    /// <summary>Starts keeping lines; asking again is harmless.</summary>
    public static void Start()
    {
        lock (Guard)
        {
            if (_isListening)
                return;
            _isListening = true;
        }

        Log.Written += Take;
    }

    /// <summary>The kept lines, oldest first, that are at least <paramref name="least"/> and contain <paramref name="filter"/>.</summary>
    public static List<LogEntry> Lines(LogLevel least = LogLevel.Detail, string filter = "", List<LogEntry>? into = null)
    {
        into ??= [];
        into.Clear();
        lock (Guard)
        {
            for (var i = 0; i < _count; i++)
            {
                var entry = Ring[(_next - _count + i + Capacity) % Capacity];
                if (entry.Level >= least && (filter.Length == 0 || entry.Message.Contains(filter, StringComparison.OrdinalIgnoreCase)))
                    into.Add(entry);
            }
        }

        return into;
    }

    private static void Take(LogEntry entry)
    {
        lock (Guard)
        {
            Ring[_next] = entry;
            _next = (_next + 1) % Capacity;
            _count = Math.Min(_count + 1, Capacity);
            Version++;
        }
    }

    private static void Stop()
    {
        Log.Written -= Take;
        lock (Guard)
        {
            (_next, _count, _isListening) = (0, 0, false);
            Array.Clear(Ring);
        }
    }
}

using Serilog;
using Serilog.Core;
using Serilog.Events;

namespace Engine.Hosting;

/// <summary>Writes the log to the console and to rolling files until it is disposed.</summary>
public sealed class LogOutput : IDisposable
{
    private const long LargestFile = 4 << 20;
    private const int FilesKept = 5;

    private readonly Logger? _file;
    private readonly LogLevel? _consoleLevel;
    private bool _hasMetError;

    /// <param name="dataFolder">The files go to "logs" in it. With none, or one that cannot be written, only the console is used.</param>
    /// <param name="consoleLevel">The least that the console shows, or null for nothing; the files take everything.</param>
    public LogOutput(string? dataFolder, LogLevel? consoleLevel = LogLevel.Info)
    {
        _consoleLevel = consoleLevel;
        if (dataFolder is not null)
        {
            Folder = Path.Combine(dataFolder, "logs");
            _file = new LoggerConfiguration()
                .MinimumLevel.Debug()
                .WriteTo.File(
                    Path.Combine(Folder, "game-.log"),
                    rollingInterval: RollingInterval.Day,
                    fileSizeLimitBytes: LargestFile,
                    rollOnFileSizeLimit: true,
                    retainedFileCountLimit: FilesKept)
                .CreateLogger();
        }
        Log.Written += Write;
    }

    /// <summary>Raised once, on the writer's thread.</summary>
    public event Action? FirstErrorWritten;

    public string? Folder { get; }

    public void Dispose()
    {
        Log.Written -= Write;
        try
        {
            _file?.Dispose();
        }
        catch (IOException)
        {
            // Closing flushes, which a full disk refuses; there is nowhere left to say so.
        }
    }

    private static LogEventLevel LevelOf(LogEntry entry) => entry.Level switch
    {
        LogLevel.Detail => LogEventLevel.Debug,
        LogLevel.Info => LogEventLevel.Information,
        LogLevel.Warning => LogEventLevel.Warning,
        _ => LogEventLevel.Error,
    };

    private void Write(LogEntry entry)
    {
        var line = entry.ToString();
        _file?.Write(LevelOf(entry), "{Line:l}", line);
        if (entry.Level == LogLevel.Error && !Interlocked.Exchange(ref _hasMetError, true))
            FirstErrorWritten?.Invoke();
        if (_consoleLevel is null || entry.Level < _consoleLevel)
            return;
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine($"{entry.Level}: {line}");
        else
            Console.WriteLine(line);
    }
}

using System.Text;

namespace Keel.Debugging;

/// <summary>The in-game console: the log's recent lines with their levels, filtered by level and by a word.</summary>
public sealed class LogConsole : KeelBehavior
{
    public const int ShownLines = 18;

    /// <summary>The lines, as rich text.</summary>
    public Text? output;

    /// <summary>The panel of the lines in full, shown while the console is open and expanded.</summary>
    public SceneObject? window;

    /// <summary>The thin bar of the last line, shown while the console is open and not expanded.</summary>
    public SceneObject? strip;

    /// <summary>The strip's one line, as rich text.</summary>
    public Text? stripLine;

    /// <summary>Says how many lines pass the filter.</summary>
    public Text? countText;

    public LogLevel leastLevel = LogLevel.Info;
    public string filter = "";

    private readonly List<LogEntry> _shown = [];
    private readonly StringBuilder _text = new();
    private int _version = -1;

    /// <summary>The last line that passes the filter, or nothing.</summary>
    public string LastLine => _shown.Count == 0 ? "" : _shown[^1].ToString();

    /// <summary>Turns the console on or off, with its object.</summary>
    public bool IsEnabled
    {
        get => Enabled && Owner.ActiveSelf;
        set
        {
            Enabled = value;
            Owner.SetActive(value);
        }
    }

    /// <summary>Whether the console shows its lines in full, or only the strip of its last line, as it opens.</summary>
    public bool IsExpanded { get; private set; }

    /// <summary>Shows the console as the tester last left it: at first the strip, which hides none of the game's controls.</summary>
    public void OpenWindow()
    {
        window?.SetActive(IsExpanded);
        strip?.SetActive(!IsExpanded);
        Refresh();
    }

    /// <summary>Hides the console; it opens again as its strip.</summary>
    public void CloseWindow()
    {
        IsExpanded = false;
        window?.SetActive(false);
        strip?.SetActive(false);
    }

    /// <summary>The lines in full, over the lower part of the screen.</summary>
    public void Expand()
    {
        IsExpanded = true;
        OpenWindow();
    }

    /// <summary>Back to the strip of the last line.</summary>
    public void Shrink()
    {
        IsExpanded = false;
        OpenWindow();
    }

    public void SetLevel(LogLevel level)
    {
        leastLevel = level;
        Refresh();
    }

    public void SetFilter(string word)
    {
        filter = word.Trim();
        Refresh();
    }

    /// <summary>Shows the kept lines again, whether or not any came.</summary>
    public void Refresh()
    {
        _version = LogHistory.Version;
        LogHistory.Lines(leastLevel, filter, _shown);
        _text.Clear();
        for (var i = Math.Max(0, _shown.Count - ShownLines); i < _shown.Count; i++)
        {
            if (_text.Length > 0)
                _text.Append('\n');
            Line(_shown[i]);
        }

        output?.Value = _text.ToString();
        countText?.Value = _shown.Count.ToString();
        if (stripLine is not null)
        {
            _text.Clear();
            if (_shown.Count > 0)
                Line(_shown[^1]);
            stripLine.Value = _text.ToString();
        }
    }

    private void Line(LogEntry entry) =>
        _text.Append("<#").Append(ColourOf(entry.Level)).Append('>').Append(LevelWord(entry.Level)).Append("</color>  ").Append(Escape(entry.ToString()));

    protected override void OnCreate() => LogHistory.Start();

    protected override void OnActivate() => Refresh();

    protected override void OnFrame()
    {
        if (_version != LogHistory.Version && (window is { ActiveInHierarchy: true } || strip is { ActiveInHierarchy: true }))
            Refresh();
    }

    private static string LevelWord(LogLevel level) => level switch
    {
        LogLevel.Detail => "DETAIL",
        LogLevel.Info => "INFO",
        LogLevel.Warning => "WARN",
        _ => "ERROR",
    };

    private static string ColourOf(LogLevel level) => level switch
    {
        LogLevel.Detail => "8FA3AD",
        LogLevel.Info => "3FD0C9",
        LogLevel.Warning => "F2D35B",
        _ => "FF4D3D",
    };

    /// <summary>A line of the log is shown as it was written, whatever marks it holds.</summary>
    private static string Escape(string line) =>
        line.Replace("<#", "< #").Replace("</", "< /").Replace("<color", "< color").Replace("<size", "< size").Replace('\n', ' ');
}

/// <summary>Ties the console to a flag, so that whoever sets the flag turns the console, and this object, on or off.</summary>
public sealed class LogConsoleToggle : KeelBehavior
{
    public KeelBool? showLogConsole;

    private LogConsole? _console;

    public void ToggleLogConsole(bool value)
    {
        _console ??= KeelUtilities.FindLoadedObjectOfType<LogConsole>();
        if (_console.Exists())
        {
            _console.IsEnabled = value;
            if (value)
                _console.OpenWindow();
            else
                _console.CloseWindow();
        }

        Owner.SetActive(value);
    }

    protected override void OnCreate() => showLogConsole?.BindListener(ToggleLogConsole);

    protected override void OnFirstFrame() => ToggleLogConsole(showLogConsole?.value ?? false);
}

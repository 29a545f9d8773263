using System.Globalization;
using System.Text.Json;
using Talonfall.Analytics;

namespace Talonfall.Collector;

/// <summary>
/// The studio's own analytics. It always counts sessions, play time, attempts and days since install. Unless it is eventless it
/// also keeps an event for each attempt, win and pause, saved until a post to <see cref="uriString"/> has gone through.
/// </summary>
public sealed partial class KeelData : GameBehavior
{
    public const string EventsKey = "KeelDataEvents";
    public const string AnonymousIdKey = "anonymous_id";
    public const string InstallVersionKey = "install_version";
    public const string InstallDateKey = "install_date";
    public const string PreviousLevelCompletionKey = "_PreviousLevelCompletion";

    /// <summary>What the held win reads before the first level.</summary>
    private const string FirstOpen = "first_open";

    /// <summary>
    /// The collector's address until a setting names the studio's own host: this machine, so that a build with events switched on
    /// posts nowhere else by surprise.
    /// </summary>
    public const string DefaultUri = "http://localhost:8081/events";

    private const string DateFormat = "yyyy-MM-dd'T'HH:mm:ss.fffffffzzz";

    /// <summary>Focus that returns after this many real seconds without an event starts a new session.</summary>
    private const float SessionGap = 30f;

    /// <summary>No event is built, saved or sent. The counters still run.</summary>
    public bool eventless = true;

    /// <summary>Logs failed posts.</summary>
    public bool debug;

    public string installDate = "";
    public string installVersion = "";
    public string anonymousId = "";
    public Events events = new();

    /// <summary>Seconds, saved; it catches up with <see cref="totalPlaytimeRuntime"/> at each level's start and end and at each pause.</summary>
    public KeelFloat totalPlaytime = null!;

    public KeelFloat totalPlaytimeRuntime = null!;
    public KeelFloat sessionPlaytime = null!;
    public KeelInt sessionNumber = null!;
    public KeelInt currentLevelAttempts = null!;
    public KeelInt levelAttempts = null!;

    /// <summary>Whole days since install.</summary>
    public KeelInt dayNumber = null!;

    /// <summary>
    /// Where the events are posted: by default <see cref="DefaultUri"/>. While it is empty nothing is sent, and the events wait in
    /// the save.
    /// </summary>
    public string uriString = DefaultUri;

    /// <summary>Real seconds without an event before a post.</summary>
    public float eventSendingCooldown = 5f;

    /// <summary>Real seconds added to the cooldown; doubled by each failed post, up to <see cref="longestSendingBackoff"/>.</summary>
    public int eventsSendingBackoff = 1;

    public int longestSendingBackoff = 512;

    /// <summary>A post that has no answer by then has failed.</summary>
    public float sendingTimeout = 30f;

    private float _lastEventRegistered;
    private int _eventCount;
    private bool _isSending;
    private float _playtime;
    private bool _isSendingDue;

    /// <summary>The wall clock's local date and time, as the events write it.</summary>
    public static string now => Time.Clock.GetLocalNow().ToString(DateFormat, CultureInfo.InvariantCulture);

    public bool IsSending => _isSending;

    protected override void OnCreate()
    {
        if (Transform.Parent is null)
            Scenes.Persistent.Add(Owner);
        totalPlaytimeRuntime.value = totalPlaytime.value;
        events = LoadBuffer();
        CheckDay();
        NewSession();
        gameData.onLevelStart.BindListener(OnLevelStart);
        gameData.onLevelFail.BindListener(OnLevelFail);
        gameData.onLevelComplete.BindListener(OnLevelComplete);
        KeelUtilities.OnAppFocusChanged += OnFocusChanged;
    }

    protected override void OnFirstFrame() => StartRoutine(EventSender());

    protected override void OnFrame()
    {
        if (_isSendingDue)
        {
            _isSendingDue = false;
            SendEvents();
        }

        _playtime += Time.UnscaledDelta;
        if (_playtime < 1f)
            return;

        // What passed beyond the second is dropped, so a long stall counts as one second at most.
        var counted = Maths.Clamp(_playtime, 0f, 1f);
        totalPlaytimeRuntime.value += counted;
        sessionPlaytime.value += counted;
        _playtime = 0f;
    }

    protected override void OnDestroy() => KeelUtilities.OnAppFocusChanged -= OnFocusChanged;

    /// <summary>Gives a first run its anonymous id and install date, and moves the day count on.</summary>
    public void CheckDay()
    {
        if (!SaveStore.Exists(InstallDateKey))
        {
            // A random id, which says nothing of the machine or the player.
            SaveStore.Save(AnonymousIdKey, Guid.NewGuid().ToString("N"));
            SaveStore.Save(InstallVersionKey, App.Settings.Version);
            SaveStore.Save(InstallDateKey, now);
            SaveStore.Save(PreviousLevelCompletionKey, FirstOpen);
        }

        anonymousId = SaveStore.Load(AnonymousIdKey, "");
        installVersion = SaveStore.Load(InstallVersionKey, App.Settings.Version);
        installDate = SaveStore.Load(InstallDateKey, now);
        if (!DateTimeOffset.TryParseExact(installDate, DateFormat, CultureInfo.InvariantCulture, DateTimeStyles.None, out var installed))
        {
            Log.Warning($"KeelData - The install date \"{installDate}\" cannot be read, so the day count stays at {dayNumber.value}", this);
            return;
        }

        var days = (int)(Time.Clock.GetLocalNow() - installed).TotalHours / 24;
        if (dayNumber.value != days)
            dayNumber.value = days;
    }

    /// <summary>Marks the turn of a day. Nothing is recorded for it yet.</summary>
    public void NewDay()
    {
    }

    public void NewSession()
    {
        sessionPlaytime.value = 0f;
        sessionNumber.value++;
    }

    public void ResumeGame()
    {
        if (Time.RealNow - _lastEventRegistered > SessionGap)
            NewSession();
    }

    public void LeaveGame()
    {
        totalPlaytime.value = totalPlaytimeRuntime.value;
        AddEvent(Build<SessionPausedEventData>("session_paused"));

        // In the next frame, which a game that quits never has: the answer to a post made at the quit would never be heard,
        // so the next launch would send the same events again.
        _isSendingDue = true;
    }

    private void OnFocusChanged(bool focused)
    {
        if (focused)
            ResumeGame();
        else
            LeaveGame();
    }

    // Damage in the save must not stop the game from starting: the events it held are lost, and the log says so.
    private Events LoadBuffer()
    {
        if (!SaveStore.Exists(EventsKey))
            return new Events();
        try
        {
            var saved = Json.Read<Events>(SaveStore.Load(EventsKey, ""));
            if (saved?.buffer is not null)
                return saved;
        }
        catch (JsonException)
        {
        }

        Log.Warning("KeelData - The saved events cannot be read, so they are dropped", this);
        return new Events();
    }
}

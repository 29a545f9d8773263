/*
 * Measures time from the first start to open and close timed events, and counts days. OnCreate
 * follows the internet status, and the first report of a reachable web lets Init start Initialize,
 * which fixes the clock offset and the first start, waits, checks the events, counts the day and
 * announces that it is ready. From then on each return to the main menu rechecks the events, and a
 * one-second routine refreshes their countdowns. With the bundles feature off, OnCreate starts
 * none of this.
 */
namespace Talonfall.Calendar;

/// <summary>Keeps calendar time: the clock corrected by the web, the hours since the first start, timed events and the day counter.</summary>
public sealed class TimedEventManager : GameBehavior
{
    private const string FirstStartKey = "didFirstStart";
    private const string LastDayKey = "absoluteDayLastSaved";

    public KeelBool internetStatus = null!;
    public List<TimedEvent> allEvents = [];
    public KeelEvent? timedEventManagerInitialized;
    public bool timeSinceFirstStartEverySecond;

    /// <summary>Needs <see cref="timeSinceFirstStartEverySecond"/>.</summary>
    public bool forceEventCheckEverySecond;

    private TimeSpan _timeSpanSinceFirstLaunch;
    private bool _hasBegunInitializing;
    private DateTime _firstStart;
    private TimeSpan _offset;
    private RoutineHandle? _countdownCor;

    public bool Initialized { get; private set; }

    /// <summary>Local time by the web's clock; the device's own until the web has answered.</summary>
    public DateTime Now => Time.LocalNow - _offset;

    public string timeSpanSinceFirstLaunch => Format(_timeSpanSinceFirstLaunch);

    /// <summary><see cref="Now"/> for code that may run without a manager.</summary>
    public static DateTime CorrectedNow => Game.Data.GetManager<TimedEventManager>()?.Now ?? Time.LocalNow;

    public void Init(bool isInternetReachable)
    {
        if (!isInternetReachable || _hasBegunInitializing)
            return;

        // Set as the second's wait begins: a report of the web during it would start another.
        _hasBegunInitializing = true;
        StartRoutine(Initialize());
    }

    public void ComputeTimeSinceFirstStart(bool fromTick)
    {
        _timeSpanSinceFirstLaunch = Now - _firstStart;
        // A tick of the countdown routine only refreshes the elapsed time, unless
        // forceEventCheckEverySecond is on.
        if (!fromTick || forceEventCheckEverySecond)
            CheckForEligibleTimedEvent();
    }

    public void CheckForEligibleTimedEvent()
    {
        foreach (var timedEvent in allEvents)
        {
            // Asking also sets wasAvailable, so the closing branch is only for events seen open
            // since their last InitTimedEvent. A window that closed before this run triggers
            // nothing here.
            if (timedEvent.IsEventAvailable((float)_timeSpanSinceFirstLaunch.TotalHours))
                timedEvent.DoTimedEvent();
            else if (timedEvent.wasAvailable)
                timedEvent.DoTimedEventNoLongerAvailable();
        }
    }

    public void ComputeCurrentEventsCountdown()
    {
        foreach (var timedEvent in allEvents)
        {
            if (timedEvent.wasAvailable)
                timedEvent.ComputeCountDown(_firstStart, Now);
        }
    }

    /// <summary>Counts the days on which the game was started, not the days that have passed.</summary>
    public void ComputeAbsoluteDay()
    {
        // A changed calendar day adds one, however long the gap: 10 saved and 15 today add 1, not
        // 5. A count of -1 becomes 0, and without a saved day the count stays as it is.
        var today = Now.DayOfYear;
        if (gameData.absoluteDay.value == -1)
            gameData.absoluteDay.value = 0;
        else if (!SaveStore.Exists(LastDayKey))
            Log.Info($"{nameof(TimedEventManager)} - absoluteDayLastSaved not found", this);
        else if (SaveStore.Load(LastDayKey, today) != today)
            gameData.absoluteDay.value++;
        SaveStore.Save(LastDayKey, today);
    }

    public void DebugSetStartTimeToNow() => MoveFirstStart(Now);

    public void DebugSetStartTimeToNowMinusOffset(float hours) => MoveFirstStart(Now.AddHours(-hours));

    public void DebugSetStartTimeToNowMinusMinutesOffset(float minutes) => MoveFirstStart(Now.AddMinutes(-minutes));

    /// <summary>
    /// Hours run on past 24 instead of rolling into days: 2 days, 1 hour and 5 minutes give
    /// 49:05:00.
    /// </summary>
    internal static string Format(TimeSpan span) => $"{(int)span.TotalHours:00}:{span.Minutes:00}:{span.Seconds:00}";

    protected override void OnCreate()
    {
        if (!gameData.featuresBundles.value)
            return;

        allEvents.ForEach(timedEvent => timedEvent.InitTimedEvent());
        InternetReachabilityManager.Follow(internetStatus, Init);
    }

    private Routine Initialize()
    {
        // Must come before the first use of Now, which subtracts it. Later probes leave it
        // unchanged.
        _offset = InternetReachabilityManager.ClockOffset;
        _firstStart = SaveStore.Load(FirstStartKey, Now);
        if (!SaveStore.Exists(FirstStartKey))
            SaveStore.Save(FirstStartKey, _firstStart);
        yield return Wait.Seconds(1f);

        CatchUp();
        ComputeAbsoluteDay();
        gameData.onMainMenu.BindListener(CatchUp);
        RestartCountdown();
        // Set before the event goes out, so that code which binds too late to hear it can check
        // this flag instead.
        Initialized = true;
        timedEventManagerInitialized?.Dispatch();
    }

    private void CatchUp() => ComputeTimeSinceFirstStart(fromTick: false);

    private void RestartCountdown()
    {
        _countdownCor?.Stop();
        _countdownCor = StartRoutine(Countdown());
    }

    private Routine Countdown()
    {
        while (true)
        {
            ComputeCurrentEventsCountdown();
            if (timeSinceFirstStartEverySecond)
                ComputeTimeSinceFirstStart(fromTick: true);
            yield return Wait.RealSeconds(1f);
        }
    }

    private void MoveFirstStart(DateTime firstStart)
    {
        SaveStore.Save(FirstStartKey, _firstStart = firstStart);
        // Runs before the flags are cleared, and also reaches events that never opened; blocked
        // ones are skipped. Clearing the flags then lets CatchUp judge each event afresh against
        // the new start.
        allEvents.ForEach(timedEvent => timedEvent.DoTimedEventNoLongerAvailable());
        allEvents.ForEach(timedEvent => timedEvent.InitTimedEvent());
        CatchUp();
        RestartCountdown();
    }
}

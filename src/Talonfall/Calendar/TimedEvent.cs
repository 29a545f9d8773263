namespace Talonfall.Calendar;

/// <summary>Something that happens in a window of hours after the game's first start.</summary>
public sealed class TimedEvent : Asset
{
    /// <summary>The first and the last hour, both included.</summary>
    public Vector2 hoursSinceStartEventRange;

    public bool doEventOncePerSession = true;

    /// <summary>While true, neither action runs.</summary>
    public KeelBool? timerEventBlocker;

    public KeelString? timedEventCountdownUntilOver;
    public EventField timedEvent = new();

    /// <summary>The window has closed after being open in this run.</summary>
    public EventField timedEventNoLongerAvailable = new();

    private bool _eventDone;
    private bool _eventNoLongerAvailableDone;

    public bool wasAvailable { get; private set; }

    public void InitTimedEvent() => wasAvailable = _eventDone = _eventNoLongerAvailableDone = false;

    /// <summary>A yes is remembered in <see cref="wasAvailable"/>.</summary>
    public bool IsEventAvailable(float hours)
    {
        var isOpen = hoursSinceStartEventRange.X <= hours && hours <= hoursSinceStartEventRange.Y;
        wasAvailable |= isOpen;
        return isOpen;
    }

    public void DoTimedEvent() => Run(timedEvent, ref _eventDone);

    public void DoTimedEventNoLongerAvailable() => Run(timedEventNoLongerAvailable, ref _eventNoLongerAvailableDone);

    /// <summary>Counts down to the window's last whole hour.</summary>
    public void ComputeCountDown(DateTime firstStart, DateTime now) =>
        timedEventCountdownUntilOver?.value = TimedEventManager.Format(firstStart.AddHours((int)hoursSinceStartEventRange.Y) - now);

    private void Run(EventField action, ref bool isDone)
    {
        if (timerEventBlocker || (isDone && doEventOncePerSession))
            return;

        isDone = true;
        action.Invoke();
    }
}

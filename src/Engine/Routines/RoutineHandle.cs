/*
 * Drives one routine from wait to wait, with a stack of callers for the inner routines it enters.
 * Begin runs it at once to its first wait; after that RoutineScheduler calls ResumeIfDue in each
 * phase, and the routine moves on once its stored wait is over. RunToNextWait records the turn,
 * due time and count that those later checks rely on.
 */
namespace Engine.Routines;

/// <summary>A started routine.</summary>
[Shared]
public sealed class RoutineHandle : IWaitable
{
    private readonly Component _host;
    private Routine _routine;
    private Stack<Routine>? _callers;
    private Wait _wait;
    private long _waitingSince;
    private double _due;
    private double _counted;

    internal RoutineHandle(Routine routine, Component host) => (_routine, _host) = (routine, host);

    /// <summary>Finished, stopped or failed.</summary>
    public bool IsDone { get; private set; }

    /// <summary>May be called by the routine itself, which then runs on to its next wait and no further.</summary>
    public void Stop() => IsDone = true;

    internal void Begin() => Resume(mustBeDue: false);

    internal void ResumeIfDue(RoutinePhase phase)
    {
        // The scheduler also reaches routines added during its pass, so the turn must have grown:
        // a wait begun in turn 7 is first tested in turn 8.
        if (!IsDone && phase == PhaseOf(_wait) && RoutineScheduler.Turn(phase) > _waitingSince)
            Resume(mustBeDue: true);
    }

    private static RoutinePhase PhaseOf(Wait wait) => wait.Kind switch
    {
        WaitKind.PhysicsStep => RoutinePhase.PhysicsStep,
        WaitKind.EndOfFrame => RoutinePhase.EndOfFrame,
        _ => RoutinePhase.Frame,
    };

    private bool IsDue() => _wait.Kind switch
    {
        WaitKind.Seconds => Time.HasReached(Time.PreciseNow, _due, Time.Delta),
        WaitKind.RealSeconds => Time.HasReached(Time.PreciseRealNow, _due, Time.UnscaledDelta),
        WaitKind.HeldRealSeconds => CountUnlessHeld(),
        WaitKind.Condition => ((Func<bool>)_wait.Subject!)(),
        WaitKind.Work => ((IWaitable)_wait.Subject!).IsDone,
        _ => true,
    };

    // Asked once a frame, from the frame after the wait began.
    private bool CountUnlessHeld()
    {
        if (!((Func<bool>)_wait.Subject!)())
            _counted += Time.UnscaledDelta;

        return Time.HasReached(_counted, _wait.Duration, Time.UnscaledDelta);
    }

    private void Resume(bool mustBeDue)
    {
        try
        {
            // IsDue stays inside the try because it runs the routine's own condition, which may
            // throw.
            if (!mustBeDue || IsDue())
                RunToNextWait();
        }
        catch (Exception exception)
        {
            // This ends the whole handle, so callers on the stack do not resume after an inner
            // routine throws.
            Stop();
            Log.Exception(exception, _host);
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone)
        {
            if (!_routine.MoveNext())
            {
                // A finished inner routine hands back to its caller within the same loop, so no
                // frame is lost.
                if (_callers is { Count: > 0 })
                    _routine = _callers.Pop();
                else
                    Stop();
            }
            else if (_routine.Current.Kind == WaitKind.InnerRoutine)
            {
                (_callers ??= []).Push(_routine);
                _routine = (Routine)_routine.Current.Subject!;
            }
            else
            {
                _wait = _routine.Current;
                _waitingSince = RoutineScheduler.Turn(PhaseOf(_wait));
                // Seconds(2) begun at 10 is due at 12.
                _due = (_wait.Kind == WaitKind.Seconds ? Time.PreciseNow : Time.PreciseRealNow) + _wait.Duration;
                _counted = 0;
                return;
            }
        }
    }
}

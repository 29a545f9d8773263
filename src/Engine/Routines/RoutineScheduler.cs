namespace Engine.Routines;

internal enum RoutinePhase
{
    Frame,
    PhysicsStep,
    EndOfFrame,
}

/// <summary>Resumes waiting routines in the order in which they were started.</summary>
internal static class RoutineScheduler
{
    private static readonly List<RoutineHandle> Waiting = [];
    private static readonly long[] Passes = new long[3];

    static RoutineScheduler() => Statics.OnReset(Waiting.Clear);

    /// <summary>A number that grows each time the phase comes round; a routine never resumes in the turn in which it began to wait.</summary>
    public static long Turn(RoutinePhase phase) => phase == RoutinePhase.Frame ? Time.FrameCount : Passes[(int)phase];

    public static void Start(RoutineHandle routine)
    {
        routine.Begin();
        if (!routine.IsDone)
            Waiting.Add(routine);
    }

    public static void Resume(RoutinePhase phase)
    {
        Passes[(int)phase]++;
        for (var i = 0; i < Waiting.Count; i++)
            Waiting[i].ResumeIfDue(phase);

        if (phase == RoutinePhase.EndOfFrame)
            Waiting.RemoveAll(static routine => routine.IsDone);
    }
}

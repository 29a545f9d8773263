namespace Keel.Utilities;

/// <summary>Runs routines for code that is no component, and waits that must outlive the component that asked.</summary>
public sealed class KeelRoutineRunner : Component
{
    private static KeelRoutineRunner? _instance;

    private readonly List<(Routine Routine, RoutineHandle Handle)> _started = [];

    static KeelRoutineRunner() => Statics.OnReset(() => _instance = null);

    /// <summary>Made on first use. None comes into being without game data or while the app exits, and what is asked of it is then dropped.</summary>
    public static KeelRoutineRunner? Instance
    {
        get
        {
            if (_instance.Exists())
                return _instance;
            if (BaseGameData.Instance is not { IsQuitting: false })
                return null;
            return _instance = Scenes.Find<KeelRoutineRunner>()
                ?? Scenes.Persistent.Add(new SceneObject(nameof(KeelRoutineRunner)).With(new KeelRoutineRunner())).Get<KeelRoutineRunner>();
        }
    }

    public static RoutineHandle? Start(Routine? routine) =>
        Instance is { } runner && routine is not null ? runner.StartLocalRoutine(routine) : null;

    /// <inheritdoc cref="WaitFramesRoutine"/>
    public static RoutineHandle? WaitFrames(int frames = 1, Action? callback = null) => Instance?.StartFramesRoutine(frames, callback);

    /// <inheritdoc cref="WaitDelayRoutine"/>
    public static RoutineHandle? WaitDelay(float delay = 0f, bool unscaledTime = false, Action? callback = null) =>
        Instance?.StartDelayRoutine(delay, unscaledTime, callback);

    public static void Stop(Routine? routine) => Instance?.StopLocalRoutine(routine);

    public static void Stop(RoutineHandle? handle) => Instance?.StopLocalRoutine(handle);

    public static void StopAll() => Instance?.StopAllLocalRoutines();

    /// <summary>Counts frame ends: 1 calls back at the end of this frame, 0 inside the call.</summary>
    public static Routine WaitFramesRoutine(int frames = 1, Action? callback = null)
    {
        for (var waited = 0; waited < frames; waited++)
            yield return Wait.EndOfFrame;
        callback?.Invoke();
    }

    /// <summary>Never calls back inside the call, even for a delay of 0.</summary>
    public static Routine WaitDelayRoutine(float delay = 0f, bool unscaledTime = false, Action? callback = null)
    {
        yield return unscaledTime ? Wait.RealSeconds(delay) : Wait.Seconds(delay);
        callback?.Invoke();
    }

    public RoutineHandle StartLocalRoutine(Routine routine)
    {
        var handle = StartRoutine(routine);
        _started.RemoveAll(static started => started.Handle.IsDone);
        _started.Add((routine, handle));
        return handle;
    }

    public RoutineHandle StartFramesRoutine(int frames, Action? callback) => StartRoutine(WaitFramesRoutine(frames, callback));

    public RoutineHandle StartDelayRoutine(float delay, bool unscaledTime, Action? callback) =>
        StartRoutine(WaitDelayRoutine(delay, unscaledTime, callback));

    public void StopLocalRoutine(Routine? routine) => _started.Find(started => started.Routine == routine).Handle?.Stop();

    public void StopLocalRoutine(RoutineHandle? handle) => handle?.Stop();

    public void StopAllLocalRoutines() => StopAllRoutines();

    protected override void OnCreate()
    {
        if (_instance.Exists() && _instance != this)
            Destroy(Owner);
        else
            _instance = this;
    }
}

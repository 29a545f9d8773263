namespace Engine.Hosting;

/// <summary>The running game as its host sees it: start it, step it, stop it. A process runs one at a time.</summary>
public static class App
{
    static App() => Statics.OnReset(() =>
    {
        MainThread = new MainThread();
        (FocusChanged, Quitting) = (null, null);
        (HasFocus, QuitRequested, TargetFrameRate) = (true, false, 60);
        (IsDebugBuild, IsEditor) = (BuiltForDebugging, false);
    });

    public static event Action<bool>? FocusChanged;

    /// <summary>After the loss of focus, and before anything is destroyed.</summary>
    public static event Action? Quitting;

    public static AppSettings Settings { get; private set; } = new();

    /// <summary>A worker keeps the one it started with, so that its result cannot reach a later run.</summary>
    public static MainThread MainThread { get; private set; } = new();

#if DEBUG
    public const bool BuiltForDebugging = true;
#else
    public const bool BuiltForDebugging = false;
#endif

    /// <summary>The build's own answer unless a test or tool says otherwise, so that one build can play both kinds.</summary>
    public static bool IsDebugBuild { get; set; } = BuiltForDebugging;

    /// <summary>Counts as running inside the development tools. A desktop has no editor, so only tests and tools set it.</summary>
    public static bool IsEditor { get; set; }

    public static bool IsRunning { get; private set; }

    public static bool HasFocus { get; private set; } = true;

    public static bool QuitRequested { get; private set; }

    /// <summary>The frames a second that the window aims for; 0 or less for no cap.</summary>
    public static int TargetFrameRate { get; set; } = 60;

    public static void Start(AppSettings settings)
    {
        Stop();
        Statics.Reset();
        Settings = settings;
        IsRunning = true;
        Rng.Shared.Reseed(settings.Seed);
        Screen.Resize(settings.ScreenSize.Width, settings.ScreenSize.Height);
    }

    /// <summary>Runs one frame.</summary>
    /// <param name="draw">Reads the scene and changes nothing; headless runs give none.</param>
    public static void Step(float seconds, Action? draw = null)
    {
        var hostContext = SynchronizationContext.Current;
        SynchronizationContext.SetSynchronizationContext(MainThread);
        try
        {
            Frame.Run(seconds, draw);
        }
        finally
        {
            SynchronizationContext.SetSynchronizationContext(hostContext);
        }
    }

    /// <summary>Asks the host to stop after this frame.</summary>
    public static void Quit() => QuitRequested = true;

    public static void SetFocus(bool focused)
    {
        if (focused == HasFocus)
            return;

        HasFocus = focused;
        if (!focused)
        {
            Input.ReleaseAll();
            Pointer.CancelClick();
        }

        foreach (var listener in Delegate.EnumerateInvocationList(FocusChanged))
            Log.Guard(() => listener(focused));
    }

    public static void Stop()
    {
        if (!IsRunning)
            return;

        SetFocus(false);
        foreach (var listener in Delegate.EnumerateInvocationList(Quitting))
            Log.Guard(listener);

        Scenes.DestroyAll();
        IsRunning = false;
        Statics.Reset();
    }
}

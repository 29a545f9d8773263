using Keel.Levels;
using Keel.UI.Views;
using Microsoft.Extensions.Time.Testing;
using Talonfall.Content;
using Talonfall.Onboarding;

namespace Workbench.Driving;

/// <summary>The real game under a fake clock, stepped by hand and worked through the mouse and the keys alone.</summary>
public sealed class Driver : IDisposable
{
    public const float FrameTime = 1f / 60f;

    /// <summary>What stands for the tutorial among the level numbers.</summary>
    public const int Tutorial = 0;

    private readonly List<LogEntry> _errors = [];
    private readonly List<string> _viewsSeen = [];

    /// <summary>Starts the engine, so that a window can be opened before <see cref="Launch"/>. Unless told otherwise, it writes no file.</summary>
    public Driver(AppSettings settings)
    {
        Clock = settings.Clock as FakeTimeProvider ?? new FakeTimeProvider(new DateTimeOffset(2030, 3, 10, 12, 0, 0, TimeSpan.Zero));
        Log.Written += Record;
        App.Start(settings with { Clock = Clock, Save = settings.Save ?? (settings.DataFolder is null ? new MemorySaveBackend() : null) });
    }

    /// <summary>After each frame.</summary>
    public event Action? Stepped;

    /// <summary>Moves with the frames; advance it to let hours pass.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>Draws each frame while it is set.</summary>
    public Action? Draw { get; set; }

    /// <summary>Runs one frame of so many seconds. A window's step or a stopwatch may be put in its place.</summary>
    public Action<float> RunFrame { get => field ??= seconds => App.Step(seconds, Draw); set; }

    public int Frames { get; private set; }

    public float Seconds => Frames * FrameTime;

    public GameData Data => Game.Data;

    /// <summary>In the order of their first showing.</summary>
    public IReadOnlyList<string> ViewsSeen => _viewsSeen;

    public IReadOnlyList<LogEntry> Errors
    {
        get
        {
            lock (_errors)
                return [.. _errors];
        }
    }

    /// <summary>A mission is under way, and its outcome is still open.</summary>
    public bool IsInMission => Data.IsPlaying && Data.levelState.value == LevelState.Ongoing;

    /// <summary>Runs through the splash.</summary>
    /// <param name="level">Writes a save that has come so far, and has nothing else. <see cref="Tutorial"/> leaves the save as it is.</param>
    /// <param name="prepare">May change the content before any scene loads.</param>
    public Driver Launch(int level = Tutorial, Action? prepare = null)
    {
        GameContent.Load();
        prepare?.Invoke();
        if (level != Tutorial)
        {
            SaveStore.Save(OnboardingManager.OnboardedKey, true);
            Data.levelNumber.value = level;
        }

        GameContent.Launch();
        return RunUntil(() => Game.Manager is not null && Scenes.FindLoaded(UISplashScreen.SceneName) is null);
    }

    /// <summary>Quits and launches again, with the same save and clock.</summary>
    public Driver Restart()
    {
        App.Start(App.Settings);
        return Launch();
    }

    public Driver Step(float seconds = FrameTime)
    {
        Clock.Advance(TimeSpan.FromSeconds(seconds));
        RunFrame(seconds);
        Frames++;
        foreach (var view in UIView.ActiveViews)
        {
            if (!_viewsSeen.Contains(view))
                _viewsSeen.Add(view);
        }

        Stepped?.Invoke();
        return this;
    }

    public Driver Run(float seconds)
    {
        for (var frames = Maths.CeilToInt(seconds / FrameTime); frames > 0; frames--)
            Step();
        return this;
    }

    /// <exception cref="DeadEndException">It did not come about in time.</exception>
    public Driver RunUntil(Func<bool> condition, float withinSeconds = 30f)
    {
        for (var deadline = Seconds + withinSeconds; !condition(); Step())
        {
            if (Seconds > deadline)
                throw new DeadEndException($"Still waiting after {withinSeconds} s");
        }

        return this;
    }

    public bool Shows(string view) => UIView.IsVisible(view);

    /// <summary>The button of that name that a click would work right now.</summary>
    public Button? FindButton(string name) => Scenes.FindAll<Button>().Find(button => button.Name == name && CanClick(button));

    public bool CanClick(Button button) => button.Owner.ActiveInHierarchy && button.Interactable && PointerDriver.CanReach(button);

    /// <summary>Waits until a button of that name can be clicked, and clicks it.</summary>
    public Driver Click(string name) => RunUntil(() => FindButton(name) is not null).Click(FindButton(name)!);

    public Driver Click(SceneElement element)
    {
        PointerDriver.Click(element);
        return Step();
    }

    /// <summary>Presses on the element's middle, moves by so many pixels in even steps, and lets go where it stopped.</summary>
    public Driver Drag(SceneElement element, Vector2 pixels, int frames = 10)
    {
        var start = PointerDriver.CenterOf(element);
        Input.MoveMouse(start);
        Input.Press(Key.MouseLeft);
        Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.MoveMouse(start + pixels * frame / frames);
            Step();
        }

        Input.Release(Key.MouseLeft);
        return Step();
    }

    /// <summary>Turns the wheel over the element's middle; positive notches turn it away from the player.</summary>
    public Driver Wheel(SceneElement element, float notches)
    {
        Input.MoveMouse(PointerDriver.CenterOf(element));
        Input.TurnWheel(notches);
        return Step();
    }

    public Driver Tap(Key key)
    {
        Input.Press(key);
        Input.Release(key);
        return Step();
    }

    public void Dispose()
    {
        App.Stop();
        Log.Written -= Record;
    }

    private void Record(LogEntry entry)
    {
        if (entry.Level != LogLevel.Error)
            return;

        lock (_errors)
            _errors.Add(entry);
    }
}

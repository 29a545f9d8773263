using Microsoft.Extensions.Time.Testing;

namespace Testing;

/// <summary>A fresh headless engine, stepped by hand under a fake wall clock. An error that the test did not expect fails it.</summary>
public class TestHost : IDisposable
{
    public const float FrameTime = 1f / 60f;

    private readonly List<LogEntry> _log = [];
    private readonly List<LogEntry> _unexpected = [];
    private readonly List<string> _expected = [];

    /// <param name="settings">Its clock is kept when it is a fake one, as across a restart.</param>
    public TestHost(AppSettings? settings = null)
    {
        settings ??= new AppSettings { Seed = 1 };
        Clock = settings.Clock as FakeTimeProvider ?? new FakeTimeProvider(new DateTimeOffset(2030, 3, 10, 12, 0, 0, TimeSpan.Zero));
        App.Start(settings with { Clock = Clock, Save = settings.Save ?? (settings.DataFolder is null ? new MemorySaveBackend() : null) });
        Addresses.Opener = OpenedAddresses.Add;
        Log.Written += Record;
    }

    /// <summary>What the game asked the system to open. A test never opens a browser.</summary>
    public List<Uri> OpenedAddresses { get; } = [];

    /// <summary>Moves with the frames; advance it to let hours pass.</summary>
    public FakeTimeProvider Clock { get; }

    /// <summary>The screen's density, which a window sets at every start; so it holds across a restart.</summary>
    public float DotsPerInch
    {
        get;
        set => Screen.DotsPerInch = field = value;
    } = Screen.OrdinaryDotsPerInch;

    public IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (_log)
                return [.. _log];
        }
    }

    /// <summary>Brings a component to life on an object of its own.</summary>
    public T Spawn<T>(T component) where T : Component
    {
        Scenes.Spawn(new SceneObject(typeof(T).Name).With(component));
        return component;
    }

    public SceneObject Spawn(SceneObject root) => Scenes.Spawn(root);

    /// <summary>Allows errors that contain the text from now on, and fails the test at its end if there was none.</summary>
    public void ExpectError(string text)
    {
        lock (_log)
            _expected.Add(text);
    }

    public void Step(int frames = 1, float frameTime = FrameTime)
    {
        for (var i = 0; i < frames; i++)
        {
            Clock.Advance(TimeSpan.FromSeconds(frameTime));
            App.Step(frameTime);
            FailOnErrors();
        }
    }

    /// <summary>Steps through unscaled seconds.</summary>
    public void Run(float seconds) => Step(Maths.CeilToInt(seconds / FrameTime));

    public void RunUntil(Func<bool> condition, float withinSeconds = 30f)
    {
        for (var frames = 0; !condition(); frames++)
        {
            if (frames * FrameTime > withinSeconds)
                throw new TimeoutException($"Still waiting after {withinSeconds} s of game time.");
            Step();
        }
    }

    /// <summary>Quits and launches again, with the same save and wall clock.</summary>
    public virtual void Restart()
    {
        App.Start(App.Settings);
        Screen.DotsPerInch = DotsPerInch;
        Addresses.Opener = OpenedAddresses.Add;
    }

    public virtual void Dispose()
    {
        App.Stop();
        Log.Written -= Record;
        GC.SuppressFinalize(this);

        FailOnErrors();
        if (_expected.Find(text => !Logged.Any(entry => Matches(entry, text))) is { } missing)
            throw new InvalidOperationException($"No error held \"{missing}\".");
    }

    private static bool Matches(LogEntry entry, string text) => entry.Level == LogLevel.Error && entry.Message.Contains(text);

    private void Record(LogEntry entry)
    {
        lock (_log)
        {
            _log.Add(entry);
            if (entry.Level == LogLevel.Error && !_expected.Exists(text => Matches(entry, text)))
                _unexpected.Add(entry);
        }
    }

    private void FailOnErrors()
    {
        lock (_log)
        {
            if (_unexpected.Count == 0)
                return;

            var report = string.Join('\n', _unexpected.Take(5));
            _unexpected.Clear();
            throw new InvalidOperationException($"The game logged an error:\n{report}");
        }
    }
}

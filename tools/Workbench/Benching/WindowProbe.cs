using System.Diagnostics;
using System.Runtime;
using Engine.Raylib;
using Talonfall.Content;
using Talonfall.Quality;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Benching;

/// <summary>The game in its window, at 1280x720 on the best preset, with the render scale held at 1 and no cap.</summary>
public static class WindowProbe
{
    /// <summary>Names the data folder that launches share.</summary>
    public const string FolderVariable = "TALONFALL_BENCH_FOLDER";

    /// <summary>A scene's first drawing comes after its load has finished, and belongs to it.</summary>
    private const float SecondsAfterLoad = 0.25f;

    /// <summary>Launches as the desktop does, in real time, until the player can act.</summary>
    public static void Start(Figures figures)
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable);
        ProfileOptimization.SetProfileRoot(folder ?? "");
        ProfileOptimization.StartProfile(folder is null ? null : "start-up.profile");
        App.Start(new AppSettings { DataFolder = folder });
        using var window = Open();
        GameContent.Load();
        WarmUp.PaintLandscapeAhead();
        GameContent.Launch();

        var clock = Stopwatch.StartNew();
        for (var previous = 0.0; Game.Manager is null || Scenes.FindLoaded(Keel.Levels.UISplashScreen.SceneName) is not null;)
        {
            var now = clock.Elapsed.TotalSeconds;
            if (now > 120)
                throw new BenchException("The game did not get past its splash.");

            window.Step((float)(now - previous));
            previous = now;
        }

        figures["start_ms"] = Floors.MillisecondsSinceProcessStart;
        App.Stop();
    }

    /// <summary>From the home screen through the heaviest mission to the load of the next, from a fresh data folder as at a first launch.</summary>
    public static void Fly(Figures figures, bool brief)
    {
        var folder = Environment.GetEnvironmentVariable(FolderVariable) is { } shared ? Directory.CreateDirectory(Path.Combine(shared, "fly")).FullName : null;
        using var game = new Driver(new AppSettings { Seed = 1, DataFolder = folder });
        using var window = Open();
        var headless = game.RunFrame;
        game.RunFrame = window.Step;
        HoldBestPreset(game.Launch(HeadlessProbes.HeaviestLevel));
        var (pilot, idleSeconds) = (new Pilot(game, Skill.Ace), brief ? 0.2f : 2f);

        // The guns below start their warning lights during the first seconds.
        game.Run(idleSeconds * 2f);
        figures["home_alloc_bytes"] = FrameLog.Of(game, () => game.Run(idleSeconds)).BytesPerFrame;
        game.RunFrame = brief ? headless : window.Step;
        pilot.Board();
        game.RunFrame = window.Step;
        Sweep(game, idleSeconds);
        figures["aim_alloc_bytes"] = FrameLog.Of(game, () => Sweep(game, idleSeconds)).BytesPerFrame;
        figures["idle_alloc_bytes"] = Math.Max(figures["home_alloc_bytes"], figures["aim_alloc_bytes"]);

        var collections = GC.CollectionCount(2);
        var mission = FrameLog.Of(game, () => pilot.Fight(brief ? 1f : Pilot.Patience));
        figures["frame_cpu_ms"] = mission.ProcessorMillisecondsPerFrame;
        figures["gen2_collections"] = GC.CollectionCount(2) - collections;
        figures["frames"] = mission.Milliseconds.Count;
        figures["frame_ms"] = mission.Median;
        figures["frame_p99_vs_median"] = mission.Percentile(0.99) / mission.Median;
        figures["draw_calls"] = mission.PeakDrawCalls;

        game.RunFrame = brief ? headless : window.Step;
        pilot.Fight();
        figures["load_frames"] = LongestFrameOfNextLoad(game, pilot, window) / mission.Median;
        figures["peak_mb"] = Process.GetCurrentProcess().PeakWorkingSet64 / (double)(1 << 20);
        BenchException.ThrowIfErrors(game);
    }

    /// <summary>Swings the sight round without firing.</summary>
    internal static void Sweep(Driver game, float seconds, Action? eachFrame = null)
    {
        var controls = new Controls(game);
        for (var end = game.Seconds + seconds; game.Seconds < end; game.Step())
        {
            controls.Lean(new Vector2(MathF.Cos(game.Seconds * 2f), MathF.Sin(game.Seconds * 2f)) * 0.6f);
            eachFrame?.Invoke();
        }

        controls.LetGo();
        game.Step();
    }

    private static Window Open()
    {
        WarmUp.Begin();
        Scenes.PreparesPictures = true;
        return Window.Open("Talonfall", waitForDisplay: false);
    }

    // Every frame is told that it took a sixtieth of a second, so the render scale has no reason to fall.
    private static void HoldBestPreset(Driver game)
    {
        game.RunUntil(() => game.Data.deviceTier.value != PerformanceSettingsManager.UnknownTier);
        game.Data.energySaving.value = false;
        Scenes.Find<PerformanceSettingsManager>()!.SetPerformanceSetting(0);
    }

    private static double LongestFrameOfNextLoad(Driver game, Pilot pilot, Window window)
    {
        // The menus may hide the load or split it in two, so it is every frame near one in which scenes come or go.
        var (elsewhere, load, quietFrom) = (game.RunFrame, new FrameLog(window.Step), 0f);
        game.RunFrame = seconds =>
        {
            if (Scenes.IsBusy)
                quietFrom = game.Seconds + SecondsAfterLoad;
            (game.Seconds < quietFrom ? load.Run : elsewhere)(seconds);
        };
        pilot.Board();
        return load.Percentile(1);
    }
}

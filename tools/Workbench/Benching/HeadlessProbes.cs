using Talonfall.Content;
using Talonfall.Content.Stages;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Benching;

/// <summary>The game without its picture. Each timed load is played once beforehand, so that the compiler is not what is measured.</summary>
public static class HeadlessProbes
{
    /// <summary>The citadel.</summary>
    public const int HeaviestLevel = 15;

    /// <summary>Flown in turn with the game as it ships and with its debug menu left out, which a player never opens and should not pay for.</summary>
    public static void Mission(Figures figures, bool brief)
    {
        var (shipped, without) = (new List<FrameLog>(), new List<FrameLog>());
        for (var round = brief ? 1 : 4; round > 0; round--)
        {
            shipped.Add(Fly(debugMenu: true));
            without.Add(Fly(debugMenu: false));
        }

        // The first of each is where the caches fill. What the runtime itself allocates moves a little between flights, so each side is an average.
        var (timed, timedWithout) = (shipped.Skip(brief ? 0 : 1).ToList(), without.Skip(brief ? 0 : 1).ToList());
        figures["realtime_factor"] = Driver.FrameTime * 1000 / timed.Average(flight => flight.Mean);
        figures["mission_alloc_bytes"] = shipped[^1].BytesPerFrame;
        figures["no_menu_alloc_bytes"] = without[^1].BytesPerFrame;
        figures["debug_menu_alloc_bytes"] = BytesPerFrame(timed) - BytesPerFrame(timedWithout);
        figures["debug_menu_frame_vs_without"] = Median(timed) / Median(timedWithout);
    }

    private static double BytesPerFrame(List<FrameLog> flights) =>
        flights.Sum(flight => flight.BytesPerFrame * flight.Milliseconds.Count) / flights.Sum(flight => flight.Milliseconds.Count);

    private static double Median(List<FrameLog> flights) =>
        flights.SelectMany(flight => flight.Milliseconds).Order().ElementAt(flights.Sum(flight => flight.Milliseconds.Count) / 2);

    /// <summary>The citadel, from the home screen, by the ace. Without the debug menu it is the game as a build that never had one.</summary>
    private static FrameLog Fly(bool debugMenu) => Play(game =>
    {
        var prepare = debugMenu ? null : (Action)(() => Scenes.Define(MainScene.Path, () => MainScene.Build(debugMenu: false)));
        var pilot = new Pilot(game.Launch(HeaviestLevel, prepare), Skill.Ace).Board();
        return FrameLog.Of(game, () => pilot.Fight());
    });

    public static void Stress(Figures figures, bool brief)
    {
        var seconds = brief ? 0.5f : 10f;
        Measure(1);
        var (single, fourfold) = (Measure(1), Measure(4));
        (figures["stress_ms"], figures["stress_solver_ms"]) = single;
        (figures["stress_x4_ms"], figures["stress_x4_solver_ms"]) = fourfold;
        figures["sim_vs_physics"] = single.Frame / single.Solver;
        figures["sim_growth"] = fourfold.Frame / single.Frame;

        (double Frame, double Solver) Measure(int factor) => Play(game =>
        {
            var range = new StressRange(game, factor);
            var before = Physics.SolverTime;
            var log = FrameLog.Of(game, () => range.Fight(seconds));
            return (log.Mean, (Physics.SolverTime - before).TotalMilliseconds / log.Milliseconds.Count);
        });
    }

    public static void Growth(Figures figures, bool brief) => figures["growth_percent"] = Play(game =>
    {
        WarmUp.Begin();
        var pilot = new Pilot(game.Launch(level: 1), Skill.Ace);
        var early = figures["early_heap_mb"] = HeapAfter(brief ? 1 : 5);
        var late = figures["late_heap_mb"] = HeapAfter(brief ? 1 : 45);
        return (late / early - 1) * 100;

        double HeapAfter(int missions)
        {
            for (; missions > 0; missions--)
            {
                // Time for the energy to come back.
                game.Clock.Advance(TimeSpan.FromHours(1));
                pilot.Fly();
            }

            return GC.GetTotalMemory(forceFullCollection: true) / (double)(1 << 20);
        }
    });

    private static T Play<T>(Func<Driver, T> story)
    {
        using var game = new Driver(new AppSettings { Seed = 1 });
        var result = story(game);
        BenchException.ThrowIfErrors(game);
        return result;
    }
}

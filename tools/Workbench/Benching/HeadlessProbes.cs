using Talonfall.Content;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Benching;

/// <summary>The game without its picture. Each timed load is played once beforehand, so that the compiler is not what is measured.</summary>
public static class HeadlessProbes
{
    /// <summary>The citadel.</summary>
    public const int HeaviestLevel = 15;

    public static void Mission(Figures figures, bool brief)
    {
        var flights = Enumerable.Range(0, brief ? 1 : 4).Select(_ => Play(game =>
        {
            var pilot = new Pilot(game.Launch(HeaviestLevel), Skill.Ace).Board();
            return FrameLog.Of(game, () => pilot.Fight());
        })).ToList();

        figures["realtime_factor"] = Driver.FrameTime * 1000 / flights.TakeLast(3).Average(flight => flight.Mean);
        figures["mission_alloc_bytes"] = flights[^1].BytesPerFrame;
    }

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

/*
 * Runs the probes that measure the game and judges their figures. RunAll starts this program anew
 * for each probe, and the child takes the path through RunProbe. The parent reads the last line of
 * the child's output as JSON, merges the figures, derives the ratios that need two probes and
 * compares the result with Budgets. A probe asked for by name runs in this process and is held to
 * no budget.
 */
using System.CommandLine;
using System.Diagnostics;
using System.Reflection.PortableExecutable;
using System.Text.Json;
using Talonfall.Content;

namespace Workbench.Benching;

/// <summary><c>bench</c>: frame, load and memory figures. Machines are noisy, so times stand beside a floor from the same run.</summary>
public static class BenchCommand
{
    /// <summary>
    /// RunAll measures in this order, and the keys are the values that --probe accepts.
    /// </summary>
    private static readonly OrderedDictionary<string, Action<Figures, bool>> Probes = new()
    {
        ["empty-window"] = (figures, _) => Floors.OpenEmptyWindow(figures),
        ["start"] = (figures, _) => WindowProbe.Start(figures),
        ["floor"] = Floors.DrawMeshes,
        ["window"] = WindowProbe.Fly,
        ["mission"] = HeadlessProbes.Mission,
        ["stress"] = HeadlessProbes.Stress,
        ["growth"] = HeadlessProbes.Growth,
        ["lan"] = LanProbe.Measure,
    };

    /// <summary>
    /// Both bounds are inclusive, so 0 to 0 allows no collection at all. RunAll looks up each key
    /// here and throws if it is absent, so a new budget needs a probe or a ratio that sets its
    /// figure.
    /// </summary>
    private static readonly (string Key, double Least, double Most)[] Budgets =
    [
        ("draw_vs_floor", 0, 1.5), ("frame_p99_vs_median", 0, 2), ("draw_calls", 0, 150), ("sim_vs_physics", 0, 2.5), ("sim_growth", 0, 5),
        ("realtime_factor", 50, double.MaxValue), ("idle_alloc_bytes", 0, 64), ("gen2_collections", 0, 0), ("start_vs_floor", 0, 6),
        ("load_frames", 0, 6), ("peak_mb", 0, 450), ("growth_percent", double.MinValue, 10), ("lan_vs_socket", 0, 2),
        ("debug_menu_alloc_bytes", -16, 16), ("debug_menu_frame_vs_without", 0, 1.05),
    ];

    public static Command Create()
    {
        var brief = new Option<bool>("--brief") { Description = "Only shows that the benchmark works: short runs, held to no budget." };
        var probe = new Option<string>("--probe") { Description = "Takes one measurement, in this process, as for a profiler." }
            .AcceptOnlyFromAmong([.. Probes.Keys]);
        return Verdict.Of(
            new Command("bench", "Measures frames, loads and memory against their budgets. It needs a display.") { brief, probe },
            given => given.GetValue(probe) is { } name ? RunProbe(name, given.GetValue(brief)) : RunAll(given.GetValue(brief)));
    }

    private static Verdict RunProbe(string name, bool brief)
    {
        Figures figures = [];
        try
        {
            Probes[name](figures, brief);
        }
        catch (Exception failure) when (failure is Driving.DeadEndException or Engine.Raylib.WindowException or BenchException)
        {
            // RunAll captures only a child's standard output, so the reason still reaches the
            // terminal and does not mix with the figures.
            Console.Error.WriteLine(failure.Message);
            return new Verdict(false, figures);
        }

        foreach (var (key, value) in figures)
            Console.WriteLine($"{key,-24}{value,10:0.###}");
        return new Verdict(true, figures);
    }

    private static Verdict RunAll(bool brief)
    {
        // Only start_vs_floor suffers from this, so the run goes on after the warning.
        if (!Precompiled())
            Console.Error.WriteLine("This workbench compiles the game as it launches, and the game ships precompiled, so start_vs_floor is too high: "
                + "bench the one that 'dotnet publish tools/Workbench -o DIR' makes.");

        Figures figures = [];
        var folder = Directory.CreateTempSubdirectory("talonfall-bench");
        try
        {
            // The launch that counts is the second, as all but one of a player's are.
            foreach (var name in Probes.Keys.Prepend("start"))
            {
                Console.WriteLine($"Measuring: {name}");
                // A repeated key overwrites. "start" runs first and again after "empty-window", so
                // the second start_ms replaces the first, measured with the folder as the first
                // launch left it.
                foreach (var (key, value) in Spawn(name, brief, folder.FullName))
                    figures[key] = value;
            }
        }
        catch (BenchException failure)
        {
            Console.Error.WriteLine(failure.Message);
            return new Verdict(false, figures);
        }
        finally
        {
            folder.Delete(recursive: true);
        }

        // The two sides of each ratio come from different children, so it can be formed only here.
        // A frame of 6 ms over a floor of 5 ms gives 1.2, within the 1.5 allowed.
        figures["draw_vs_floor"] = figures["frame_ms"] / figures["floor_ms"];
        figures["frame_cpu_vs_floor"] = figures["frame_cpu_ms"] / figures["floor_cpu_ms"];
        figures["start_vs_floor"] = figures["start_ms"] / figures["empty_window_ms"];
        var missed = Budgets.Where(budget => figures[budget.Key] < budget.Least || figures[budget.Key] > budget.Most).Select(budget => budget.Key).ToList();
        foreach (var (key, value) in figures)
            Console.WriteLine($"{key,-24}{value,10:0.###}{(missed.Contains(key) && !brief ? "  misses its budget" : "")}");
        // Short runs are too few to judge, so a brief run passes once all probes have succeeded,
        // and its misses are not marked.
        return new Verdict(brief || missed.Count == 0, figures);
    }

    private static bool Precompiled()
    {
        // An assembly compiled ahead of time carries a native header beside its IL; with IL alone,
        // the size of that directory is 0. Without a CLR header the comparison is with null, which
        // gives false.
        using var reader = new PEReader(File.OpenRead(typeof(GameContent).Assembly.Location));
        return reader.PEHeaders.CorHeader?.ManagedNativeHeaderDirectory.Size > 0;
    }

    // Each in a process of its own, so that none inherits another's heap, compiled code or peak of memory.
    private static Figures Spawn(string probe, bool brief, string folder)
    {
        var program = Path.Combine(AppContext.BaseDirectory, nameof(Workbench));
        var start = new ProcessStartInfo(program, ["bench", "--json", "--probe", probe, "--brief", $"{brief}"]) { RedirectStandardOutput = true };
        // Lets the probes that open the game's window find the same data folder across processes.
        start.Environment[WindowProbe.FolderVariable] = folder;
        using var child = Process.Start(start)!;
        // Reading comes before waiting: a child that filled the pipe would block, and the wait
        // would never end.
        var printed = child.StandardOutput.ReadToEnd();
        child.WaitForExit();
        // The JSON is the last line once trailing line ends are trimmed; whatever was printed
        // before it is skipped.
        return child.ExitCode == 0
            ? JsonSerializer.Deserialize<Figures>(printed.TrimEnd().Split('\n')[^1])!
            : throw new BenchException($"The probe '{probe}' failed.");
    }
}

/*
 * Turns command-line options into a loot-box simulation and reports the figures as a table and as
 * a verdict. `Create` binds the options to `Run`, which rejects counts below 1, starts a driver,
 * loads the game content and calls `Simulate`. That gives each box a fresh simulation manager, one
 * box after another, and `Figures` reduces each result to whole-number means, medians and player
 * counts. Content must be loaded before `Simulate` is called, because it finds its boxes in the
 * catalog. Tables go to standard output, while progress and errors go to standard error.
 */
using System.CommandLine;
using Talonfall.Content;
using Talonfall.Equipment;
using Workbench.Driving;

namespace Workbench.Lootboxes;

/// <summary><c>lootboxes</c>: simulated players open the shipped boxes, merge what they can, and count the openings it takes.</summary>
public static class LootboxesCommand
{
    public static Command Create()
    {
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same figures, however many threads share the work.", DefaultValueFactory = _ => 1 };
        var players = new Option<int>("--players") { Description = "How many players open boxes.", DefaultValueFactory = _ => 1000 };
        var openings = new Option<int>("--openings") { Description = "The most boxes that one player opens.", DefaultValueFactory = _ => 500 };
        var wished = new Option<Rarity>("--wished") { Description = "The rarity of the wished items.", DefaultValueFactory = _ => Rarity.Epic };
        // The default is read from a new manager, so that it follows the manager's own field, now
        // 20.
        var threads = new Option<int>("--threads") { Description = "How many threads share the players.", DefaultValueFactory = _ => new EquipmentSimulationManager().threadCount };
        return Verdict.Of(
            new Command("lootboxes", "Opens each shipped loot box for many players, and tells how many openings each rarity and each wish takes.")
            {
                seed, players, openings, wished, threads,
            },
            given => Run(given.GetValue(seed), given.GetValue(players), given.GetValue(openings), given.GetValue(wished), given.GetValue(threads)));
    }

    /// <summary>The figures of every shipped box, as <c>--json</c> prints them.</summary>
    public static LootboxFigures Simulate(int seed, int players, int openings, Rarity wished, int threads, TextWriter? progress = null)
    {
        var boxes = new List<BoxFigures>();
        // Ordering by name keeps the output in a stable order. Every box gets the same seed, and a
        // player draws its wishes before its first roll, so player 7 wishes for the same models at
        // each box.
        foreach (var box in Catalog.All<LootboxData>().OrderBy(box => box.Name))
        {
            // A manager's phase clocks only add up, so a new one for each box keeps the times
            // apart.
            var manager = new EquipmentSimulationManager
            {
                seed = seed,
                simulationCount = players,
                threadCount = threads,
                lootbox = box,
                targetRarity = wished,
                itemsRange = new(1, openings),
                progress = done => progress?.WriteLine($"{box.Name}: {done} of {players} players"),
            };
            var found = manager.Simulate();
            // The manager never starts more threads than players: 20 threads for 5 players means
            // 5. The phase times are summed over the threads, so together they can exceed the
            // duration.
            progress?.WriteLine($"{box.Name}: {found.duration:0.00} s on {Math.Min(threads, players)} threads; {Phases(manager)}");
            boxes.Add(Figures(found, players, wished));
        }

        return new LootboxFigures(seed, players, openings, wished.ToString(), boxes);
    }

    private static Verdict Run(int seed, int players, int openings, Rarity wished, int threads)
    {
        // Checked before anything is loaded. The manager would throw on the same values, since 0
        // openings makes a range from 1 to 0.
        if (players < 1 || openings < 1 || threads < 1)
        {
            Console.Error.WriteLine("--players, --openings and --threads need at least 1.");
            return new Verdict(false, new { });
        }

        using var game = new Driver(new AppSettings { Seed = seed });
        GameContent.Load();
        var figures = Simulate(seed, players, openings, wished, threads, Console.Error);
        figures.boxes.ForEach(Print);
        // Any error that the driver holds fails the verdict, even when the figures are complete.
        // Errors that share a message are printed once.
        var errors = game.Errors.Count;
        game.Errors.DistinctBy(error => error.Message).ToList().ForEach(error => Console.Error.WriteLine(error));
        return new Verdict(errors == 0, figures);
    }

    /// <summary>
    /// Means and medians cover only the players who got there, and drop the fraction: 3 and 4
    /// openings average 3. If nobody got there they are 0, so read them beside the player count.
    /// </summary>
    private static BoxFigures Figures(EquipmentSimulationData found, int players, Rarity wished) => new(
        found.Name,
        players,
        found.itemsRange.X,
        found.itemsRange.Y,
        [.. found.data.Select(rarity => new RarityFigures(
            rarity.rarity.ToString(), rarity.oneEquipmentAverage, rarity.oneEquipmentMedian, rarity.oneEquipment.Count,
            rarity.allEquipmentsAverage, rarity.allEquipmentsMedian, rarity.allEquipments.Count))],
        new WishFigures(
            wished.ToString(),
            EquipmentSimulationData.RarityData.Average(found.wishedEquipments),
            EquipmentSimulationData.RarityData.Median(found.wishedEquipments),
            found.wishedEquipments.Count));

    private static string Phases(EquipmentSimulationManager manager)
    {
        // Taken apart by position, so the names must keep the order of the manager's tuple; the
        // text below follows the order of play instead.
        var (add, merge, objectives, refresh) = manager.phases;
        return $"rolling {add.TotalSeconds:0.00} s, counting {refresh.TotalSeconds:0.00} s, merging {merge.TotalSeconds:0.00} s, wishes {objectives.TotalSeconds:0.00} s";
    }

    private static void Print(BoxFigures box)
    {
        Console.WriteLine($"{box.box}: {box.players} players, {box.fewestOpenings} to {box.mostOpenings} openings each");
        Console.WriteLine("  openings until a player rolls  the first of a rarity      every model at that rarity");
        Console.WriteLine($"  {"rarity",-28} {"mean",6} {"median",7} {"players",8}   {"mean",6} {"median",7} {"players",8}");
        foreach (var rarity in box.rarities)
        {
            // The widths must match those of the header row above, or the columns drift apart.
            Console.WriteLine($"  {rarity.rarity,-28} {rarity.oneEquipmentAverage,6} {rarity.oneEquipmentMedian,7} {rarity.oneEquipmentPlayers,8}   " +
                $"{rarity.allEquipmentsAverage,6} {rarity.allEquipmentsMedian,7} {rarity.allEquipmentsPlayers,8}");
        }

        var wish = box.wishedItems;
        Console.WriteLine($"  one wished model of each type at {wish.rarity} or better, merges included: mean {wish.average}, median {wish.median}, " +
            $"reached by {wish.players} of {box.players}");
    }

    public sealed record LootboxFigures(int seed, int players, int openings, string wished, List<BoxFigures> boxes);

    public sealed record BoxFigures(string box, int players, int fewestOpenings, int mostOpenings, List<RarityFigures> rarities, WishFigures wishedItems);

    /// <summary>
    /// `Figures` fills these six numbers by position, and swapping two of them would still compile.
    /// </summary>
    public sealed record RarityFigures(
        string rarity, int oneEquipmentAverage, int oneEquipmentMedian, int oneEquipmentPlayers, int allEquipmentsAverage, int allEquipmentsMedian, int allEquipmentsPlayers);

    public sealed record WishFigures(string rarity, int average, int median, int players);
}

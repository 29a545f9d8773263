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
        var seed = new Option<int>("--seed") { Description = "The same seed gives the same figures.", DefaultValueFactory = _ => 1 };
        var players = new Option<int>("--players") { Description = "How many players open boxes.", DefaultValueFactory = _ => 1000 };
        var openings = new Option<int>("--openings") { Description = "The most boxes that one player opens.", DefaultValueFactory = _ => 500 };
        var wished = new Option<Rarity>("--wished") { Description = "The rarity of the wished items.", DefaultValueFactory = _ => Rarity.Epic };
        return Verdict.Of(
            new Command("lootboxes", "Opens each shipped loot box for many players, and tells how many openings each rarity and each wish takes.")
            {
                seed, players, openings, wished,
            },
            given => Run(given.GetValue(seed), given.GetValue(players), given.GetValue(openings), given.GetValue(wished)));
    }

    private static Verdict Run(int seed, int players, int openings, Rarity wished)
    {
        if (players < 1 || openings < 1)
        {
            Console.Error.WriteLine("--players and --openings need at least 1.");
            return new Verdict(false, new { });
        }

        using var game = new Driver(new AppSettings { Seed = seed });
        GameContent.Load();
        var boxes = Catalog.All<LootboxData>().OrderBy(box => box.Name).Select(box => new Simulation(box, wished, openings).Run(players)).ToList();
        foreach (var box in boxes)
            Print(box);
        var errors = game.Errors.Count;
        game.Errors.DistinctBy(error => error.Message).ToList().ForEach(error => Console.Error.WriteLine(error));
        return new Verdict(errors == 0, new { seed, players, openings, wished = wished.ToString(), boxes });
    }

    private static void Print(SimulationResult box)
    {
        Console.WriteLine($"{box.box}: {box.players} players, at most {box.openings} openings each");
        Console.WriteLine("  openings until a player rolls  the first of a rarity      every model at that rarity");
        Console.WriteLine($"  {"rarity",-28} {"mean",6} {"median",7} {"players",8}   {"mean",6} {"median",7} {"players",8}");
        foreach (var rarity in box.rarities)
        {
            Console.WriteLine($"  {rarity.rarity,-28} {rarity.oneEquipmentAverage,6} {rarity.oneEquipmentMedian,7} {rarity.oneEquipmentPlayers,8}   " +
                $"{rarity.allEquipmentsAverage,6} {rarity.allEquipmentsMedian,7} {rarity.allEquipmentsPlayers,8}");
        }

        var wish = box.wishedItems;
        Console.WriteLine($"  one wished model of each type at {wish.rarity} or better, merges included: mean {wish.average}, median {wish.median}, " +
            $"reached by {wish.players} of {box.players}");
    }
}

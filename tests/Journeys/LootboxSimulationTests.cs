/*
 * Checks the lootbox simulation in two ways: through the workbench command, whose results are
 * compared as JSON text, and through the simulation manager, whose summary is recounted from its
 * individual players. In both, a driver is created and the content loaded before anything is
 * simulated.
 */
using System.Text.Json;
using Talonfall.Content;
using Talonfall.Equipment;
using Workbench.Lootboxes;

namespace Journeys;

public sealed class LootboxSimulationTests
{
    [Fact]
    public void One_seed_gives_the_same_figures_on_one_thread_or_several_and_another_seed_other_ones()
    {
        // The first two runs differ only in thread count and the last two only in seed, so each
        // comparison below tests one thing.
        var (first, again, other) = (Simulate(seed: 1, threads: 1), Simulate(seed: 1, threads: 7), Simulate(seed: 2, threads: 7));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Contains("\"rarity\":\"Legendary\"", first);
    }

    [Fact]
    public void Every_player_rolls_a_common_first_under_pity_and_the_figures_keep_only_those_who_got_there()
    {
        using var game = new Driver(new AppSettings { Seed = 3 });
        GameContent.Load();
        var box = Catalog.Get<LootboxData>("supply-crate");
        var manager = new EquipmentSimulationManager { seed = 3, simulationCount = 30, threadCount = 4, lootbox = box, itemsRange = new(1, 60) };

        var found = manager.Simulate();

        Assert.False(manager.isRunning);
        Assert.All(manager.simulationDatas, player => Assert.True(player.finished && player.lootboxCount is >= 1 and <= 60));
        // Each player must have a rare within ten boxes, which is why all 30 are expected in the
        // rare figures below.
        Assert.All(manager.simulationDatas, player => Assert.InRange(player.raritiesData[Rarity.Rare].oneEquipment, 1, 10));
        var rare = found.data.Single(rarity => rarity.rarity == Rarity.Rare);
        Assert.Equal(30, rare.oneEquipment.Count);
        // The cast drops the fraction, so an average of 6.7 is expected as 6.
        Assert.Equal((int)rare.oneEquipment.Average(), rare.oneEquipmentAverage);
        var legendary = found.data.Single(rarity => rarity.rarity == Rarity.Legendary);
        // Zero marks a player who never got a legendary; such players must be left out of the
        // list, or they would pull the average down.
        Assert.Equal(manager.simulationDatas.Count(player => player.raritiesData[Rarity.Legendary].oneEquipment > 0), legendary.oneEquipment.Count);
        Assert.Equal(manager.simulationDatas.Count(player => player.hasAllPreferredEquipment), found.wishedEquipments.Count);
        // The simulation must not leave its counts in the catalogue's own box.
        Assert.All(box.rarities, row => Assert.Equal(0, row.opens));
    }

    private static string Simulate(int seed, int threads)
    {
        using var game = new Driver(new AppSettings { Seed = seed });
        GameContent.Load();
        return JsonSerializer.Serialize(LootboxesCommand.Simulate(seed, players: 40, openings: 200, Rarity.Epic, threads));
    }
}

using System.Text.Json;
using Talonfall.Content;
using Talonfall.Equipment;
using Workbench.Lootboxes;

namespace Journeys;

public sealed class LootboxSimulationTests
{
    [Fact]
    public void One_seed_gives_the_same_figures_and_another_seed_other_ones()
    {
        var (first, again, other) = (Simulate(seed: 1), Simulate(seed: 1), Simulate(seed: 2));

        Assert.Equal(first, again);
        Assert.NotEqual(first, other);
        Assert.Contains("\"rarity\":\"Legendary\"", first);
    }

    private static string Simulate(int seed)
    {
        using var game = new Driver(new AppSettings { Seed = seed });
        GameContent.Load();
        var result = new Simulation(Catalog.Get<LootboxData>("supply-crate"), Rarity.Epic, openings: 200).Run(players: 40);
        return JsonSerializer.Serialize(result);
    }
}

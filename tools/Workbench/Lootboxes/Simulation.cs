using System.Text.Json.Serialization;
using Talonfall.Equipment;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Workbench.Lootboxes;

/// <summary>
/// Players who open one box after another. Each counts the openings until its first item of each rarity, until it has every model at
/// that rarity, and until it holds a wished model of each type at the wished rarity, merging as soon as the rules allow.
/// </summary>
public sealed class Simulation(LootboxData box, Rarity wished, int openings)
{
    private readonly List<EquipmentData> _models = Game.Data.equipmentData;

    public SimulationResult Run(int players)
    {
        var one = Enum.GetValues<Rarity>().ToDictionary(rarity => rarity, _ => new List<int>());
        var all = Enum.GetValues<Rarity>().ToDictionary(rarity => rarity, _ => new List<int>());
        var wishes = new List<int>();
        for (var player = 0; player < players; player++)
        {
            // The pity counters belong to the box, and a new player starts from the shipped ones.
            box.Reset();
            Play(one, all, wishes);
        }

        return new SimulationResult(
            box.Name,
            players,
            openings,
            [.. Enum.GetValues<Rarity>().Select(rarity => new RarityFigures(rarity, one[rarity], all[rarity]))],
            new WishFigures(wished.ToString(), wishes));
    }

    private void Play(Dictionary<Rarity, List<int>> one, Dictionary<Rarity, List<int>> all, List<int> wishes)
    {
        var preferred = Enum.GetValues<EquipmentType>()
            .Select(type => _models.Where(model => model.equipmentType == type).ToList())
            .Where(choices => choices.Count > 0)
            .Select(choices => choices[Rng.Range(0, choices.Count)])
            .ToList();
        var rows = new Dictionary<int, List<Item>>();
        var firstOf = new HashSet<Rarity>();
        var modelsAt = Enum.GetValues<Rarity>().ToDictionary(rarity => rarity, _ => new HashSet<EquipmentData>());
        var isWishGranted = false;
        for (var opened = 1; opened <= openings; opened++)
        {
            var item = box.GetEquipment();
            if (firstOf.Add(item.rarity))
                one[item.rarity].Add(opened);
            if (item.data is not null && modelsAt[item.rarity].Add(item.data) && modelsAt[item.rarity].Count == _models.Count)
                all[item.rarity].Add(opened);

            Add(rows, item);
            if (!isWishGranted && preferred.TrueForAll(model => rows.Values.Any(row => row.Exists(owned => owned.data == model && owned.rarity >= wished))))
            {
                isWishGranted = true;
                wishes.Add(opened);
            }

            if (isWishGranted && firstOf.Count == one.Count && modelsAt.Values.All(models => models.Count == _models.Count))
                return;
        }
    }

    /// <summary>Puts the item on its row, and merges there, and on each row that a merge climbs to, while a merge can be made.</summary>
    private static void Add(Dictionary<int, List<Item>> rows, Item item)
    {
        var index = item.rarityIndex;
        rows.TryAdd(index, []);
        rows[index].Add(item);
        while (rows.TryGetValue(index, out var row) && Merge(row) is { } merged)
        {
            index = merged.rarityIndex;
            rows.TryAdd(index, []);
            rows[index].Add(merged);
        }
    }

    private static Item? Merge(List<Item> row)
    {
        foreach (var target in row)
        {
            if (target.IsMaxRarity() || target.GetRaritySettings() is not { } settings || target.GetNextRaritySettings() is null)
                continue;

            var chosen = new List<Item>();
            foreach (var need in settings.mergeType)
            {
                if (row.Find(other => !chosen.Contains(other) && EquipmentManager.IsValidMergeResource(target, need, other)) is { } resource)
                    chosen.Add(resource);
            }

            if (!EquipmentManager.Covers(target, settings.mergeType, chosen))
                continue;

            row.Remove(target);
            chosen.ForEach(resource => row.Remove(resource));
            target.Merge();
            return target;
        }

        return null;
    }
}

/// <param name="openings">The most boxes that one player opens.</param>
public sealed record SimulationResult(string box, int players, int openings, List<RarityFigures> rarities, WishFigures wishedItems);

/// <summary>Openings until a player's first item of a rarity, and until it has every model at that rarity, over the players who got there.</summary>
public sealed record RarityFigures([property: JsonIgnore] Rarity Rarity, [property: JsonIgnore] List<int> OneEquipment, [property: JsonIgnore] List<int> AllEquipments)
{
    public string rarity => Rarity.ToString();

    public int oneEquipmentAverage => Average(OneEquipment);

    public int oneEquipmentMedian => Median(OneEquipment);

    public int oneEquipmentPlayers => OneEquipment.Count;

    public int allEquipmentsAverage => Average(AllEquipments);

    public int allEquipmentsMedian => Median(AllEquipments);

    public int allEquipmentsPlayers => AllEquipments.Count;

    internal static int Average(List<int> counts) => counts.Count == 0 ? 0 : (int)counts.Average();

    internal static int Median(List<int> counts) => counts.Count == 0 ? 0 : (int)counts.Median();
}

public sealed record WishFigures(string rarity, [property: JsonIgnore] List<int> Openings)
{
    public int average => RarityFigures.Average(Openings);

    public int median => RarityFigures.Median(Openings);

    public int players => Openings.Count;
}

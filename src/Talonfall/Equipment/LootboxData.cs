using System.Globalization;

namespace Talonfall.Equipment;

/// <summary>A loot box: rolls a rarity, a model and a rarity level for each new item.</summary>
public sealed class LootboxData : Asset
{
    private const int SimulatedRolls = 1_000_000;

    // No roll reads the pool, the wishes, the level or the value; they are kept so that a box holds all that its designer wrote.
    public List<EquipmentData> equipmentPool = [];
    public bool hasWishedItems;

    /// <summary>In percent.</summary>
    public float wishedProbability;
    public List<Rarity> wishActiveOnRarities = [];
    public List<EquipmentData> wishedItemPool = [];

    /// <summary>One for each rarity, in their order.</summary>
    public RarityProbability[] rarities { get; init; } = [];

    public bool isUpgradable;
    public int maxLevel = 1;
    public int value;

    /// <summary>A new item, which is the caller's to add to the inventory.</summary>
    public EquipmentManager.Equipment GetEquipment() => GetEquipment(Rng.Shared);

    /// <param name="random">The game's own generator, or one of a simulated player's.</param>
    public EquipmentManager.Equipment GetEquipment(RandomStream random)
    {
        var rarity = GetRarity(random);
        var models = Game.Data.equipmentData;
        var model = models.Count == 0 ? null : models[random.Range(0, models.Count)];
        return new EquipmentManager.Equipment(model, rarity, GetRarityLevel(rarity, random), level: 1);
    }

    /// <summary>Each roll advances the pity counters.</summary>
    public Rarity GetRarity() => GetRarity(Rng.Shared);

    public Rarity GetRarity(RandomStream random)
    {
        var won = AdvancePity() ?? DrawByWeight(random);
        won?.opens = 0;
        return won?.rarity ?? Rarity.Common;
    }

    public int GetRarityLevel(Rarity rarity) => GetRarityLevel(rarity, Rng.Shared);

    public int GetRarityLevel(Rarity rarity, RandomStream random)
    {
        var rest = random.Range(0f, 100f);
        foreach (var (i, percent) in rarities[(int)rarity].subProbabilities.Index())
        {
            rest -= percent;
            if (rest <= 0f)
                return i + 1;
        }

        return 1;
    }

    public void Reset()
    {
        foreach (var row in rarities)
            row.opens = 0;
    }

    /// <summary>Logs the share of each rarity over many rolls, pity included, for tuning.</summary>
    public void Simulate()
    {
        foreach (var (rarity, count) in Enumerable.Range(0, SimulatedRolls).CountBy(_ => GetRarity()))
            Log.Info($"{rarity} {(count * 100f / SimulatedRolls).RoundToNearest(0.01f).ToString("0.00", CultureInfo.InvariantCulture)} %", this);
    }

    /// <summary>The first row that is due, if any. Those after it do not count this roll.</summary>
    private RarityProbability? AdvancePity()
    {
        foreach (var row in rarities)
        {
            if (++row.opens >= row.pity && row.pity > 0)
                return row;
        }

        return null;
    }

    /// <summary>A box of the same rows whose counters start again from nothing, as a new player's would.</summary>
    public LootboxData Copy() => new()
    {
        Name = Name,
        equipmentPool = equipmentPool,
        hasWishedItems = hasWishedItems,
        wishedProbability = wishedProbability,
        wishActiveOnRarities = wishActiveOnRarities,
        wishedItemPool = wishedItemPool,
        rarities = [.. rarities.Select(row => row.Copy())],
        isUpgradable = isUpgradable,
        maxLevel = maxLevel,
        value = value,
    };

    private RarityProbability? DrawByWeight(RandomStream random)
    {
        var rest = random.Range(0f, rarities.Sum(row => row.probability));
        foreach (var row in rarities)
        {
            rest -= row.probability;
            if (rest <= 0f)
                return row;
        }

        return null;
    }

    public sealed class RarityProbability
    {
        public Rarity rarity;

        /// <summary>A weight on any scale.</summary>
        public float probability;

        /// <summary>The chance of each rarity level, in percent.</summary>
        public float[] subProbabilities = [];

        /// <summary>Whether the designer means the row to have pity. The roll reads <see cref="pity"/> alone.</summary>
        public bool hasPity;

        /// <summary>The rarity is certain on this roll since it last came; 0 for never.</summary>
        public int pity;

        /// <summary>Rolls since the rarity last came. Not saved.</summary>
        public int opens;

        /// <summary>A counter of the simulations' own, which the roll leaves alone.</summary>
        public int simulationOpens;

        /// <summary>The same row, its counters at nothing.</summary>
        public RarityProbability Copy() =>
            new() { rarity = rarity, probability = probability, subProbabilities = subProbabilities, hasPity = hasPity, pity = pity };

        /// <summary>Gives the n rarity levels of the ladder the weights n, n - 1, ..., 1.</summary>
        public void FillSubProbabilities(EquipmentSettings settings)
        {
            var levels = settings.GetMaxRarityLevel(rarity);
            subProbabilities = [.. Enumerable.Range(0, levels).Select(i => (levels - i) * 100f / (levels * (levels + 1) / 2))];
        }
    }
}

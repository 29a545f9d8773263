namespace Talonfall.Equipment;

/// <summary>What prices and bounds every item: the cost curves, and the ladder of rarity rows that merges climb.</summary>
public sealed class EquipmentSettings : Asset
{
    public const Rarity maxRarity = Rarity.Legendary;

    /// <summary>The index of each rarity's first row.</summary>
    public readonly Dictionary<Rarity, int> rarityIndexes = [];

    /// <summary>Each row by its place on the ladder, from 0.</summary>
    public readonly Dictionary<int, RaritySettings> raritySettingsIndexes = [];

    /// <summary>The highest upgrade level by row, counted from 1.</summary>
    public Curve maxLevelCurve = Curve.Empty;

    /// <summary>Extra levels of a stat, by the rarity's number plus the rarity level.</summary>
    public Curve rarityLevelOffset = Curve.Empty;

    public Curve materialsPerLevel = Curve.Empty;
    public int materialsRoundValue = 1;
    public Curve costPerLevel = Curve.Empty;
    public int costRoundValue = 1;
    public List<Color> rarityColors = [];

    /// <summary>Ordered by rarity.</summary>
    public List<RaritySettings> raritySettings = [];

    public List<EquipmentTypeSettings> equipmentTypeSettings = [];

    /// <summary>Works out what follows from the order of the rows. Call it once they are all there.</summary>
    public void IndexRows()
    {
        rarityIndexes.Clear();
        raritySettingsIndexes.Clear();
        foreach (var (i, row) in raritySettings.Index())
        {
            raritySettingsIndexes.TryAdd(i, row);
            rarityIndexes.TryAdd(row.rarity, i);
            row.index = i + 1;
            row.rarityLevel = row.index - rarityIndexes[row.rarity];
            row.maxLevel = (int)maxLevelCurve.Evaluate(row.index);
            row.color = GetColor(row.rarity);
        }
    }

    /// <summary>Null for a place that the ladder does not have, as an older save may hold.</summary>
    public RaritySettings? FindRow(Rarity rarity, int rarityLevel) =>
        raritySettings.Find(row => row.rarity == rarity && row.rarityLevel == rarityLevel);

    public int GetMaxLevel(Rarity rarity, int rarityLevel) =>
        rarityIndexes.TryGetValue(rarity, out var first) && raritySettingsIndexes.TryGetValue(first + rarityLevel - 1, out var row) ? row.maxLevel : 0;

    public int GetMaxRarityLevel(Rarity rarity) => raritySettings.Count(row => row.rarity == rarity);

    public int GetTotalLevel() => raritySettings[^1].maxLevel;

    /// <summary>The materials for the upgrade from this level.</summary>
    public int GetMaterialsCost(int level) => Price(materialsPerLevel.Evaluate(level), materialsRoundValue);

    /// <summary>The credits for the upgrade from this level.</summary>
    public int GetCost(int level) => Price(costPerLevel.Evaluate(level), costRoundValue);

    public Color GetColor(Rarity rarity) => rarityColors.ElementAtOrDefault((int)rarity);

    private static int Price(float exact, int step) => (int)(exact < step ? exact : exact.RoundToNearest(step));

    /// <summary>One step of the rarity ladder.</summary>
    public sealed class RaritySettings
    {
        public Rarity rarity;

        /// <summary>One for each resource that a merge from this row consumes.</summary>
        public MergeType[] mergeType = [MergeType.Identical, MergeType.Identical];

        /// <summary>Among the rows of its rarity, from 1.</summary>
        public int rarityLevel { get; internal set; }

        /// <summary>Among all rows, from 1.</summary>
        public int index { get; internal set; }

        public int maxLevel { get; internal set; }
        public Color color { get; internal set; }
    }

    public sealed record EquipmentTypeSettings(EquipmentType type, Sprite icon, Sprite materialIcon);
}

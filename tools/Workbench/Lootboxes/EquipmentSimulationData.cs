using Talonfall.Equipment;

namespace Workbench.Lootboxes;

/// <summary>What one run of the loot-box simulation found, for the designers to read.</summary>
public sealed class EquipmentSimulationData : Asset
{
    /// <summary>The share of the players after which the run tells how far it has come.</summary>
    public float itemsPercentage;

    /// <summary>The fewest and the most boxes that one player opens.</summary>
    public Vector2Int itemsRange;

    /// <summary>Seconds that the run took.</summary>
    public float duration;

    public DateTime date;

    /// <summary>One entry for each rarity, in their order.</summary>
    public List<RarityData> data = [];

    /// <summary>Openings until each player who got there had all of its wished items.</summary>
    public List<int> wishedEquipments = [];

    /// <summary>For one rarity, the openings that each player took, in the players' order, leaving out those who never got there.</summary>
    public sealed class RarityData
    {
        public Rarity rarity;

        /// <summary>Openings until the player's first item of this rarity.</summary>
        public List<int> oneEquipment = [];

        /// <summary>Openings until the player had had every model at this rarity.</summary>
        public List<int> allEquipments = [];

        public Color color => Game.Data.equipmentSettings.GetColor(rarity);

        public int oneEquipmentAverage => Average(oneEquipment);

        public int allEquipmentsAverage => Average(allEquipments);

        public int oneEquipmentMedian => Median(oneEquipment);

        public int allEquipmentsMedian => Median(allEquipments);

        internal static int Average(List<int> counts) => counts.Count == 0 ? 0 : (int)counts.Average();

        internal static int Median(List<int> counts) => counts.Count == 0 ? 0 : (int)counts.Median();
    }
}

using Keel.Currencies;

namespace Talonfall.Equipment;

public sealed partial class EquipmentManager
{
    /// <summary>An item that the player owns. Lists tell items apart by identity; <see cref="Equals(Equipment)"/> is for merging.</summary>
    public sealed class Equipment
    {
        /// <summary>Its level, rarity or place has changed.</summary>
        public Action? OnUpdate;

        /// <summary>Null when the game no longer has a model of the saved name.</summary>
        public EquipmentData? data;

        public string dataName = "";
        public Rarity rarity;
        public int rarityLevel;
        public int level;
        public bool isEquipped;

        /// <summary>As of the latest scan, like the two lists.</summary>
        public bool isMergeable;

        /// <summary>Every item that could be a resource of this one's merge.</summary>
        public List<Equipment> allMergeResources = [];

        /// <summary>The resources that a merge would take.</summary>
        public List<Equipment> mergeResources = [];

        private List<StatData> _stats = [];

        public Equipment(EquipmentData? data, Rarity rarity, int rarityLevel, int level)
        {
            (this.data, this.rarity, this.rarityLevel, this.level) = (data, rarity, rarityLevel, level);
            RefreshStats();
        }

        /// <summary>An empty record, for a reader to fill in.</summary>
        public Equipment() : this(null, default, 0, 0)
        {
        }

        public Equipment(Equipment other) : this(other.data, other.rarity, other.rarityLevel, other.level)
        {
        }

        /// <summary>The item's row on the rarity ladder, from 0.</summary>
        public int rarityIndex => GetRarityIndex();

        public bool isUpgradable => IsUpgradeable();

        private static EquipmentSettings Settings => Game.Data.equipmentSettings;

        private static EquipmentManager? Manager => Game.Data.GetManager<EquipmentManager>();

        public void RefreshStats() => _stats = data is null
            ? []
            : [data.mainStat, .. data.secondaryStats.Where(secondary => secondary.rarity <= rarity).Select(secondary => secondary.stat)];

        public void Initialize() => RefreshStats();

        public int GetRarityIndex() => Settings.rarityIndexes[rarity] + rarityLevel - 1;

        /// <summary>Keeps the saved name in step with a model that has been swapped.</summary>
        public void OnDataChanged()
        {
            if (data is not null)
                dataName = data.Name;
        }

        public List<StatData> GetStats() => _stats;

        public Equipment ShallowCopy() => (Equipment)MemberwiseClone();

        public float GetValue() => data?.GetValue(this) ?? 0f;

        public EquipmentSettings.RaritySettings? GetRaritySettings() => Settings.FindRow(rarity, rarityLevel);

        public EquipmentSettings.RaritySettings? GetNextRaritySettings() =>
            GetRaritySettings() is { } row ? Settings.raritySettings.ElementAtOrDefault(row.index) : null;

        /// <summary>The stat that belongs to the rarity of the next row.</summary>
        public StatData? GetNextSecondaryStat() =>
            GetNextRaritySettings() is { } next ? data?.secondaryStats.Find(secondary => secondary.rarity == next.rarity)?.stat : null;

        public int GetMaxLevel() => Settings.GetMaxLevel(rarity, rarityLevel);

        public int GetCost() => Settings.GetCost(level);

        public int GetMaterialsCost() => Settings.GetMaterialsCost(level);

        public int GetMaxRarityLevel() => Settings.GetMaxRarityLevel(rarity);

        public bool IsMaxRarity() => rarity == EquipmentSettings.maxRarity;

        public bool IsMaxRarityLevel() => rarityLevel == GetMaxRarityLevel();

        /// <summary>Whether the player can afford the next level, whatever the level cap.</summary>
        public bool IsUpgradeable() =>
            data is not null
            && Manager?.GetMaterialCount(data.equipmentType) >= GetMaterialsCost()
            && CurrencyManager.GetCurrency(UpgradeCurrency)?.value >= GetCost();

        public void Equip()
        {
            if (!isEquipped)
                Manager?.Equip(this);
        }

        public void Unequip()
        {
            if (isEquipped)
                Manager?.Unequip(this);
        }

        public void Upgrade()
        {
            Manager?.UpgradeEquipment(this);
            OnUpdate?.Invoke();
        }

        /// <summary>Climbs one row at no cost, for showing on a copy what a merge gives.</summary>
        public void Merge()
        {
            if (TryClimb())
                OnUpdate?.Invoke();
        }

        /// <summary>The same model on the same row, at any level.</summary>
        public bool Equals(Equipment other) => data == other.data && SharesRowWith(other);

        internal bool SharesRowWith(Equipment other) => rarity == other.rarity && rarityLevel == other.rarityLevel;

        internal bool TryClimb()
        {
            if (IsMaxRarity() || GetNextRaritySettings() is not { } next)
                return false;

            (rarity, rarityLevel) = (next.rarity, next.rarityLevel);
            RefreshStats();
            return true;
        }

        internal void ForgetMergeResources()
        {
            isMergeable = false;
            allMergeResources.Clear();
            mergeResources.Clear();
        }
    }
}

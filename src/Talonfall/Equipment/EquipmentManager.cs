namespace Talonfall.Equipment;

/// <summary>Keeps the player's items and upgrade materials. Changes are saved and announced once a frame, however many there were.</summary>
public sealed partial class EquipmentManager : GameBehavior
{
    /// <summary>The equipped items, at most one of each type.</summary>
    public readonly List<Equipment> equipments = [];

    /// <summary>Every owned item, the equipped ones too.</summary>
    public readonly List<Equipment> equipmentsInventory = [];

    public readonly List<Material> materials = [];

    private bool _save;
    private bool _refresh;
    private bool _refreshEnabled = true;

    public void Save() => _save = true;

    public void Refresh() => _refresh = true;

    /// <summary>While off, saves and refreshes wait.</summary>
    public void SetRefreshEnabled(bool enabled) => _refreshEnabled = enabled;

    public void AddEquipment(EquipmentData data, Rarity rarity, int rarityLevel, int level) =>
        AddEquipment(new Equipment(data, rarity, rarityLevel, level));

    public void AddEquipment(Equipment? item)
    {
        if (item is null)
            return;

        equipmentsInventory.Add(item);
        _save = _refresh = true;
    }

    public void RemoveEquipment(Equipment item)
    {
        if (!equipmentsInventory.Remove(item))
            return;

        // Worn and left in the equipped list, an item merged away would go on adding its stats to every level.
        if (item.isEquipped)
            Unequip(item);
        _refresh = true;
    }

    public void Equip(Equipment item)
    {
        equipments.Find(worn => worn.data is not null && worn.data.equipmentType == item.data?.equipmentType)?.Unequip();
        equipments.Add(item);
        item.isEquipped = true;
        _save = true;
    }

    public void Unequip(Equipment item)
    {
        equipments.Remove(item);
        item.isEquipped = false;
        _save = true;
    }

    public int GetMaterialCount(EquipmentType type) => FindMaterial(type)?.count ?? 0;

    public void AddMaterials(EquipmentType type, int count)
    {
        if (FindMaterial(type) is not { } material)
            return;

        material.count += count;
        _save = _refresh = true;
    }

    public void RemoveMaterials(EquipmentType type, int count)
    {
        if (FindMaterial(type) is not { } material)
            return;

        material.count = Math.Max(material.count - count, 0);
        _refresh = true;
    }

    /// <summary>Fills the inventory for trying things out.</summary>
    public void AddRandomEquipments()
    {
        foreach (var type in Enum.GetValues<EquipmentType>())
            AddMaterials(type, 500);
        for (var i = 0; i < 10; i++)
            AddEquipment(gameData.equipmentData.RandomItem()!, default(Rarity).GetRandomEnum(), rarityLevel: 1, level: 1);
    }

    protected override void OnCreate()
    {
        gameData.onMainMenu.BindListener(Save);
        App.Quitting += SaveNow;
        Load();
    }

    protected override void OnFrame()
    {
        if (_refreshEnabled && _save)
            SaveNow();
        if (_refreshEnabled && _refresh)
            RefreshNow();
    }

    protected override void OnDestroy() => App.Quitting -= SaveNow;

    private void RefreshNow()
    {
        _refresh = false;
        StartRoutine(RefreshMergeableEquipments());
        foreach (var item in equipmentsInventory.ToArray())
            item.OnUpdate?.Invoke();
    }

    private Material? FindMaterial(EquipmentType type) => materials.Find(material => material.type == type);

    /// <summary>What upgrades of one type of item consume.</summary>
    public sealed class Material
    {
        public EquipmentType type;
        public int count;
    }
}

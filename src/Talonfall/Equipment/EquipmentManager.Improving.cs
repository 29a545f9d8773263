using Keel.Currencies;

namespace Talonfall.Equipment;

public sealed partial class EquipmentManager
{
    private const string UpgradeCurrency = "Soft";
    private const int ItemsScannedPerFrame = 10;

    /// <summary>A scan has brought every item's merge resources up to date.</summary>
    public event Action? OnMergeableEquipmentsRefresh;

    public static bool IsValidMergeResource(Equipment item, MergeType mergeType, Equipment candidate) => candidate != item && mergeType switch
    {
        MergeType.Identical => item.Equals(candidate),
        MergeType.Type => item.data?.equipmentType == candidate.data?.equipmentType && item.SharesRowWith(candidate),
        MergeType.Rarity => item.SharesRowWith(candidate),
        _ => false,
    };

    public void UpgradeEquipment(Equipment item)
    {
        if (!item.IsUpgradeable() || item.level >= item.GetMaxLevel())
            return;

        CurrencyManager.GetCurrency(UpgradeCurrency)!.value -= item.GetCost();
        RemoveMaterials(item.data!.equipmentType, item.GetMaterialsCost());
        item.level++;
        item.OnUpdate?.Invoke();
        _save = true;
    }

    /// <summary>Moves an item up one row and consumes the resources, which are the caller's choice among the other owned items.</summary>
    /// <returns>Whether it merged. A refused merge consumes nothing.</returns>
    public bool MergeEquipment(Equipment item, List<Equipment> resources)
    {
        // The scan that marked the item may be out of date, so nothing that is already spent may be spent again.
        var consumed = resources.Distinct().ToList();
        var areAvailable = consumed.Count == resources.Count && !consumed.Contains(item) && consumed.TrueForAll(equipmentsInventory.Contains);
        if (!item.isMergeable || !areAvailable || item.GetRaritySettings() is not { } row || !Covers(item, row.mergeType, consumed) || !item.TryClimb())
            return false;

        item.isMergeable = false;
        if (!_refreshEnabled)
            item.OnUpdate?.Invoke();
        consumed.ForEach(RemoveEquipment);
        _save = _refresh = true;
        return true;
    }

    /// <summary>Whether each need of the row can be given one of the resources of its own, with none left over.</summary>
    public static bool Covers(Equipment item, IReadOnlyList<MergeType> needs, IReadOnlyList<Equipment> resources)
    {
        if (needs.Count != resources.Count)
            return false;
        if (needs.Count == 0)
            return true;

        for (var i = 0; i < resources.Count; i++)
        {
            if (IsValidMergeResource(item, needs[0], resources[i]) && Covers(item, needs.Skip(1).ToList(), resources.Where((_, j) => j != i).ToList()))
                return true;
        }

        return false;
    }

    /// <summary>Compares every item with every other, and is therefore spread over frames.</summary>
    public Routine RefreshMergeableEquipments()
    {
        var items = equipmentsInventory.FindAll(item => item.data is not null);
        var scanned = 0;
        foreach (var item in items)
        {
            item.ForgetMergeResources();
            if (item.IsMaxRarity())
                continue;

            if (item.GetRaritySettings() is not { } row)
            {
                Log.Info($"No Rarity Settings Found For {item.rarity} with a rarity level of {item.rarityLevel}", this);
                continue;
            }

            FindMergeResources(item, row.mergeType, items);
            if (++scanned % ItemsScannedPerFrame == 0)
                yield return Wait.EndOfFrame;
        }

        OnMergeableEquipmentsRefresh?.Invoke();
    }

    private static void FindMergeResources(Equipment item, MergeType[] needs, List<Equipment> owned)
    {
        item.allMergeResources.AddRange(needs.SelectMany(need => owned.Where(other => IsValidMergeResource(item, need, other))).Distinct());
        foreach (var need in needs)
        {
            var resource = item.allMergeResources.Find(other => !item.mergeResources.Contains(other) && IsValidMergeResource(item, need, other));
            if (resource is null)
            {
                item.mergeResources.Clear();
                return;
            }

            item.mergeResources.Add(resource);
        }

        item.isMergeable = true;
    }
}

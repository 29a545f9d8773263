using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

public sealed partial class UIEquipmentManager
{
    /// <summary>A tile from the pool, or a new one in a container of its own.</summary>
    public UIEquipmentItem SpawnItem(Item item)
    {
        UIEquipmentItem tile;
        if (itemsPool.Count > 0)
        {
            tile = itemsPool[0];
            itemsPool.RemoveAt(0);
        }
        else
        {
            tile = Instantiate(equipmentItem!, grid).Get<UIEquipmentItem>();
            SpawnContainer(tile);
        }

        itemsUsed.Add(tile);
        tile.SetEquipment(item);
        tile.Owner.SetActive(true);
        tile.container!.Owner.SetActive(true);
        if (!equipmentItems.Contains(tile))
            equipmentItems.Add(tile);
        return tile;
    }

    /// <summary>Gives a new tile the place that sorting moves, so that a tile that is switched off keeps its place.</summary>
    public void SpawnContainer(UIEquipmentItem tile) => tile.container = Containers.Wrap(tile, grid!);

    /// <summary>Back to the pool. A tile that is not in use is left alone, so that it cannot be lent out twice.</summary>
    public void DestroyItem(UIEquipmentItem tile)
    {
        equipmentItems.Remove(tile);
        if (!itemsUsed.Remove(tile))
            return;

        tile.Owner.SetActive(false);
        tile.container?.SetParent(grid, keepWorldPose: false);
        tile.container?.SiblingIndex = grid!.ChildCount - 1;
        tile.container?.Owner.SetActive(false);
        itemsPool.Add(tile);
    }

    public void SortItems()
    {
        List<UIEquipmentItem> sorted = [.. equipmentItems.OrderByDescending(tile => tile.equipment is { } item ? KeyOf(item) : -1)];
        if (IsMerging)
            PullMergeableToFront(sorted);

        foreach (var (place, tile) in sorted.Index())
            tile.container?.SiblingIndex = place;
    }

    public void Bake()
    {
    }

    private int KeyOf(Item item) => sortMode switch
    {
        SortMode.Rarity => (int)item.rarity,
        SortMode.Level => item.level,
        SortMode.Type => item.data is null ? -1 : (int)item.data.equipmentType,
        _ => item.data is null ? -1 : (int)item.data.equipmentFamily,
    };

    /// <summary>Each mergeable item, followed by the items that it could consume.</summary>
    private static void PullMergeableToFront(List<UIEquipmentItem> sorted)
    {
        var pulled = new HashSet<UIEquipmentItem>();
        var place = 0;
        foreach (var tile in sorted.ToArray())
        {
            if (tile.equipment is not { isMergeable: true } item || !pulled.Add(tile))
                continue;

            MoveTo(tile);
            foreach (var resource in item.allMergeResources)
            {
                if (sorted.Find(other => other.equipment == resource) is { } follower)
                {
                    pulled.Add(follower);
                    MoveTo(follower);
                }
            }
        }

        void MoveTo(UIEquipmentItem tile)
        {
            sorted.Remove(tile);
            sorted.Insert(Math.Min(place++, sorted.Count), tile);
        }
    }
}

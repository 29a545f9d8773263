namespace Talonfall.Equipment;

/// <summary>The worn items, one slot per type. An item that is put on flies in from its tile in the grid.</summary>
public sealed class UIEquipmentEquipped : GameBehavior
{
    private const float FlightDuration = 0.3f;

    public SceneObject? equipmentItem;
    public List<EquipmentSlot> slots = [];

    private bool _initialized;

    public void Refresh()
    {
        if (!gameData.TryGetManager(out EquipmentManager? inventory))
            return;

        foreach (var slot in slots)
        {
            var worn = inventory.equipments.Find(item => item.data?.equipmentType == slot.equipmentType);
            if (worn is null)
            {
                if (slot.equipmentItem.Exists())
                    Destroy(slot.equipmentItem!.Owner);
                slot.equipmentItem = null;
                continue;
            }

            if (!slot.equipmentItem.Exists())
                slot.equipmentItem = Instantiate(equipmentItem!, slot.parent).Get<UIEquipmentItem>();
            var tile = slot.equipmentItem!;
            if (tile.equipment == worn)
                continue;

            if (_initialized && gameData.GetManager<UIEquipmentManager>(debug: false)?.equipmentItems.Find(other => other.equipment == worn) is { } origin)
                FlyIn(tile, origin);
            tile.SetEquipment(worn);
        }

        _initialized = true;
    }

    protected override void OnActivate() => Refresh();

    private static void FlyIn(UIEquipmentItem tile, UIEquipmentItem origin)
    {
        // A flight still under way ends first, so that the tile comes back to its own place and not to where it was caught.
        Tweens.Kill(tile.Transform, complete: true);
        var place = tile.Transform.LocalPosition;
        tile.Transform.Position = origin.Transform.Position;
        tile.Transform.LocalMoveTo(place, FlightDuration);
    }

    /// <summary>The place of one type's worn item.</summary>
    public sealed class EquipmentSlot
    {
        public EquipmentType equipmentType;
        public Transform? parent;

        /// <summary>The slot's tile, once something is worn there.</summary>
        public UIEquipmentItem? equipmentItem;
    }
}

using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

/// <summary>
/// The merge: a target from the grid, the resources that its row asks for, and a preview of what it becomes. The inventory merges;
/// this panel only lets through a choice that the inventory's rules accept.
/// </summary>
public sealed partial class UIEquipmentMerge : GameBehavior
{
    public Item? targetEquipment;
    public UIEquipmentItem? targetEquipmentItem;
    public List<MergeResource> mergeResources = [];
    public SceneObject? mergeButton, equipmentItem, equipmentMergeResource, arrow, mergeOutline, statsParent, selectParent, slots;

    /// <summary>Shown when the inventory refuses a merge that looked complete.</summary>
    public SceneObject? refusal;

    /// <summary>The line of the stat that the merge unlocks, hidden when it unlocks none.</summary>
    public SceneObject? secondary;

    public MergeSlot resultSlot = new(), mainSlot = new(), slot1 = new(), slot2 = new();
    public Text? instruction, equipmentName, mainStatName, mainStatValue, mainStatNextValue, maxLevelValue, maxLevelNextValue, secondaryStat;

    private LocalisedText? _instructionLocalize;
    private string _missing = "";
    private SceneObject? _arrow1, _arrow2;

    private UIEquipmentManager? InventoryScreen => gameData.GetManager<UIEquipmentManager>(debug: false);

    private MergeType[] Needs => targetEquipment?.GetRaritySettings()?.mergeType ?? [];

    public void ItemClick(UIEquipmentItem tile)
    {
        if (targetEquipmentItem is null)
        {
            SetItem(tile);
            SetResultItem();
        }
        else if (tile == targetEquipmentItem || tile.equipment == targetEquipment)
        {
            ResetSlots();
        }
        else if (slot1.Holds(tile))
        {
            ResetSlot(slot1);
        }
        else if (slot2.Holds(tile))
        {
            ResetSlot(slot2);
        }
        else if (tile.equipment is { } item && targetEquipment!.allMergeResources.Contains(item))
        {
            if (slot1.initialEquipmentItem is not null && slot2.initialEquipmentItem is not null)
                return;
            if (!CanStillCover([.. ChosenItems(), item]))
                return;

            SetResource(tile, slot1.initialEquipmentItem is null ? slot1 : slot2);
        }

        Refresh();
    }

    public void EmptyClick()
    {
        if (targetEquipmentItem is not null)
            ItemClick(targetEquipmentItem);
        else
            InventoryScreen?.SetPanel(InventoryScreen.equippedPanel);
    }

    /// <summary>Hands the target to the animation before the inventory changes it, and plays it only when the inventory has merged.</summary>
    public void Merge()
    {
        if (!IsMergeValid() || !gameData.TryGetManager(out EquipmentManager? inventory))
            return;

        List<UIEquipmentItem> resources = [.. new[] { slot1.equipmentItem, slot2.equipmentItem }.Where(tile => tile.Exists()).Select(tile => tile!)];
        var animation = InventoryScreen?.mergeAnimationPanel ?? Scenes.Find<UIEquipmentMergeAnimation>(includeInactive: true);
        animation?.SetEquipment(targetEquipmentItem!, resources);
        if (!inventory.MergeEquipment(targetEquipment!, [.. resources.Select(tile => tile.equipment!)]))
        {
            refusal?.SetActive(true);
            Refresh();
            return;
        }

        InventoryScreen?.MergeAnimation();
    }

    public void Refresh()
    {
        InventoryScreen?.Refresh();
        RefreshInstruction();
        RefreshStats();
        InventoryScreen?.RefreshMergeableResources(targetEquipmentItem);
        mergeButton?.SetActive(IsMergeValid());
    }

    /// <summary>A target is chosen, and the chosen resources give each need of its row one of its own.</summary>
    public bool IsMergeValid()
    {
        if (targetEquipmentItem is null || targetEquipment is null)
            return false;

        var needs = Needs;
        var isFilled = needs.Length switch
        {
            1 => slot1.initialEquipmentItem is not null,
            2 => slot1.initialEquipmentItem is not null && slot2.initialEquipmentItem is not null,
            _ => false,
        };
        return isFilled && EquipmentManager.Covers(targetEquipment, needs, ChosenItems());
    }

    public List<UIEquipmentItem?> GetResources() => [slot1.equipmentItem, slot2.equipmentItem];

    protected override void OnCreate()
    {
        _instructionLocalize = instruction?.Find<LocalisedText>();
        _instructionLocalize?.Localised.AddListener(FillMissing);
        _arrow1 = slot1.parent?.FindChild("Arrow")?.Owner;
        _arrow2 = slot2.parent?.FindChild("Arrow")?.Owner;
    }

    protected override void OnActivate()
    {
        ResetSlots();
        Refresh();
    }

    protected override void OnDeactivate()
    {
        ResetSlots();
        InventoryScreen?.Refresh();
    }

    private List<Item> ChosenItems() =>
        [.. new[] { slot1.initialEquipmentItem, slot2.initialEquipmentItem }.Where(tile => tile?.equipment is not null).Select(tile => tile!.equipment!)];

    /// <summary>Whether the chosen items can each meet a need of their own, so that a wrong one is never placed.</summary>
    private bool CanStillCover(List<Item> chosen)
    {
        var needs = Needs;
        if (chosen.Count > needs.Length)
            return false;

        return Subsets(needs, chosen.Count).Any(subset => EquipmentManager.Covers(targetEquipment!, subset, chosen));
    }

    private static IEnumerable<MergeType[]> Subsets(MergeType[] needs, int size) => size == 0
        ? [[]]
        : needs.SelectMany((need, i) => Subsets(needs[(i + 1)..], size - 1).Select(rest => (MergeType[])[need, .. rest]));

    /// <summary>One of the merge's places: the tile made for it, and the grid's tile that it stands for.</summary>
    public sealed class MergeSlot
    {
        public Transform? parent;
        public UIEquipmentItem? equipmentItem;
        public UIEquipmentItem? initialEquipmentItem;

        public bool Holds(UIEquipmentItem tile) => tile == initialEquipmentItem || tile == equipmentItem;
    }

    /// <summary>A need of the target's row, and the empty slot that shows it.</summary>
    public sealed class MergeResource
    {
        public MergeType mergeType;
        public UIEquipmentMergeResource? mergeResource;
        public MergeSlot? mergeSlot;
    }
}

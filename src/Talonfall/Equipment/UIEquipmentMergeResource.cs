/*
 * Draws one need of the merge: SetMergeType stores the target, Refresh writes its levels and
 * passes it to the listeners, and the kind of need then decides which icons show.
 */
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

/// <summary>An empty resource slot of the merge, which shows what it needs: the target's very model, or any item of its row.</summary>
public sealed class UIEquipmentMergeResource : GameBehavior
{
    public Item? equipment;
    public Text? level, rarityLevel;
    public SceneObject? rarityParent, typeParent, mainIcon, anyIcon;
    public UIEquipmentListener[] equipmentListeners = [];

    public void Refresh()
    {
        // Activation can come before SetMergeType, so an absent item, or one with a level of 0,
        // leaves the texts alone.
        if (equipment is null || equipment.level == 0 || equipment.rarityLevel == 0)
            return;

        level?.Value = $"Lv.{equipment.level}";
        rarityLevel?.Value = equipment.rarityLevel.ToRomanNumerals();
        RefreshListeners();
    }

    public void SetMergeType(Item item, MergeType type)
    {
        equipment = item;
        Refresh();
        mainIcon?.SetActive(type == MergeType.Identical);
        anyIcon?.SetActive(type != MergeType.Identical);
        // Identical shows the model's icon with the type, Type the general icon with the type, and
        // any other need the general icon alone.
        typeParent?.SetActive(type is MergeType.Identical or MergeType.Type);
    }

    public void RefreshListeners()
    {
        if (equipment is null)
            return;

        foreach (var listener in equipmentListeners.Where(listener => listener.Exists()))
            listener.Refresh(equipment);
    }

    public void GetListeners() => equipmentListeners = [.. FindAllInChildren<UIEquipmentListener>(includeInactive: true)];

    protected override void OnActivate() => Refresh();
}

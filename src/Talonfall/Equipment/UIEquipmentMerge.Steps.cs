/*
 * Fills, empties and redraws the places of the merge panel. SetItem takes the target and lays out
 * its needs, SetResultItem then previews the outcome, and SetResource places a resource; SetItem
 * has to come first, because the others work from the target it stores. In a slot,
 * initialEquipmentItem is the grid tile that counts as chosen, while equipmentItem is the copy
 * built for the panel. RefreshInstruction and RefreshStats rewrite the texts from that state, and
 * ResetSlots clears it before another target is taken.
 */
using System.Globalization;
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

public sealed partial class UIEquipmentMerge
{
    private const float FlightDuration = 0.3f;

    public void ResetSlots()
    {
        (targetEquipment, targetEquipmentItem) = (null, null);
        mergeOutline?.SetActive(false);
        arrow?.SetActive(false);
        slots?.SetActive(false);
        instruction?.Transform.Parent?.Owner.SetActive(false);
        refusal?.SetActive(false);
        // The list keeps its entries until the next SetItem clears it, so a second reset, as when
        // the panel is closed and opened again, meets placeholders that are already destroyed.
        // Exists passes over them.
        foreach (var need in mergeResources.Where(need => need.mergeResource.Exists()))
            Destroy(need.mergeResource!.Owner);
        foreach (var slot in new[] { resultSlot, mainSlot, slot1, slot2 })
            ResetSlot(slot);
        InventoryScreen?.ResetMergeableResources();
    }

    public void ResetSlot(MergeSlot slot)
    {
        // The grid tile is deselected while the slot still refers to it; once the field is null,
        // the slot can no longer reach it. The result slot has no grid tile, hence the null check.
        slot.initialEquipmentItem?.SetSelected(false);
        slot.initialEquipmentItem = null;
        if (slot.equipmentItem.Exists())
            Destroy(slot.equipmentItem!.Owner);
        // With null here, the next SpawnItem or SetResultItem builds a new copy for the slot.
        slot.equipmentItem = null;
        // A refusal belongs to the choice that was refused, so it goes as soon as a slot changes.
        refusal?.SetActive(false);
    }

    /// <summary>
    /// Expects an empty panel: ItemClick comes here only while no target is set.
    /// </summary>
    public void SetItem(UIEquipmentItem tile)
    {
        (targetEquipmentItem, targetEquipment) = (tile, tile.equipment);
        SpawnItem(tile, mainSlot);
        tile.SetSelected(true);
        // Needs reads targetEquipment, so the target must be stored before this; a target without
        // row settings gives an empty array.
        var needs = Needs;
        slots?.SetActive(true);
        slot2.parent?.Owner.SetActive(needs.Length > 1);

        mergeResources.Clear();
        foreach (var (i, need) in needs.Index())
        {
            // The first need belongs to slot1 and the next to slot2, the two places that
            // IsMergeValid looks at.
            var slot = i == 0 ? slot1 : slot2;
            var placeholder = Instantiate(equipmentMergeResource!, slot.parent).Get<UIEquipmentMergeResource>();
            // Moves the placeholder one step earlier among its siblings, with 0 as the floor:
            // index 3 becomes 2, and 0 stays 0.
            placeholder.Transform.SiblingIndex = Math.Max(placeholder.Transform.SiblingIndex - 1, 0);
            placeholder.SetMergeType(targetEquipment!, need);
            mergeResources.Add(new MergeResource { mergeType = need, mergeResource = placeholder, mergeSlot = slot });
        }

        if (needs.Length > 0)
            RefreshInstruction();
    }

    /// <summary>The preview of the target one row up.</summary>
    public void SetResultItem()
    {
        if (targetEquipment is null)
            return;

        if (!resultSlot.equipmentItem.Exists())
            resultSlot.equipmentItem = Instantiate(equipmentItem!, resultSlot.parent).Get<UIEquipmentItem>();
        var result = resultSlot.equipmentItem!;
        result.SetInteractable(false);
        // The preview is a separate Item, so the target keeps its rarity until the inventory
        // merges it. On the last row there is no next one, and the tile is hidden instead.
        if (targetEquipment.GetNextRaritySettings() is { } next)
            result.SetEquipment(new Item(targetEquipment.data, next.rarity, next.rarityLevel, targetEquipment.level));
        else
            result.Owner.SetActive(false);
        mergeOutline?.SetActive(true);
        arrow?.SetActive(true);
    }

    /// <summary>
    /// Checks nothing itself: ItemClick has already made sure that the item is a permitted
    /// resource, that a slot is free and that the needs can still be covered.
    /// </summary>
    public void SetResource(UIEquipmentItem tile, MergeSlot slot)
    {
        SpawnItem(tile, slot);
        tile.SetSelected(true);
    }

    /// <summary>Shows a grid tile's item in a slot, flying in from the grid.</summary>
    public void SpawnItem(UIEquipmentItem tile, MergeSlot slot)
    {
        slot.initialEquipmentItem = tile;
        if (!slot.equipmentItem.Exists())
            slot.equipmentItem = Instantiate(equipmentItem!, slot.parent).Get<UIEquipmentItem>();
        var own = slot.equipmentItem!;
        // A flight still under way is brought to its end first, so that the position read next is
        // the resting place. Read in mid-flight, it would leave a reused tile beside its slot.
        Tweens.Kill(own.Transform, complete: true);
        var place = own.Transform.LocalPosition;
        own.Transform.Position = tile.Transform.Position;
        own.Transform.LocalMoveTo(place, FlightDuration);
        own.SetEquipment(tile.equipment!);
    }

    public void RefreshInstruction()
    {
        var prompt = instruction?.Transform.Parent?.Owner;
        if (targetEquipment is null)
        {
            prompt?.SetActive(false);
            return;
        }

        var needs = Needs;
        if (needs.Length == 0)
            return;

        prompt?.SetActive(true);
        // With two needs and only slot1 filled this is 2 - 1 - 0 = 1, and the player reads "1x".
        var remaining = needs.Length - (slot1.initialEquipmentItem is null ? 0 : 1) - (slot2.initialEquipmentItem is null ? 0 : 1);
        // Stored before the term is set, because FillMissing puts it in place of "#" when the
        // words are written.
        _missing = $"{remaining}<size=70%>x</size>";

        // The Rarity need asks for "same type" and the Type need for "same rarity": the texts of the two terms are written to fit.
        _instructionLocalize?.Term = needs[0] switch
        {
            MergeType.Rarity => "Equipment/required_same_type_equipment",
            MergeType.Type => "Equipment/required_same_rarity_equipment",
            MergeType.Identical => "Equipment/required_identical_equipment",
            _ => "",
        };
        _arrow1?.SetActive(slot1.initialEquipmentItem is null);
        _arrow2?.SetActive(slot2.initialEquipmentItem is null);
        if (remaining <= 0)
            prompt?.SetActive(false);
    }

    // Also after the instruction's words are written again in another language.
    private void FillMissing() => instruction?.Value = instruction.Value.Replace("#", _missing);

    public void RefreshStats()
    {
        if (targetEquipmentItem is null || targetEquipment is not { data: { } model })
        {
            selectParent?.SetActive(true);
            statsParent?.SetActive(false);
            return;
        }

        selectParent?.SetActive(false);
        statsParent?.SetActive(true);
        equipmentName?.Find<LocalisedText>()?.Term = $"Equipment/equipment_name_{model.Name}";
        mainStatName?.Find<LocalisedText>()?.Term = model.mainStat.GetStatName();
        mainStatValue?.Value = $"{UIEquipmentDetails.Percent(model.GetValue(targetEquipment))}%";
        maxLevelValue?.Value = targetEquipment.GetMaxLevel().ToString(CultureInfo.CurrentCulture);
        var (nextValue, nextMaxLevel, unlocked) = Preview(targetEquipment);
        WriteNext(nextValue, nextMaxLevel, unlocked);
    }

    /// <summary>
    /// The main stat, the level cap and the unlocked stat after a merge. The main stat is read one rarity level up within the item's
    /// own rarity, also when the next row is of the next rarity.
    /// </summary>
    public static (string MainStat, string MaxLevel, Phrase? Secondary) Preview(Item item)
    {
        // An item without a model, or on the last row, gives blank texts and no phrase; WriteNext
        // then empties the columns and hides the line.
        if (item.data is not { } model || item.GetNextRaritySettings() is not { } next)
            return ("", "", null);

        // An item at rarity level 2 is read at level 3 here, while the level cap below comes from
        // the next row.
        var value = UIEquipmentDetails.Percent(model.GetValue(item.rarity, item.rarityLevel + 1, item.level));
        var secondary = item.GetNextSecondaryStat() is { } stat ? UIEquipmentStatLine.Line(stat) : null;
        return ($"{value}%", next.maxLevel.ToString(CultureInfo.CurrentCulture), secondary);
    }

    private void WriteNext(string mainStat, string maxLevel, Phrase? unlocked)
    {
        mainStatNextValue?.Value = mainStat;
        maxLevelNextValue?.Value = maxLevel;
        secondaryStat?.ShowTerm(unlocked);
        secondary?.SetActive(unlocked is not null);
    }
}

/*
 * Draws one item and redraws it whenever the item raises OnUpdate. SetEquipment moves that
 * subscription from the old item to the new one, and OnDestroy ends it. Refresh then hands the
 * item on to the listeners, while selection and validity are set from outside and share the
 * rarity, type and worn objects. Clicks go to the UIEquipmentManager, which decides what they
 * mean.
 */
using Item = Talonfall.Equipment.EquipmentManager.Equipment;

namespace Talonfall.Equipment;

/// <summary>The tile of one item: its level, its rarity level, whether it is worn, chosen or out of reach, and the widgets that follow it.</summary>
public sealed class UIEquipmentItem : GameBehavior
{
    public Item? equipment;
    public Button? button;
    public Text? level, rarityLevel;
    public SceneObject? rarityParent, typeParent, equipped, selected, invalid, badge;

    /// <summary>The tile's own place in a grid or strip, which is moved in its stead.</summary>
    public Transform? container;

    public UIEquipmentListener[] equipmentListeners = [];

    public void SetEquipment(Item item)
    {
        ArgumentNullException.ThrowIfNull(item);
        // A tile from the pool may still hold its last item, whose updates would otherwise go on
        // redrawing it.
        equipment?.OnUpdate -= Refresh;
        item.OnUpdate -= Refresh;
        item.OnUpdate += Refresh;
        equipment = item;
        Refresh();
    }

    public void Refresh()
    {
        // At level 0 or rarity level 0 nothing is drawn: the texts keep what they showed, and the
        // listeners are not called.
        if (equipment is null || equipment.level == 0 || equipment.rarityLevel == 0)
            return;

        level?.Value = $"Lv.{equipment.level}";
        rarityLevel?.Value = equipment.rarityLevel.ToRomanNumerals();
        equipped?.SetActive(equipment.isEquipped);
        RefreshListeners();
    }

    public void RefreshListeners()
    {
        if (equipment is null)
            return;

        foreach (var listener in equipmentListeners.Where(listener => listener.Exists()))
            listener.Refresh(equipment);
    }

    public void SetInteractable(bool interactable) => button?.Interactable = interactable;

    public void SetSelected(bool isSelected)
    {
        selected?.SetActive(isSelected);
        rarityParent?.SetActive(!isSelected);
        typeParent?.SetActive(!isSelected);
        equipped?.SetActive(!isSelected && equipment is { isEquipped: true });
    }

    /// <summary>A chosen tile keeps its state.</summary>
    public void SetValid(bool isValid)
    {
        if (selected is { ActiveInHierarchy: true })
            return;

        invalid?.SetActive(!isValid);
        rarityParent?.SetActive(isValid);
        typeParent?.SetActive(isValid);
        equipped?.SetActive(isValid && equipment is { isEquipped: true });
        SetInteractable(isValid);
    }

    public void OnClick() => gameData.GetManager<UIEquipmentManager>()?.ItemClick(this);

    /// <summary>
    /// Inactive children count too, so that a widget that is hidden now is up to date when it is
    /// shown.
    /// </summary>
    public void GetListeners() => equipmentListeners = [.. FindAllInChildren<UIEquipmentListener>(includeInactive: true)];

    protected override void OnCreate() => button?.Clicked.AddListener(OnClick);

    protected override void OnDestroy() => equipment?.OnUpdate -= Refresh;
}

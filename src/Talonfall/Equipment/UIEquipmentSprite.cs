/*
 * Picks one entry from the model's rarityIcons by rarity and rarity level, and puts its icon or
 * outline on the image. The stored fields are the input, so the parameterless Refresh can redraw
 * without an item.
 */
namespace Talonfall.Equipment;

/// <summary>Shows a model's picture, or its outline, for one place on the rarity ladder.</summary>
public sealed class UIEquipmentSprite : UIEquipmentListener
{
    public EquipmentData? equipmentData;
    public IconType iconType;
    public Rarity rarity;

    /// <summary>From 1.</summary>
    public int rarityLevel = 1;

    private Image? _image;

    public enum IconType
    {
        Main,
        Outline,
    }

    public override void Refresh(EquipmentManager.Equipment equipment)
    {
        (equipmentData, rarity, rarityLevel) = (equipment.data, equipment.rarity, equipment.rarityLevel);
        Refresh();
    }

    public override void Refresh()
    {
        if (equipmentData is null)
            return;

        _image ??= Find<Image>();
        var first = equipmentData.rarityIcons.FindIndex(entry => entry.rarity == rarity);
        if (first < 0 || _image is null)
            return;

        // The entries of one rarity must stand together, lowest level first: if they start at
        // index 4, level 2 is at 4 + 2 - 1 = 5. An index outside the list leaves the picture
        // unchanged.
        var index = first + rarityLevel - 1;
        if (index < 0 || index >= equipmentData.rarityIcons.Count)
            return;

        var entry = equipmentData.rarityIcons[index];
        switch (iconType)
        {
            case IconType.Main:
                _image.Sprite = entry.icon;
                break;
            case IconType.Outline:
                _image.Sprite = entry.outline;
                break;
        }
    }

    protected override void OnCreate() => Refresh();
}

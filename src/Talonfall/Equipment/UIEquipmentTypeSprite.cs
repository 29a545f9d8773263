/*
 * Looks up the icon of the stored type in the equipment settings and puts it on the image; the
 * overloads only store the type first.
 */
namespace Talonfall.Equipment;

/// <summary>Shows the icon of an equipment type.</summary>
public sealed class UIEquipmentTypeSprite : UIEquipmentListener
{
    public EquipmentType equipmentType;

    private Image? _image;

    public override void Refresh(EquipmentManager.Equipment equipment)
    {
        if (equipment.data is null)
            return;

        Refresh(equipment.data.equipmentType);
    }

    public void Refresh(EquipmentType type)
    {
        equipmentType = type;
        Refresh();
    }

    public override void Refresh()
    {
        if (gameData.equipmentSettings is not { } settings)
            return;

        // A type without an entry, or an entry without an icon, ends here, and the image keeps the
        // picture it had.
        if (settings.equipmentTypeSettings.Find(entry => entry.type == equipmentType) is not { icon: { } icon })
            return;

        _image ??= Find<Image>();
        _image?.Sprite = icon;
    }

    protected override void OnCreate() => Refresh();
}

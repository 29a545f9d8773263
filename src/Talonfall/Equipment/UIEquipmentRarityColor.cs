namespace Talonfall.Equipment;

/// <summary>Gives its image the colour of a rarity.</summary>
public sealed class UIEquipmentRarityColor : UIEquipmentListener
{
    public Rarity rarity;

    /// <summary>Keeps the image's own brightness, and takes only the rarity's hue and saturation.</summary>
    public bool keepValue;

    private Graphic? _image;

    public override void Refresh(EquipmentManager.Equipment equipment) => Refresh(equipment.rarity);

    public void Refresh(Rarity rarity)
    {
        if (!this.Exists())
            return;

        this.rarity = rarity;
        Refresh();
    }

    public override void Refresh()
    {
        if (gameData.equipmentSettings is not { } settings)
            return;

        _image ??= Find<Graphic>();
        if (_image is null)
            return;

        var color = settings.rarityColors.ElementAtOrDefault((int)rarity);
        if (keepValue)
            color = Color.FromHsv(color.GetHue(), color.GetSaturation(), _image.Color.GetValue());
        _image.Color = keepValue ? color.GetOpaque() : color;
    }

    protected override void OnCreate() => Refresh();
}

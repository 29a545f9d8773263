namespace Talonfall.Equipment;

/// <summary>One secondary stat of the details, locked until the item reaches the line's rarity.</summary>
public sealed class UIEquipmentStatLine : UIEquipmentListener
{
    private const float DimmedValue = 0.7f;

    /// <summary>The rarity at which the line's stat counts.</summary>
    public Rarity rarity;

    public Text? description;
    public SceneObject? locked, unlocked;
    public Image? background;

    public override void Refresh(EquipmentManager.Equipment equipment)
    {
        var stat = equipment.data?.secondaryStats.Find(secondary => secondary.rarity == rarity);
        Owner.SetActive(stat is not null);
        var isLocked = equipment.rarity < rarity;
        locked?.SetActive(isLocked);
        unlocked?.SetActive(!isLocked);
        if (description is not null)
        {
            var color = description.Color;
            description.Color = Color.FromHsv(color.GetHue(), color.GetSaturation(), isLocked ? DimmedValue : 1f);
            if (stat is not null)
                description.ShowTerm(Line(stat.stat));
        }

        Refresh();
    }

    public override void Refresh() => background?.Color = gameData.equipmentSettings.GetColor(rarity);

    /// <summary>A secondary stat and its bonus, a fraction of a multiplier shown in whole percent: "Damage · against boats +5%".</summary>
    public static Phrase Line(StatData stat)
    {
        var percent = MathF.Round(stat.GetValue(1) * 100f).ToString(System.Globalization.CultureInfo.CurrentCulture);
        return new Phrase("stat_bonus", stat.GetStatDescription(), percent);
    }
}

namespace Talonfall.Equipment;

/// <summary>A model of equipment. Saved items refer to it by name, so renaming one orphans what players own.</summary>
public sealed class EquipmentData : Asset
{
    public EquipmentType equipmentType;
    public Family equipmentFamily;
    public string description = "";
    public StatData mainStat = new();
    public List<SecondaryStat> secondaryStats = [];

    /// <summary>One for each row of the rarity ladder, in its order.</summary>
    public List<RarityIcons> rarityIcons = [];

    public string title => Name;

    public Sprite? icon => GetIcon();

    public Sprite? GetIcon() => rarityIcons.FirstOrDefault()?.icon;

    public float GetValue(EquipmentManager.Equipment item) => mainStat.GetValue(item);

    public float GetValue(Rarity rarity, int rarityLevel, int level) => mainStat.GetValue(rarity, rarityLevel, level);

    /// <param name="rarity">The lowest at which the stat counts.</param>
    public sealed record SecondaryStat(Rarity rarity, StatData stat);

    /// <remarks>The rarity and the rarity level are filled in from the ladder, so that a designer gives only the pictures.</remarks>
    public sealed record RarityIcons(Rarity rarity = Rarity.Common, int rarityLevel = 1, Sprite? icon = null, Sprite? outline = null);
}

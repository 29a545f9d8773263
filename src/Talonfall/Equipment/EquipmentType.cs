namespace Talonfall.Equipment;

/// <summary>The slot that an item is worn in. Saved by number, so the order must stay.</summary>
public enum EquipmentType
{
    Watch,
    Helmet,
    Gun,
    Knife,
    Tag,
    Jacket,
}

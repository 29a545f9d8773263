namespace Talonfall.Equipment;

/// <summary>How fine an item is. Saved by number, so the order must stay.</summary>
public enum Rarity
{
    Common,
    Unusual,
    Rare,
    Excellent,
    Epic,
    Legendary,
}

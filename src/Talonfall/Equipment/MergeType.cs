namespace Talonfall.Equipment;

/// <summary>What a resource must share with the item it is merged into, beside its place on the rarity ladder.</summary>
public enum MergeType
{
    Identical,
    Type,
    Rarity,
}

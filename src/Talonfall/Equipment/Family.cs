namespace Talonfall.Equipment;

/// <summary>What an item is good for; the inventory is sorted by it.</summary>
public enum Family
{
    Big,
    Medium,
    Small,
    Ammo,
    Rewards,
}

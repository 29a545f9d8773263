namespace Talonfall.Equipment;

/// <summary>The weapons that a stat counts for: all, a single one, or those of one slot.</summary>
public enum StatCategory
{
    All,
    Weapon,
    Big,
    Medium,
    Small,
}

namespace Talonfall.Rewards;

/// <summary>What a blueprint improves.</summary>
public enum BlueprintType
{
    Weapon,
    Equipment,
}

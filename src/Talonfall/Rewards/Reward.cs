using Talonfall.Equipment;
using Talonfall.Weapons;

namespace Talonfall.Rewards;

/// <summary>Something to grant the player through <see cref="RewardManager"/>.</summary>
public sealed class Reward
{
    public RewardType rewardType;
    public BlueprintType blueprintType;
    public WeaponType weaponType;
    public EquipmentType equipmentType;

    /// <summary>An amount of currency, or days of sponsor pass.</summary>
    public int rewardQuantity;

    public WeaponData? weapon;

    /// <summary>The currency that pays it; the type's own name for what is no currency.</summary>
    public string CurrencyName => (rewardType, blueprintType) switch
    {
        (RewardType.Blueprints, BlueprintType.Weapon) => Blueprints.CurrencyName(weaponType),
        (RewardType.Blueprints, _) => Blueprints.CurrencyName(equipmentType),
        _ => rewardType.ToString(),
    };
}

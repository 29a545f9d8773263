using Talonfall.Weapons;

namespace Talonfall.Equipment;

/// <summary>One stat of an item: a bonus that is added to a multiplier of 1, so 0.1 is +10 %.</summary>
[Shared]
public sealed class StatData
{
    private const string Nameless = "Null";

    public StatType type;
    public StatTarget target;
    public StatCategory category;

    /// <summary>The one weapon of a stat whose category is <see cref="StatCategory.Weapon"/>.</summary>
    public WeaponData? weapon;

    public ValueType valueType = ValueType.Curve;
    public float fixedValue;

    /// <summary>The value by level.</summary>
    public Curve curve = Curve.Linear((1f, 1f), (500f, 500f));

    /// <summary>The step that computed values are rounded to; 0 for none.</summary>
    public float roundValue;

    public StatValueCalculator? valueCalculator;

    public delegate float StatValueCalculator(int level);

    public enum ValueType
    {
        Fixed,
        Curve,
        Delegate,
    }

    public float GetValue(int level) => valueType switch
    {
        ValueType.Curve => Rounded(curve.Evaluate(level)),
        ValueType.Delegate => valueCalculator is null ? -1f : Rounded(valueCalculator(level)),
        _ => fixedValue,
    };

    public float GetValue(EquipmentManager.Equipment item) => GetValue(item.rarity, item.rarityLevel, item.level);

    /// <summary>The value at a place on the rarity ladder, which counts as a number of extra levels.</summary>
    public float GetValue(Rarity rarity, int rarityLevel, int level) =>
        GetValue(level + (int)Game.Data.equipmentSettings.rarityLevelOffset.Evaluate((int)rarity + rarityLevel));

    public string GetStatName() => Game.Data.GetManager<StatsManager>()?.GetStatName(this) ?? Nameless;

    public Phrase GetStatDescription() => Game.Data.GetManager<StatsManager>()?.GetStatDescription(this) ?? new Phrase(Nameless);

    private float Rounded(float value) => roundValue == 0f ? value : value.RoundToNearest(roundValue);
}

using Talonfall.Weapons;

namespace Talonfall.Equipment;

/// <summary>Sums the stats of the equipped items into multipliers at each level start, so that a hit costs one look-up.</summary>
public sealed class StatsManager : GameBehavior
{
    private readonly Dictionary<string, float> _statValues = [];

    /// <summary>
    /// Every multiplier by name: "Damage_All", "FireRate_Big", "Damage_Air_Big", "Damage_Air_Weapon_howitzer". Entries are
    /// overwritten at each level start and never removed.
    /// </summary>
    public IReadOnlyDictionary<string, float> statValues => _statValues;

    /// <summary>Whether stats of this type can differ by target.</summary>
    public static bool IsTargetStatType(StatType type) =>
        type is StatType.Damage or StatType.CriticalChance or StatType.CriticalDamage or StatType.KillEarnings or StatType.Ammunition;

    public static StatCategory GetStatCategoryFromWeaponType(WeaponType type) => type switch
    {
        WeaponType.Big => StatCategory.Big,
        WeaponType.Medium => StatCategory.Medium,
        WeaponType.Small => StatCategory.Small,
        _ => StatCategory.All,
    };

    /// <summary>The multiplier for all weapons or for those of one slot, whatever the target.</summary>
    public float GetStatValue(StatType type, StatCategory category) => _statValues[new Scope(type, category, StatTarget.All, null).Key];

    /// <summary>The multiplier of one weapon against one kind of target. A target of no particular kind counts as infantry.</summary>
    public float GetWeaponValue(StatType type, StatTarget target, WeaponData weapon)
    {
        if (IsTargetStatType(type))
            return _statValues[new Scope(type, StatCategory.Weapon, target == StatTarget.All ? StatTarget.Infantry : target, weapon).Key];

        Log.Info($"StatType.{type} is a global stat type, you should use the StatsManager.GetStatValue() method instead", this);
        return 1f;
    }

    /// <summary>A chance, from 0 to 1, which is nothing until an item adds to it. Every other stat is a multiplier of 1 and more.</summary>
    public static float BaseOf(StatType type) => type == StatType.CriticalChance ? 0f : 1f;

    /// <summary>The term of the stat's name.</summary>
    public string GetStatName(StatData stat) => $"Stats/{stat.type.ToString().ToLowerInvariant()}";

    /// <summary>The stat's name with the weapons and the targets that it is kept to: "Damage · big weapons · against boats".</summary>
    /// <remarks>The item screens print it before a bonus: empty, a line would read "+5%" and not say what it adds to.</remarks>
    public Phrase GetStatDescription(StatData stat)
    {
        var words = new Phrase(GetStatName(stat));
        if (stat.category == StatCategory.Weapon && stat.weapon is not null)
            words = KeptTo(words, $"Weapons/weapon_name_{stat.weapon.name}");
        else if (stat.category is not (StatCategory.All or StatCategory.Weapon))
            words = KeptTo(words, $"Stats/category_{stat.category.ToString().ToLowerInvariant()}");
        return stat.target == StatTarget.All ? words : KeptTo(words, $"Stats/target_{stat.target.ToString().ToLowerInvariant()}");
    }

    public void CalculateValues()
    {
        foreach (var scope in Enum.GetValues<StatType>().SelectMany(ScopesOf))
            _statValues[scope.Key] = CalculateValue(scope.Type, scope.Category, scope.Target, scope.Weapon);
    }

    public float CalculateValue(StatType type, StatCategory category, StatTarget target, WeaponData? weapon)
    {
        // Nothing is equipped without an inventory. A value of 0 would take away all damage, ammunition and fire rate.
        if (!gameData.TryGetManager(out EquipmentManager? inventory))
            return BaseOf(type);

        var scope = new Scope(type, category, target, weapon);
        var value = BaseOf(type);
        foreach (var item in inventory.equipments)
        {
            foreach (var stat in item.GetStats())
                value += scope.Includes(stat) ? stat.GetValue(item) : 0f;
        }

        return value;
    }

    protected override void OnCreate()
    {
        CalculateValues();
        gameData.onLevelStart.BindListener(CalculateValues);
    }

    private static Phrase KeptTo(Phrase words, string scope) => new("stat_scope", words, new Phrase(scope));

    private IEnumerable<Scope> ScopesOf(StatType type)
    {
        foreach (var category in Enum.GetValues<StatCategory>().Except([StatCategory.Weapon]))
            yield return new Scope(type, category, StatTarget.All, null);
        if (!IsTargetStatType(type))
            yield break;

        foreach (var target in Enum.GetValues<StatTarget>().Except([StatTarget.All]))
        {
            foreach (var weapon in gameData.weaponData)
                yield return new Scope(type, StatCategory.Weapon, target, weapon);
            foreach (var category in Enum.GetValues<StatCategory>().Except([StatCategory.All, StatCategory.Weapon]))
                yield return new Scope(type, category, target, null);
        }
    }

    /// <summary>What one multiplier is for.</summary>
    private readonly record struct Scope(StatType Type, StatCategory Category, StatTarget Target, WeaponData? Weapon)
    {
        public string Key => (Target, Weapon) switch
        {
            (StatTarget.All, _) => $"{Type}_{Category}",
            (_, null) => $"{Type}_{Target}_{Category}",
            _ => $"{Type}_{Target}_Weapon_{Weapon.name}",
        };

        public bool Includes(StatData stat) =>
            stat.type == Type && IsValidCategory(stat) && (!IsTargetStatType(Type) || stat.target == StatTarget.All || stat.target == Target);

        private bool IsValidCategory(StatData stat) => stat.category == StatCategory.All || (Category == StatCategory.Weapon
            ? Weapon is not null && (stat.weapon == Weapon || stat.category == GetStatCategoryFromWeaponType(Weapon.weaponType))
            : stat.category == Category);
    }
}

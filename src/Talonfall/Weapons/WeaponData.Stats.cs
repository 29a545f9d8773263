using System.Globalization;
using Talonfall.Equipment;

namespace Talonfall.Weapons;

public sealed partial class WeaponData
{
    private const int CurrentLevel = -1;
    private const int TrialLevel = 100;

    /// <summary>Under the prestige scheme, upgrades go to this many stats in turn.</summary>
    private const int DealtStats = 3;

    public List<WeaponStat> stats = [];

    /// <summary>Lent for a trial, at its highest level.</summary>
    public bool isInTrialMode;

    public bool TryGetStat(string name, out float value, float roundToNearest = 0.01f, int level = CurrentLevel) =>
        TryGetStat(IndexOfStat(name), out value, roundToNearest, level);

    public bool TryGetStat(string name, out int value, int level = CurrentLevel) => TryGetStat(IndexOfStat(name), out value, level);

    public bool TryGetStat(int index, out float value, float roundToNearest = 0.01f, float level = CurrentLevel)
    {
        value = 0f;
        if (!HasStat(index))
            return false;

        var stat = stats[index];
        if (stat.castToInt && !prestigeData.forceWeaponStatCastToIntFalse)
        {
            TryGetStat(index, out var whole, level);
            value = whole;
            return true;
        }

        level = LevelOnCurve(index, level);
        if (stat.curve.Keys is [.., var last] && level > last.Time)
            Log.Info($"[WeaponData] Trying to get level higher than existing stat curve => max: {last.Time} | asked:{level}", this);
        value = WithEquipment(index, stat.curve.Evaluate(level).RoundToNearest(roundToNearest));
        return true;
    }

    public bool TryGetStat(int index, out int value, float level = CurrentLevel)
    {
        value = HasStat(index) ? (int)WithEquipment(index, MathF.Round(stats[index].curve.Evaluate(LevelOnCurve(index, level)))) : 0;
        return HasStat(index);
    }

    /// <summary>A stat as the player reads it: with two decimals, even when it is a whole number.</summary>
    public string StatText(int index, int level) =>
        TryGetStat(index, out float value, level: level) ? value.ToString("0.00", CultureInfo.CurrentCulture) : "";

    /// <summary>The same after one more upgrade; empty when none can be bought.</summary>
    public string NextStatText(int index) => level < GetCurrentMaxLevel() ? StatText(index, level + 1) : "";

    /// <summary>Seconds between two shots, at a multiple of the weapon's own rate of fire.</summary>
    public float GetCooldown(float fireRateMultiplier = 1f)
    {
        if (TryGetStat("FIRE_RATE", out float shotsPerSecond))
            return 1f / (shotsPerSecond * fireRateMultiplier);
        return (TryGetStat("EFFICIENCY", out float hundredths) ? hundredths / 100f : cooldown) / fireRateMultiplier;
    }

    /// <summary>Deals the upgrades out to the first three stats, of which the third starts a level ahead. Others follow the first.</summary>
    public int GetStatLevelForWeaponLevel(float weaponLevel, int index)
    {
        var seat = index < DealtStats ? index : 0;
        var upgrades = Math.Max(Maths.CeilToInt(weaponLevel - 1f), 0);
        var share = (upgrades + DealtStats - 1 - seat) / DealtStats;
        return (seat == DealtStats - 1 ? 2 : 1) + share;
    }

    public void ComputeWeaponStatsLevels()
    {
        for (var i = 0; i < stats.Count; i++)
            stats[i].statLevel = GetStatLevelForWeaponLevel(_level, i);
    }

    /// <summary>Multiplies a stat by what the player wears. Damage is left to the hit, where the kind of target is known.</summary>
    public float ApplyItemStatModifier(int statIndex, float valueToChange)
    {
        StatType? type = stats[statIndex].name switch
        {
            "ACCURACY" => StatType.Accuracy,
            "SPEED" or "HOMING_SPEED" => StatType.Speed,
            "RANGE" => StatType.Range,
            "MISSILES" => StatType.Projectiles,
            _ => null,
        };
        return type is not null && Data.TryGetManager(out StatsManager? equipment)
            ? valueToChange * equipment.GetStatValue(type.Value, StatsManager.GetStatCategoryFromWeaponType(weaponType))
            : valueToChange;
    }

    private bool HasStat(int index) => index >= 0 && index < stats.Count;

    private int IndexOfStat(string statName)
    {
        for (var i = 0; i < stats.Count; i++)
        {
            if (stats[i].name == statName)
                return i;
        }

        return -1;
    }

    private float LevelOnCurve(int index, float asked)
    {
        var weaponLevel = isInTrialMode ? TrialLevel : asked == CurrentLevel ? level : asked;
        if (!Data.weaponUpgradePrestige.value && !Data.weaponUpgradeSlower.value)
            return Math.Min(weaponLevel, GetWeaponUpgradeNumberOfLevel());

        float statLevel = GetStatLevelForWeaponLevel(weaponLevel, index);
        return Math.Min(prestigeData.useLevelMapping ? prestigeData.levelMapping.Evaluate(statLevel) : statLevel, numberOfLevelsPrestige);
    }

    private float WithEquipment(int index, float value) =>
        Data.featuresEquipment.value && Data.IsPlaying ? ApplyItemStatModifier(index, value) : value;
}

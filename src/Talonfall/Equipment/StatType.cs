/*
 * Each name becomes part of the multiplier keys and the stats' text terms.
 */
namespace Talonfall.Equipment;

/// <summary>What a stat raises.</summary>
public enum StatType
{
    Damage,
    CriticalChance,
    CriticalDamage,
    KillEarnings,
    Accuracy,
    FireRate,
    Speed,
    Range,
    Projectiles,
    Ammunition,
    MissionEarnings,
}

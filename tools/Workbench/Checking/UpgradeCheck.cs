using Talonfall.Weapons;

namespace Workbench.Checking;

/// <summary>
/// An upgrade is paid for, so each one must change a stat as the weapon reads it. A whole-number stat whose curve rises by less
/// than one a level rounds to the same number at some levels, and an upgrade dealt to it there would buy nothing.
/// </summary>
public static class UpgradeCheck
{
    /// <summary>For when the game data is loaded, since its switches decide how upgrades are dealt to the stats.</summary>
    public static IEnumerable<string> Problems(IEnumerable<WeaponData> weapons)
    {
        foreach (var weapon in weapons)
        {
            var top = Game.Data.weaponUpgradePrestige.value ? weapon.numberOfLevelsPrestige : weapon.GetWeaponUpgradeNumberOfLevel();
            var before = Stats(weapon, 1);
            for (var level = 2; level <= top; level++)
            {
                var after = Stats(weapon, level);
                if (after.SequenceEqual(before))
                    yield return $"The weapon \"{weapon.name}\": the upgrade to level {level} changes none of its stats ({Describe(weapon, after)}).";
                before = after;
            }
        }
    }

    private static float[] Stats(WeaponData weapon, int level) =>
        [.. Enumerable.Range(0, weapon.stats.Count).Select(index => weapon.TryGetStat(index, out float value, level: level) ? value : 0f)];

    private static string Describe(WeaponData weapon, float[] values) =>
        string.Join(", ", weapon.stats.Select((stat, index) => $"{stat.name} {values[index]}"));
}

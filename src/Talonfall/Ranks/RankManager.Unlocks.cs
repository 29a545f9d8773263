using Talonfall.Tuning;
using Talonfall.Weapons;

namespace Talonfall.Ranks;

public sealed partial class RankManager
{
    /// <summary>The order in use.</summary>
    public List<WeaponUnlock> weaponUnlocks = [];

    /// <summary>The orders that tuning can choose by name.</summary>
    public Dictionary<string, List<WeaponUnlock>> unlockSequences = [];

    /// <summary>Null when no weapon is unlocked by rank.</summary>
    public bool? HasReachedFirstUnlock => weaponUnlocks is [var first, ..] ? gameData.xpLevel.value >= first.level : null;

    public List<WeaponData> GetWeaponsOrder() => WeaponsOf(weaponUnlocks);

    public List<WeaponData> GetWeaponsOrderForType(WeaponType weaponType) => GetWeaponsOrder().FindAll(weapon => weapon.weaponType == weaponType);

    /// <param name="hardUnlockedMode">Looks for a weapon not yet bought with gold, instead of one not yet reached.</param>
    public WeaponData? GetNextLockedWeapon(bool hardUnlockedMode) =>
        GetWeaponsOrder().Find(weapon => hardUnlockedMode ? !weapon.isHardUnlocked : !weapon.isUnlocked);

    /// <summary>Unlocks every weapon whose rank has been reached.</summary>
    public void CheckForWeaponUnlock()
    {
        foreach (var unlock in weaponUnlocks.Where(unlock => unlock.level <= gameData.xpLevel.value && !unlock.weapon.isUnlocked))
        {
            gameData.weaponsLastUnlockWeaponDay.value = gameData.dayNumber.value;
            _hasUnlockedWeapon = true;
            unlock.weapon.isUnlocked = true;
            if (gameData.weaponHardUnlock.value && CostsNoGold(unlock.weapon))
                unlock.weapon.isHardUnlocked = true;
        }
    }

    /// <summary>Puts the locked weapons on the coming ranks, one to each.</summary>
    public void SetWeaponUnlockLevelBasedOnDay()
    {
        var rank = gameData.xpLevel.value;
        foreach (var unlock in weaponUnlocks.Where(unlock => !unlock.weapon.isUnlocked))
            unlock.level = ++rank;
    }

    private static List<WeaponData> WeaponsOf(List<WeaponUnlock> unlocks) => unlocks.ConvertAll(unlock => unlock.weapon);

    private static bool CostsNoGold(WeaponData weapon) =>
        weapon.order != -1 && HarrowsetLoader.GetClass<WeaponUnlockHardCost>().weaponUnlockHardCost[weapon.order - 1] == 0f;

    private void ChooseUnlockOrder()
    {
        if (unlockSequences.TryGetValue(gameData.weaponsUnlockingSequence.value, out var sequence))
        {
            // A shuffled copy: shuffled in place, the named sequence would hand the seed tools an order already shuffled.
            var seed = gameData.weaponsRandomOrderSeed.value;
            weaponUnlocks = seed == 0
                ? sequence
                : [.. sequence.Zip(WeaponsOf(sequence).Shuffle(seed), (unlock, weapon) => new WeaponUnlock(unlock.level, weapon))];
        }

        if (gameData.weaponsUnlockedBasedOnDay.value)
            SetWeaponUnlockLevelBasedOnDay();
    }

    /// <summary>A weapon and the rank that unlocks it.</summary>
    public sealed class WeaponUnlock(int level, WeaponData weapon)
    {
        public int level = level;
        public WeaponData weapon = weapon;
    }
}

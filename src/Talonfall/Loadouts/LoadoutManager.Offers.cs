using Talonfall.Ranks;
using Talonfall.Weapons;

namespace Talonfall.Loadouts;

public sealed partial class LoadoutManager
{
    private const int PoolSize = 50;
    private const int AmmoStep = 5;
    private const float HighestHardScore = 1.83f;
    private const float LowestEasyScore = 2.5f;

    /// <summary>The lowest share of a full load that a slot may be offered, by level number.</summary>
    public Curve loadoutEasiness = Curve.Constant(1f);

    /// <summary>The blueprints for the best-stocked loadout of an offer.</summary>
    public int blueprintBaseReward;

    /// <summary>How steeply the blueprints rise for the others.</summary>
    public float blueprintRewardMultiplier;

    /// <summary>The latest offer.</summary>
    public List<Loadout> loadouts = [];

    private bool _shouldWeaponTrial;

    /// <summary>Has the next offer lend the next locked weapon.</summary>
    public void MarkForWeaponTrial() => _shouldWeaponTrial = true;

    public void RemoveCurrentWeaponTrial() => _shouldWeaponTrial = false;

    /// <summary>Makes a new offer. A forced difficulty is met as far as the draws allow; a trial is offered alone.</summary>
    public List<Loadout> GenerateLoadouts(int numberOfLoadouts, bool forceDifficulty = false, Difficulty forcedDifficulty = Difficulty.Hard)
    {
        var trialWeapon = _shouldWeaponTrial ? gameData.GetManager<RankManager>()?.GetNextLockedWeapon(gameData.weaponHardUnlock.value) : null;
        _shouldWeaponTrial = false;
        if (trialWeapon is not null)
            (numberOfLoadouts, forceDifficulty, forcedDifficulty) = (1, true, Difficulty.Easy);

        loadouts = forceDifficulty ? DrawOfDifficulty(forcedDifficulty, numberOfLoadouts) : [];
        while (loadouts.Count < numberOfLoadouts)
            loadouts.Add(GetRandomLoadout());

        if (gameData.weaponUpgradeUseBlueprint.value)
            AttachBlueprintRewards();
        if (trialWeapon is not null)
            Lend(trialWeapon, loadouts[0]);
        return loadouts;
    }

    /// <summary>Draws among the player's weapons, with one slot full. It also ends any trial.</summary>
    public Loadout GetRandomLoadout()
    {
        gameData.weaponData.ForEach(weapon => weapon.isInTrialMode = false);

        var loadout = new Loadout { id = Guid.NewGuid().ToString("N"), blueprintTypeValue = default(WeaponType).GetRandomEnum() };
        var fullSlot = default(WeaponType).GetRandomEnum();
        foreach (var slot in Enum.GetValues<WeaponType>())
        {
            var max = maxAmmo[(int)slot];
            var ammo = DrawAmmo(max, isFull: slot == fullSlot);
            loadout.weapons[slot] = new WeaponLoadoutData(DrawWeapon(slot), ammo, (float)ammo / max);
        }

        Assess(loadout);
        return loadout;
    }

    /// <summary>Logs how the scores are spread, for tuning the easiness.</summary>
    public void GetScoreStatisticalAnalysis()
    {
        var scores = Enumerable.Range(0, 1_000_000).Select(_ => GetRandomLoadout().score).ToArray();
        foreach (var percent in (int[])[20, 50, 80])
            Log.Info($"{percent}% Percentile {Percentile(scores, percent / 100f)}", this);
    }

    /// <summary>Interpolates between neighbours. Sorts the values in place.</summary>
    public static float Percentile(float[] values, float fraction)
    {
        Array.Sort(values);
        var position = (values.Length - 1) * fraction;
        var below = (int)position;
        return float.Lerp(values[below], values[Math.Min(below + 1, values.Length - 1)], position - below);
    }

    private static void Assess(Loadout loadout)
    {
        var entries = loadout.weapons.Values;
        loadout.score = entries.Sum(entry => entry.score);
        foreach (var entry in entries)
            entry.loadoutScore = loadout.score;

        loadout.combination = string.Join('/', entries.Select(entry => entry.data.name));
        loadout.hash = loadout.combination + string.Join('/', entries.Select(entry => entry.ammo));
        loadout.difficulty = loadout.score switch
        {
            <= HighestHardScore => Difficulty.Hard,
            >= LowestEasyScore => Difficulty.Easy,
            _ => Difficulty.Medium,
        };
    }

    private List<Loadout> DrawOfDifficulty(Difficulty difficulty, int mostWanted) =>
    [
        .. Enumerable.Range(0, PoolSize).Select(_ => GetRandomLoadout())
            .Where(loadout => loadout.difficulty == difficulty).DistinctBy(loadout => loadout.hash).Take(mostWanted),
    ];

    /// <summary>Falls back on the slot's starter, so that there is a mission to fly even with all of its weapons locked.</summary>
    private WeaponData DrawWeapon(WeaponType slot) =>
        gameData.weaponData.FindAll(weapon => weapon.weaponType == slot && weapon.isUnlocked && weapon.isHardUnlocked).RandomItem()
        ?? weapons.First(weapon => weapon.weaponType == slot);

    private int DrawAmmo(int max, bool isFull)
    {
        var ammo = isFull ? max : Rng.Range(Maths.RoundToInt(loadoutEasiness.Evaluate(gameData.levelNumber.value) * max), max + 1);
        ammo = Math.Max(ammo, (int)MathF.Ceiling(max / 10f));
        return max < AmmoStep ? ammo : (int)((float)ammo).RoundToCeiling(AmmoStep);
    }

    private void AttachBlueprintRewards()
    {
        foreach (var loadout in loadouts)
        {
            var shortfall = loadouts.Max(other => other.score) / loadout.score - 1f;
            loadout.blueprintReward = Maths.RoundToInt((blueprintRewardMultiplier * shortfall + 1f) * blueprintBaseReward);
        }
    }

    private void Lend(WeaponData weapon, Loadout loadout)
    {
        weapon.isInTrialMode = true;
        gameInstance.currentWeaponInTrialMode = weapon;
        var replaced = loadout.weapons[weapon.weaponType];
        loadout.weapons[weapon.weaponType] = new WeaponLoadoutData(weapon, replaced.ammo, replaced.score) { isTrial = true };
    }
}

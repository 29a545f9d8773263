using Talonfall.Analytics;
using Talonfall.Equipment;
using Talonfall.Rewards;
using Talonfall.Weapons;

namespace Talonfall.Loadouts;

/// <summary>Draws the loadouts that are offered before a mission, and puts weapons into the aircraft's three slots.</summary>
public sealed partial class LoadoutManager : GameBehavior
{
    private static readonly int[] LuckyAmmoBySlot = [1, 10, 100];

    /// <summary>Fitted at every level start, so a pick only lasts when it is made after that.</summary>
    public WeaponData[] weapons = [];

    /// <summary>Applies to every hit. Boosters raise it, and each pick puts it back.</summary>
    public float globalDamageMultiplier = 1f;

    public int selectedLoadout;

    private readonly bool[] _isStartingAmmoBoosted = new bool[WeaponManager.SlotCount];

    /// <summary>The full load of each slot.</summary>
    public int[] maxAmmo => Guns!.maxAmmo;

    private WeaponManager? Guns => gameData.GetManager<WeaponManager>();

    /// <summary>Null until there has been an offer.</summary>
    public Loadout? GetCurrentLoadout() => loadouts.ElementAtOrDefault(selectedLoadout);

    public void PickLoadout(int index)
    {
        if (loadouts.IsIndexOutOfRange(index))
        {
            Log.Error($"Index out of range. Picked loadout {index} but there are only {loadouts.Count} loadouts", this);
            return;
        }

        Guns?.loadout = loadouts[index];
        selectedLoadout = index;
        ReportPick();
        foreach (var entry in loadouts[index].weapons.Values)
            SetWeapon(entry.data, entry.ammo);
        globalDamageMultiplier = 1f;
    }

    /// <param name="testing">Leaves alone the ammunition that the slot starts a level with.</param>
    public void SetWeapon(WeaponData data, int ammo, bool testing = false) => Arm(data, ammo, isBoosted: false, testing);

    public void ApplyAmmoMultiplier(float multiplier)
    {
        foreach (var ammo in Guns!.ammoInts)
            ammo.value = (int)MathF.Ceiling(ammo.value * multiplier);
    }

    public void ApplyWeaponCooldownMultiplier(float multiplier)
    {
        foreach (ref var cooldown in Guns!.gunCooldown.AsSpan())
            cooldown *= multiplier;
    }

    public void ApplyGlobalDamageMultiplier(float multiplier) => globalDamageMultiplier = multiplier;

    /// <summary>Pays the blueprints of the loadout that was flown, times the claim's factor.</summary>
    public void ClaimBlueprintReward(float factor)
    {
        if (GetCurrentLoadout() is { } loadout)
            Blueprints.GetBlueprintCurrency(loadout.blueprintTypeValue)?.value += (int)(loadout.blueprintReward * factor);
    }

    protected override void OnCreate() => gameData.onLevelStart.BindListener(OnLevelStart);

    /// <summary>What equipment adds for big weapons alone is not a factor but the chance of extra rounds, in any slot.</summary>
    private static int WithAmmoBonus(int ammo, int slot, StatsManager stats)
    {
        var factor = stats.GetStatValue(StatType.Ammunition, StatCategory.All);
        var chance = stats.GetStatValue(StatType.Ammunition, StatCategory.Big) - factor;
        // No draw without a chance, so that a gunner without items flies the same run as one without equipment.
        return (int)(factor * ammo) + (chance > 0f && Rng.Value() <= chance ? LuckyAmmoBySlot[slot] : 0);
    }

    /// <param name="isBoosted">The equipment's bonus is already part of <paramref name="ammo"/>.</param>
    private void Arm(WeaponData data, int ammo, bool isBoosted, bool testing)
    {
        if (Guns is not { } guns)
            return;

        var slot = (int)data.weaponType;
        var stats = gameData.featuresEquipment.value ? gameData.GetManager<StatsManager>() : null;
        var fireRateBonus = stats?.GetStatValue(StatType.FireRate, StatsManager.GetStatCategoryFromWeaponType(data.weaponType)) ?? 1f;
        guns.Mount(data, data.GetCooldown(fireRateBonus) * gameData.globalCooldownMultiplier.value);

        if (stats is not null && !isBoosted)
            (ammo, isBoosted) = (WithAmmoBonus(ammo, slot, stats), true);
        if (!testing)
            (guns.startingAmmo[slot], _isStartingAmmoBoosted[slot]) = (ammo, isBoosted);
        guns.ammoInts[slot].value = ammo;
    }

    private void OnLevelStart()
    {
        if (Guns is not { } guns)
            return;

        foreach (var weapon in weapons)
        {
            var slot = (int)weapon.weaponType;
            Arm(weapon, guns.startingAmmo[slot], _isStartingAmmoBoosted[slot], testing: false);
        }
    }

    private void ReportPick()
    {
        foreach (var (index, loadout) in loadouts.Index())
        {
            foreach (var (slot, entry) in loadout.weapons)
            {
                KeelAnalyticsObject.Instance.OnLoadoutPick?.Invoke(new LoadoutPick(
                    slot.ToString(), entry.data.name,
                    loadout.score.RoundToNearest(0.01f), Lead(loadout.score, slot, rival => rival.loadoutScore),
                    entry.ammo, Lead(entry.ammo, slot, rival => rival.ammo),
                    entry.data.level, Lead(entry.data.level, slot, rival => rival.data.level),
                    gameData.totalPlaytime.value, gameData.levelNumber.value, index == selectedLoadout, loadout.combination, loadout.id));
            }
        }

        // Twice the distance from the mean, which for two loadouts is the difference between them.
        float Lead(float value, WeaponType slot, Func<WeaponLoadoutData, float> measure) =>
            ((value - loadouts.Average(loadout => measure(loadout.weapons[slot]))) * 2f).RoundToNearest(0.01f);
    }
}

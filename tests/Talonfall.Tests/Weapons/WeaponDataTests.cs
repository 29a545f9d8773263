/*
 * Checks how a weapon's stats, pauses, prices, level caps and saved progress come out under the
 * upgrade schemes that the game's flags select. Many tests build a weapon named fixture from
 * simple curves, so the expected figures can be worked by hand, while others use the laser from
 * the catalog. Where flags, saves or currencies matter, a GameHost is created first and the weapon
 * is read against its data. Restarting the host begins a new run over the same save, which
 * separates stored progress from what is only in memory.
 */
using System.Globalization;
using Keel.Currencies;
using Talonfall.Equipment;
using Talonfall.Rewards;
using Talonfall.Weapons;

namespace Talonfall.Tests.Weapons;

public class WeaponDataTests
{
    /// <summary>
    /// Looked up at each use instead of being held, so a test that restarts the game does not go on
    /// using a reference taken before the restart.
    /// </summary>
    private static WeaponData Laser => Catalog.Get<WeaponData>("laser");

    /// <summary>
    /// Each weapon level raises one of three stats by one, in turn. The third starts a level ahead,
    /// so level 1 reads 1, 1, 2, level 2 raises the first and level 3 the second. A fourth stat
    /// wraps round and follows the first.
    /// </summary>
    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(2, 2, 1, 2)]
    [InlineData(3, 2, 2, 2)]
    [InlineData(4, 2, 2, 3)]
    [InlineData(5, 3, 2, 3)]
    public void Upgrades_go_to_the_stats_in_turn(int level, int first, int second, int third) =>
        Assert.Equal([first, second, third, first], Enumerable.Range(0, 4).Select(i => new WeaponData().GetStatLevelForWeaponLevel(level, i)));

    /// <summary>
    /// At weapon level 4 the stats stand at 2, 2, 3, 2, which read 20, 20, 30, 20. The mapping
    /// turns 2 into 3 and 3 into 5, and a top of 4 then cuts the 5 to 4, so the cap comes after the
    /// mapping. The trial row matches weapon level 100: 33 rounds added to 1, 1, 2 give 34, 34, 35.
    /// With both schemes off, every stat reads at the weapon level itself, capped at the top.
    /// </summary>
    [Theory]
    [InlineData(true, false, false, 90, false, false, "20.00 20.00 30.00 20.00")]
    [InlineData(true, false, false, 90, false, true, "20.00 20.40 30.00 20.00")]
    [InlineData(true, false, true, 90, false, false, "30.00 30.00 50.00 30.00")]
    [InlineData(true, false, true, 4, false, false, "30.00 30.00 40.00 30.00")]
    [InlineData(true, false, false, 90, true, false, "340.00 340.00 350.00 340.00")]
    [InlineData(false, true, false, 90, false, false, "20.00 20.00 30.00 20.00")]
    [InlineData(false, false, false, 3, false, false, "30.00 30.00 30.00 30.00")]
    [InlineData(false, false, false, 10, true, false, "100.00 100.00 100.00 100.00")]
    public void A_stat_reads_at_the_level_that_the_scheme_in_use_gives_it(
        bool prestige, bool slower, bool mapped, int top, bool trial, bool forceFloats, string shown)
    {
        using var game = new GameHost();
        (game.Data.weaponUpgradePrestige.value, game.Data.weaponUpgradeSlower.value) = (prestige, slower);
        // Every stat reads ten times the level it is read at; the second is whole, and carries a fraction to be rounded away.
        var weapon = new WeaponData
        {
            Name = "fixture",
            numberOfLevels = top,
            numberOfLevelsPrestige = top,
            isInTrialMode = trial,
            prestigeData = new WeaponPrestigeData
            {
                useLevelMapping = mapped,
                levelMapping = Curve.Linear((1f, 1f), (3f, 5f)),
                forceWeaponStatCastToIntFalse = forceFloats,
            },
            stats =
            [
                Stat("FIRST"),
                Stat("SECOND", fraction: 0.4f),
                Stat("THIRD"),
                Stat("FOURTH"),
            ],
        };
        weapon.SetLevel(4);

        Assert.Equal(shown, string.Join(' ', weapon.stats.Select((_, i) => weapon.StatText(i, weapon.level))));
        Assert.True(weapon.TryGetStat("SECOND", out int whole));
        // The integer form must be the displayed value with its fraction dropped, even when whole
        // numbers are not forced: 20.40 gives 20. The invariant culture keeps the point a decimal
        // separator on any machine.
        Assert.Equal((int)float.Parse(shown.Split(' ')[1], CultureInfo.InvariantCulture), whole);
        // An unknown stat name is reported by false and leaves zero in the out value; it does not
        // throw.
        Assert.Equal((false, 0), (weapon.TryGetStat("FIFTH", out int missing), missing));

        // Only a stat given a fraction is marked as whole, so SECOND alone shows the effect of the
        // cast. The line climbs by 2000 over 200 levels, ten a level.
        static WeaponStat Stat(string name, float fraction = 0f) =>
            new() { name = name, castToInt = fraction > 0f, curve = Curve.Linear((0f, fraction), (200f, 2000f + fraction)) };
    }

    [Fact]
    public void Worn_equipment_lifts_a_weapons_speed_and_missiles_in_a_mission_and_leaves_its_damage_to_the_hit()
    {
        using var game = new GameHost().Boot();
        game.Data.featuresEquipment.value = true;
        // An epic flare gun gives big weapons 5 % more speed, 10 % more missiles and more damage; a common bombardier's helmet 3 % more range;
        // a rare flight jacket every weapon 5 % more accuracy and more damage.
        new EquipmentManager.Equipment(Catalog.Get<EquipmentData>("flare-gun"), Rarity.Epic, 1, 1).Equip();
        new EquipmentManager.Equipment(Catalog.Get<EquipmentData>("bombardier-helmet"), Rarity.Common, 1, 1).Equip();
        new EquipmentManager.Equipment(Catalog.Get<EquipmentData>("flight-jacket"), Rarity.Rare, 1, 1).Equip();
        // The bonuses are worked out from what is worn, so this follows the three Equip calls.
        game.Data.GetManager<StatsManager>()!.CalculateValues();
        // The weapon is of the big type so that the flare gun's bonuses for big weapons apply to
        // it.
        var weapon = new WeaponData
        {
            Name = "fixture",
            weaponType = WeaponType.Big,
            numberOfLevels = 10,
            stats = [Stat("SPEED", 100f), Stat("HOMING_SPEED", 40f), Stat("MISSILES", 20f, whole: true), Stat("DAMAGE", 50f), Stat("RANGE", 30f), Stat("ACCURACY", 60f)],
        };

        // Outside a mission the same equipment is worn but the stats read at their plain values.
        Assert.Equal("100.00 40.00 20.00 50.00 30.00 60.00", Read(weapon));

        game.StartMission();
        // Speed 100 × 1.05 = 105, homing speed 40 × 1.05 = 42, missiles 20 × 1.10 = 22, range 30 ×
        // 1.03 = 30.9 and accuracy 60 × 1.05 = 63. Damage stays at 50 although two of the pieces
        // raise it, so a damage bonus added here as well would count twice.
        Assert.Equal("105.00 42.00 22.00 50.00 30.90 63.00", Read(weapon));
        Assert.True(weapon.TryGetStat("MISSILES", out int missiles));
        Assert.Equal(22, missiles);

        static string Read(WeaponData weapon) => string.Join(' ', weapon.stats.Select((_, i) => weapon.StatText(i, weapon.level)));

        static WeaponStat Stat(string name, float value, bool whole = false) => new() { name = name, castToInt = whole, curve = Curve.Constant(value) };
    }

    /// <summary>
    /// The multiplier divides the pause whatever its source: 1 / (4 × 2) = 0.125, 80 / 100 / 2 =
    /// 0.4 and 1.5 / 2 = 0.75. The DAMAGE rows stand for a weapon that has neither rate stat and
    /// falls back on its cooldown.
    /// </summary>
    [Theory]
    [InlineData("FIRE_RATE", 4f, 1f, 0.25f)]
    [InlineData("FIRE_RATE", 4f, 2f, 0.125f)]
    [InlineData("EFFICIENCY", 80f, 1f, 0.8f)]
    [InlineData("EFFICIENCY", 80f, 2f, 0.4f)]
    [InlineData("DAMAGE", 80f, 1f, 1.5f)]
    [InlineData("DAMAGE", 80f, 2f, 0.75f)]
    public void A_faster_rate_of_fire_shortens_the_pause_between_shots_whichever_stat_sets_it(
        string stat, float value, float fireRateMultiplier, float seconds)
    {
        using var game = new GameHost();
        // Shots a second, or hundredths of a second between shots; a weapon with neither keeps its own pause.
        var weapon = new WeaponData { Name = "fixture", cooldown = 1.5f, stats = [new WeaponStat { name = stat, curve = Curve.Constant(value) }] };

        Assert.Equal(seconds, weapon.GetCooldown(fireRateMultiplier), 0.0001f);
    }

    [Fact]
    public void A_weapon_unlocked_or_bought_with_gold_in_an_earlier_save_stays_so()
    {
        using var game = new GameHost();
        game.Data.weaponHardUnlock.value = true;
        // The keys are written out by hand because existing saves hold them in this form, with the
        // weapon's name in the middle. Renaming a weapon or a saved property would break the link
        // to them.
        SaveStore.Save("WeaponData_laser_isHardUnlocked", 1);
        SaveStore.Save("WeaponData_laser_isUnlocked", 1);

        Assert.True(Laser.isHardUnlocked);
        Assert.True(Laser.isUnlocked);
        // A weapon without a saved entry stays locked, so the laser's entries do not leak to
        // others.
        Assert.False(Catalog.Get<WeaponData>("heat-seeker").isHardUnlocked);
    }

    [Fact]
    public void Progress_outlasts_a_restart_and_each_unlock_is_announced_once()
    {
        using var game = new GameHost();
        var announced = 0;
        Laser.OnUnlocked += () => announced++;
        Laser.isUnlocked = true;
        Laser.isUnlocked = true;
        Laser.isUnlocked = false;
        Laser.isUnlocked = true;
        Laser.DoUpgrade();
        // The first and the last assignment announce, being changes from locked to unlocked.
        // Repeating true or setting false adds nothing, which leaves two.
        Assert.Equal(2, announced);

        // A fresh run has read nothing yet, so the unlock is announced against that and not against the save.
        game.Restart();
        // The handler is attached again for the new run. The count must rise by only one, to 3, so
        // the repeated assignment stays silent here too.
        Laser.OnUnlocked += () => announced++;
        Laser.isUnlocked = true;
        Laser.isUnlocked = true;

        Assert.Equal((3, 2, true), (announced, Laser.level, Laser.isUnlocked));
    }

    /// <summary>
    /// Levels from 1 to 1000 and prestiges from 0 to 1000 are accepted, both ends included.
    /// Anything outside falls back to 1 or 0 and is not clamped, so 1001 reads as level 1, not
    /// 1000.
    /// </summary>
    [Theory]
    [InlineData(7, 7, 3, 3)]
    [InlineData(1000, 1000, 1000, 1000)]
    [InlineData(0, 1, -1, 0)]
    [InlineData(1001, 1, 1001, 0)]
    public void A_saved_level_or_prestige_beyond_reason_reads_as_a_fresh_weapons(int savedLevel, int level, int savedPrestige, int prestige)
    {
        using var game = new GameHost();
        SaveStore.Save("WeaponData_laser_level", savedLevel);
        SaveStore.Save("WeaponData_laser_prestigeLevel", savedPrestige);

        Assert.Equal((level, prestige), (Laser.level, Laser.prestigeLevel));
    }

    [Fact]
    public void After_a_prestige_upgrades_start_over_and_cost_blueprints_unless_an_advert_paid()
    {
        using var game = new GameHost().Boot();
        // Prestige is tried from the current cap, the point at which the weapon reports itself
        // locked until it is done.
        Laser.SetLevel(Laser.GetCurrentMaxLevel());
        Assert.True(Laser.IsLockedByPrestige());

        Laser.DoPrestige();
        Assert.False(Laser.HasEnoughBlueprint());
        Laser.weaponBlueprint!.value = 5;
        // The first upgrade, to level 2, takes one blueprint and leaves 4. The second, paid for by
        // an advert, reaches level 3 and takes none.
        Laser.DoUpgrade();
        Laser.DoUpgrade(wasRV: true);

        Assert.Equal((1, 3, 4), (Laser.prestigeLevel, Laser.level, Laser.weaponBlueprint.value));
        game.Restart();
        // The prestige, the level and the blueprints must all come back from the save, not just
        // the level.
        Assert.Equal((1, 3, 4), (Laser.prestigeLevel, Laser.level, Laser.weaponBlueprint!.value));
    }

    [Fact]
    public void Prices_spread_the_total_over_the_levels_in_round_figures()
    {
        var weapon = new WeaponData
        {
            targetTotalCost = 1000,
            numberOfLevels = 10,
            curveType = Curve.Linear((0f, 0f), (1f, 1f)),
            targetTotalCostPrestige = 10_000,
            numberOfLevelsPrestige = 10,
            curveTypePrestige = Curve.Linear((0f, 0f), (1f, 1f)),
        };

        // Prices share the total in proportion to the level. Levels 2 to 9 add up to 44, so level
        // 2 costs 1000 × 2 / 44 = 45.45, rounded to 45, and level 3 costs 68.2, rounded to 70.
        weapon.ComputeCost();
        weapon.ComputeCostPrestige();

        // The first level is had, and the last is never bought.
        Assert.Equal(Enumerable.Range(2, 8).Select(level => (float)level), weapon.cost.Keys.Select(key => key.Time));
        Assert.Equal([45f, 70f, 90f, 110f, 140f, 160f, 180f, 200f], weapon.cost.Keys.Select(key => key.Value));
        Assert.Equal([450f, 680f, 910f, 1100f, 1400f, 1600f, 1800f, 2000f], weapon.costPrestige.Keys.Select(key => key.Value));
        // The real totals add up the rounded prices, so they drift from the targets: 995 against
        // 1000 and 9940 against 10,000.
        Assert.Equal((995f, 9940f), (weapon.realTotalCost, weapon.realTotalCostPrestige));
    }

    /// <summary>
    /// The price is read at the level to be bought, here 2: the plain curve gives 200 and the
    /// prestige curve 14. Under prestige the reported number of levels stays 10 while the weapon
    /// can climb to 30, so the two are expected separately.
    /// </summary>
    [Theory]
    [InlineData(false, false, 200, 10, 10)]
    [InlineData(false, true, 14, 30, 30)]
    [InlineData(true, false, 14, 10, 30)]
    public void The_next_level_is_priced_and_capped_by_the_scheme_in_use(bool prestige, bool slower, int price, int levels, int top)
    {
        using var game = new GameHost();
        (game.Data.weaponUpgradePrestige.value, game.Data.weaponUpgradeSlower.value) = (prestige, slower);
        var weapon = new WeaponData
        {
            Name = "fixture",
            numberOfLevels = 10,
            numberOfLevelsPrestige = 30,
            cost = Curve.Linear((1f, 100f), (10f, 1000f)),
            costPrestige = Curve.Linear((1f, 7f), (30f, 210f)),
        };

        Assert.Equal((price, levels), (weapon.NextUpgradeCost, weapon.GetWeaponUpgradeNumberOfLevel()));
        // Starting one below the top checks both sides of the limit: one upgrade must take the
        // weapon from not full to full.
        weapon.SetLevel(top - 1);
        Assert.False(weapon.IsAtMaxLevel);
        weapon.DoUpgrade();
        Assert.True(weapon.IsAtMaxLevel);
    }

    [Fact]
    public void Each_prestige_pays_its_step_and_raises_the_cap_up_to_the_last_which_lifts_it()
    {
        using var game = new GameHost();
        var credits = CurrencyManager.GetCurrency("Soft")!;
        // The caps 3, 5 and 7 belong to prestiges 0, 1 and 2. The two rewards pay for the first
        // and the second prestige.
        var weapon = new WeaponData
        {
            Name = "fixture",
            numberOfLevelsPrestige = 9,
            prestigeData = new WeaponPrestigeData
            {
                prestigeCount = 2,
                prestigeMaxLevel = [3, 5, 7],
                blueprintCostPerUpgrade = Curve.Linear((2f, 1f), (10f, 9f)),
                prestigeRewards = new RewardTrack { rewardTrackItems = [Pays(100), Pays(20)] },
            },
        };
        weapon.SetLevel(3);
        // Credits are compared as a gain over this starting value, so the test does not depend on
        // what the wallet holds at first.
        var before = credits.value;
        Assert.Equal((3, true, 1f), (weapon.GetCurrentMaxLevel(), weapon.IsLockedByPrestige(), weapon.LevelProgress));

        weapon.DoPrestige();
        // The first prestige pays 100, puts the level back to 1 and raises the cap to 5. Progress
        // counts from level 1, so it is (1 - 1) / (5 - 1) = 0.
        Assert.Equal((1, 1, 5, 100, 0f), (weapon.prestigeLevel, weapon.level, weapon.GetCurrentMaxLevel(), credits.value - before, weapon.LevelProgress));

        // Blueprints are counted by the level to be reached.
        weapon.weaponBlueprint!.value = 3;
        Assert.True(weapon.HasEnoughBlueprint());
        // Reaching level 2 takes 1 blueprint and level 3 takes 2, which uses up all 3. Level 4
        // would need 3 more, and progress is (3 - 1) / (5 - 1) = 0.5.
        weapon.DoUpgrade();
        weapon.DoUpgrade();
        Assert.Equal((3, 0, false, 0.5f), (weapon.level, weapon.weaponBlueprint.value, weapon.HasEnoughBlueprint(), weapon.LevelProgress));

        weapon.SetLevel(5);
        weapon.DoPrestige();
        weapon.SetLevel(7);
        // The second reward brings the gain to 120. Being at the cap of 7 no longer counts as
        // locked, as no prestige is left to do.
        Assert.Equal((2, 7, 120, false), (weapon.prestigeLevel, weapon.GetCurrentMaxLevel(), credits.value - before, weapon.IsLockedByPrestige()));
        // With this switch on, even a weapon at prestige 0 is measured against the last cap, 7,
        // and not its own cap of 3.
        weapon.prestigeData.showGlobalStatProgress = true;
        weapon.prestigeLevel = 0;
        Assert.Equal(7, weapon.GetCurrentMaxLevel());

        weapon.prestigeLevel = 2;
        // At the final prestige the call changes nothing: the level is not reset and no reward is
        // paid again.
        weapon.DoPrestige();
        Assert.Equal((2, 7, 120), (weapon.prestigeLevel, weapon.level, credits.value - before));

        // A weapon that no upgrade can raise shows a full bar.
        weapon.prestigeData.prestigeMaxLevel = [1];
        weapon.SetLevel(1);
        Assert.Equal(1f, weapon.LevelProgress);

        static RewardTrackItem Pays(int credits) => new() { earnedReward = new Reward { rewardType = RewardType.Soft, rewardQuantity = credits } };
    }
}

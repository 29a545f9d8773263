using Keel.Currencies;
using Talonfall.Rewards;
using Talonfall.Weapons;

namespace Talonfall.Tests.Weapons;

public class WeaponDataTests
{
    private static WeaponData Laser => Catalog.Get<WeaponData>("laser");

    [Theory]
    [InlineData(1, 1, 1, 2)]
    [InlineData(2, 2, 1, 2)]
    [InlineData(3, 2, 2, 2)]
    [InlineData(4, 2, 2, 3)]
    [InlineData(5, 3, 2, 3)]
    public void Upgrades_go_to_the_stats_in_turn(int level, int first, int second, int third) =>
        Assert.Equal([first, second, third, first], Enumerable.Range(0, 4).Select(i => new WeaponData().GetStatLevelForWeaponLevel(level, i)));

    [Fact]
    public void Progress_outlasts_a_restart_and_an_unlock_is_announced_once()
    {
        using var game = new GameHost();
        var announced = 0;
        Laser.OnUnlocked += () => announced++;
        Laser.isUnlocked = true;
        Laser.DoUpgrade();

        game.Restart();
        Laser.OnUnlocked += () => announced++;
        Laser.isUnlocked = true;

        Assert.Equal((1, 2), (announced, Laser.level));
    }

    [Fact]
    public void After_a_prestige_upgrades_start_over_and_cost_blueprints_unless_an_advert_paid()
    {
        using var game = new GameHost().Boot();
        Laser.SetLevel(Laser.GetCurrentMaxLevel());
        Assert.True(Laser.IsLockedByPrestige());

        Laser.DoPrestige();
        Assert.False(Laser.HasEnoughBlueprint());
        Laser.weaponBlueprint!.value = 5;
        Laser.DoUpgrade();
        Laser.DoUpgrade(wasRV: true);

        Assert.Equal((1, 3, 4), (Laser.prestigeLevel, Laser.level, Laser.weaponBlueprint.value));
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

        weapon.ComputeCost();
        weapon.ComputeCostPrestige();

        // The first level is had, and the last is never bought.
        Assert.Equal(Enumerable.Range(2, 8).Select(level => (float)level), weapon.cost.Keys.Select(key => key.Time));
        Assert.Equal([45f, 70f, 90f, 110f, 140f, 160f, 180f, 200f], weapon.cost.Keys.Select(key => key.Value));
        Assert.Equal([450f, 680f, 910f, 1100f, 1400f, 1600f, 1800f, 2000f], weapon.costPrestige.Keys.Select(key => key.Value));
        Assert.Equal((995f, 9940f), (weapon.realTotalCost, weapon.realTotalCostPrestige));
    }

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
        var before = credits.value;
        Assert.Equal((3, true), (weapon.GetCurrentMaxLevel(), weapon.IsLockedByPrestige()));

        weapon.DoPrestige();
        Assert.Equal((1, 1, 5, 100), (weapon.prestigeLevel, weapon.level, weapon.GetCurrentMaxLevel(), credits.value - before));

        // Blueprints are counted by the level to be reached.
        weapon.weaponBlueprint!.value = 3;
        Assert.True(weapon.HasEnoughBlueprint());
        weapon.DoUpgrade();
        weapon.DoUpgrade();
        Assert.Equal((3, 0, false), (weapon.level, weapon.weaponBlueprint.value, weapon.HasEnoughBlueprint()));

        weapon.SetLevel(5);
        weapon.DoPrestige();
        weapon.SetLevel(7);
        Assert.Equal((2, 7, 120, false), (weapon.prestigeLevel, weapon.GetCurrentMaxLevel(), credits.value - before, weapon.IsLockedByPrestige()));
        weapon.prestigeData.showGlobalStatProgress = true;
        weapon.prestigeLevel = 0;
        Assert.Equal(7, weapon.GetCurrentMaxLevel());

        weapon.prestigeLevel = 2;
        weapon.DoPrestige();
        Assert.Equal((2, 7, 120), (weapon.prestigeLevel, weapon.level, credits.value - before));

        static RewardTrackItem Pays(int credits) => new() { earnedReward = new Reward { rewardType = RewardType.Soft, rewardQuantity = credits } };
    }
}

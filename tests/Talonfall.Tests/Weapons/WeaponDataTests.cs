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
}

/*
 * Launches level 1 anew for each weapon name, boards an ace pilot, and takes two pictures: one
 * after the trigger has been held for half a second, one shortly after the kill count rises above
 * zero.
 */
using Talonfall.Weapons;
using Workbench.Driving;
using Workbench.Flying;

namespace Workbench.Shots;

/// <summary>Lends each weapon to the gunner of the first mission, and pictures its shot on the way and its first kill.</summary>
public static class WeaponTour
{
    public static void Run(Album album)
    {
        foreach (var name in album.Read(() => Game.Data.weaponData.Select(weapon => weapon.name)))
            album.Play(game => Show(album, game.Launch(level: 1), name));
    }

    private static void Show(Album album, Driver game, string name)
    {
        new Pilot(game, Skill.Ace).Board();
        // Keeps hostiles that an impact aimed at their middle really hits, then picks the one with
        // the most hostiles closer than 5 units.
        var target = Battlefield.Hostiles
            .Where(hostile => Battlefield.Impact(hostile.Middle).Target == hostile)
            .MaxBy(hostile => Battlefield.Hostiles.Count(other => other.DistanceFrom(hostile.Middle) < 5f))!;
        var controls = new Controls(game).AimAt(target.Middle);
        Catalog.Get<WeaponData>(name).TestWeapon();
        game.Run(0.5f);

        controls.Trigger(true);
        game.Run(0.5f);
        album.Take($"weapons/{name}-shot");
        game.RunUntil(() => game.Data.killCount.value > 0).Run(0.1f);
        album.Take($"weapons/{name}-kill");
    }
}

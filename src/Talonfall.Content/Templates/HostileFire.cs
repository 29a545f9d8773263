using Engine.Audio;
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Sounds;
using Talonfall.Enemies;
using Talonfall.Weapons.Projectiles;

namespace Talonfall.Content.Templates;

/// <summary>What the enemy sends up at the aircraft. It has no collider: only its distance to the camera counts.</summary>
[Recipes]
public static class HostileFire
{
    /// <summary>Up in two seconds, and more often than not it bursts where the gunner can see it.</summary>
    public static SceneObject FlakShell() =>
        Shell("Flak shell", speed: 52, turnRate: 120, new() { projectileKillName = "Flak", autoExplodeChance = 0.6f })
            .Containing(Gunfire.HostileTracer().Scaled(1.5f));

    /// <summary>Slow enough to be seen coming, and to be stopped by killing whoever fired it.</summary>
    public static SceneObject ShoulderRocket() =>
        Shell("Shoulder rocket", speed: 27, turnRate: 110, new()
        {
            projectileKillName = "Rocket",
            autoExplodeChance = 0.3f,
            delayedHoming = true,
            hasPointer = true,
            pointerCustomSprite = Pictures.Get("threat-rocket"),
        }).Containing(Munitions.Rocket.Build(), Gunfire.RocketExhaust().At(0, 0, -0.8f))
            .With(new AudioSource { Clip = BattleSounds.RocketLaunch, PlayOnActivate = true });

    private static SceneObject Shell(string name, float speed, float turnRate, AirDefenceProjectileBehavior threat)
    {
        threat.autoExplodeIfNotDamage = true;
        threat.flyByDistance = 14;
        (threat.offsetRange, threat.offsetRangeExcluded) = (new(-4.5f, 4.5f), new(-2, 2));
        return new SceneObject(name).OnLayer("Projectile").With(
            new Body { UseGravity = false, Interpolate = true },
            new BulletBehavior
            {
                forwardSpeed = speed,
                isHoming = true,
                homingSpeed = turnRate,
                moveTowardForward = true,
                fetchWeaponDataStats = false,
                hitFX = Explosions.Airburst(),
                explosionRadius = 2.2f,
            },
            threat);
    }
}

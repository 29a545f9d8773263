using Talonfall.Weapons;
using Talonfall.Weapons.Projectiles;

namespace Workbench.Flying;

/// <summary>What a player learns of a weapon by using it.</summary>
/// <param name="Damage">What one shot does to the target that it was aimed at.</param>
/// <param name="Blast">Metres round the impact that are harmed.</param>
/// <param name="Scatter">Metres from the aim that an impact may lie.</param>
/// <param name="Speed">Metres per second; infinite for what needs no lead.</param>
/// <param name="Delay">Seconds on top of the flight until the harm is done.</param>
public readonly record struct Ballistics(float Damage, float Blast, float Scatter, float Speed, float Delay = 0f)
{
    private const float Unaimed = float.PositiveInfinity;

    /// <summary>To the corners of the frame that salvos and bombs fall in.</summary>
    private const float StrikeArea = 19f;

    public bool HarmsSoldiersOnly { get; private init; }

    public static Ballistics Of(WeaponData weapon)
    {
        var shot = weapon.bulletTemplate.Get<WeaponBehavior>();
        var (damage, blast) = (Stat("DAMAGE", 0f), Stat("RANGE", shot.explosionRadius));
        return shot switch
        {
            HeatSeekerBehavior => new(damage, blast, Scatter: 3f, Unaimed, Delay: 2.6f),
            SatanBehavior => new(damage * Stat("MISSILES", 1f) / 3f, Blast: 3f, StrikeArea, Unaimed, Delay: 3f),
            BombingBehavior run => new(damage, run.missileRadius, StrikeArea, Stat("SPEED", run.speed), Delay: 0.5f),
            SatelliteTrackerBehavior beacon => new(damage, blast, Scatter: 1f, beacon.forwardSpeed, Delay: 2.5f),
            ScatterShotBehavior burst => new(damage * Stat("BULLET_COUNT", 1f) / 4f, blast, Scatter: 6f, burst.speed),
            StickyMineBehavior mine => new(damage, blast, Scatter: 2.5f, mine.forwardSpeed, mine.duration),
            BoltgunBehavior bolt => new(damage, blast, Scatter: 2f, Stat("SPEED", Unaimed), bolt.durationBeforeExplode),
            GasLauncherBehavior gas => new(gas.gasDamagePerSecond * 4f, blast, Scatter: 6f, gas.speed, Delay: 2f) { HarmsSoldiersOnly = true },
            LaserBehavior => new(damage * weapon.GetCooldown(), Blast: 0f, Scatter: 0f, Unaimed),
            BulletBehavior bullet => new(damage, blast, Scatter: 1.7f * (100f - Stat("ACCURACY", bullet.accuracy * 100f)), bullet.forwardSpeed),
            _ => throw new NotSupportedException($"The pilots have yet to learn how a {shot.GetType().Name} flies."),
        };

        float Stat(string name, float otherwise) => weapon.TryGetStat(name, out float value) ? value : otherwise;
    }
}

using Keel.Debugging;

namespace Talonfall.Weapons.Projectiles;

/// <summary>Fires a spread of gas cans.</summary>
public sealed class GasLauncherBehavior : WeaponBehavior
{
    /// <summary>One can.</summary>
    public SceneObject missile = null!;

    /// <summary>Metres that a can may stray for each metre that it flies.</summary>
    [Tweak]
    public float spread = 5f;

    [Tweak]
    public float gasDamagePerSecond = 2f;
    public int cansCount = 20;
    public float gasRadius = 2f;
    public float speed = 10f;

    /// <summary>The damage of a cloud that is set alight.</summary>
    public float explosion = 1f;

    public void Spawn()
    {
        for (var i = 0; i < cansCount; i++)
        {
            var direction = Muzzle.TransformDirection(new Vector3(Rng.Shared.InsideUnitCircle() * spread, 1f));
            if (!Spawn(missile, Transform.Position, Quaternion.Look(direction, Muzzle.Up)).TryFind(out GasCanBehavior? can))
                continue;

            Adopt(can);
            (can.explosionDamage, can.gasDamagePerSecond, can.gasRadius, can.forwardSpeed) = (explosion, gasDamagePerSecond, gasRadius, speed);
        }
    }

    protected override void OnFirstFrame()
    {
        JoinLevel();
        gasRadius = Stat("RANGE", gasRadius);
        explosion = Stat("EXPLOSION", explosion);
        cansCount = WholeStat("MISSILES", cansCount);
        Spawn();
    }
}

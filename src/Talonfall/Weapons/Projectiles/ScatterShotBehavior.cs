using Keel.Debugging;

namespace Talonfall.Weapons.Projectiles;

/// <summary>Releases a cone of pellets, each a bullet of its own.</summary>
public sealed class ScatterShotBehavior : WeaponBehavior
{
    /// <summary>One pellet.</summary>
    public SceneObject missile = null!;

    /// <summary>Has no bearing on the cone, whose width comes from <see cref="accuracy"/>.</summary>
    public float spread = 0.99f;

    public float speed = 10f;
    public int bulletCount = 20;
    [Tweak]
    public float accuracy = 0.97f;

    public void SpawnBullets()
    {
        for (var i = 0; i < bulletCount; i++)
        {
            if (!Spawn(missile, Transform.Position, Deviated(accuracy)).TryFind(out BulletBehavior? pellet))
                continue;

            Adopt(pellet);
            pellet.forwardSpeed = speed;
        }
    }

    protected override void OnFirstFrame()
    {
        JoinLevel();
        speed = Stat("SPEED", speed);
        bulletCount = WholeStat("BULLET_COUNT", bulletCount);
        spread = Stat("SPREAD", spread);
        SpawnBullets();
    }
}

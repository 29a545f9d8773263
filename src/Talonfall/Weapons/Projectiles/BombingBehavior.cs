using Keel.Debugging;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A run of bombs, laid one after the other along the diagonal of the viewport rectangle.</summary>
public sealed class BombingBehavior : WeaponBehavior
{
    /// <summary>One bomb.</summary>
    public SceneObject missile = null!;

    public int missileCount = 20;
    [Tweak]
    public float missileRadius = 2f;
    public float missileDamage = 4f;
    public int speed = 25;

    /// <summary>Seconds between two bombs.</summary>
    [Tweak]
    public float delay = 0.05f;

    public Routine Shoot(Vector3 forward, float delay)
    {
        yield return Wait.Seconds(delay);
        var released = Spawn(missile, Muzzle.Position, Quaternion.Look(forward));
        Find<AudioPlayer>()?.PlaySource();
        if (!released.TryFind(out BulletBehavior? bomb))
            yield break;

        bomb.audioPlayerImpact = audioPlayerImpact;
        bomb.isHoming = false;
        bomb.explosionRadius = missileRadius;
        bomb.damage = missileDamage;
        bomb.forwardSpeed = speed;
    }

    public void End() => Destroy(Owner);

    protected override void OnFirstFrame()
    {
        missileCount = WholeStat("MISSILES", missileCount);
        speed = WholeStat("SPEED", speed);
        missileDamage = Stat("DAMAGE", missileDamage);

        // Until a mission's display has been shown there is no marked rectangle, and the run crosses the whole screen.
        var (from, to) = gameData.currentRectViewport is { } area ? (area.bottomLeft, area.topRight) : (Vector2.Zero, Vector2.One);
        for (var i = 0; i < missileCount && gameData.mainCamera.Exists(); i++)
        {
            var point = Maths.Lerp(from, to, i / MathF.Max(missileCount - 1, 1f));
            StartRoutine(Shoot(gameData.mainCamera!.ViewportToRay(point).Direction, delay * i));
        }

        JoinLevel();
        gameData.onLevelEnd.BindListener(End);
    }
}

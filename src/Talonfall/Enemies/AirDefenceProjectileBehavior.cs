using Keel.Feedbacks;
using Talonfall.Cockpit;
using Talonfall.Weapons.Projectiles;

namespace Talonfall.Enemies;

/// <summary>A shell or rocket on its way to the aircraft, riding on a homing bullet. It flies by, bursts nearby, or kills.</summary>
public sealed class AirDefenceProjectileBehavior : GameBehavior
{
    private const float HitDistance = 5f;
    private const float HomingDelay = 0.5f;

    /// <summary>A shell that is spent above this height was near enough to be felt.</summary>
    private const float NearMissHeight = 10f;

    /// <summary>The damage shell bursts on arrival, and a harmless one by <see cref="autoExplodeChance"/>.</summary>
    public bool autoExplodeIfNotDamage;

    public float autoExplodeChance = 0.25f;

    /// <summary>Real seconds from the hit to the end of the level.</summary>
    public float damageDelayOnHit = 0.6f;

    /// <summary>By how much the shell misses on each axis, leaving out the excluded band.</summary>
    public Vector2 offsetRange = new(-5f, 5f), offsetRangeExcluded = new(-1.5f, 1.5f);

    /// <summary>Follows "KilledBy" in the fail reason.</summary>
    public string projectileKillName = "";

    public bool hasPointer;
    public Sprite? pointerCustomSprite;
    public bool delayedHoming;
    public float flyByDistance = 5f;
    public bool isDamageProjectile;

    private Transform? _player;
    private BulletBehavior _localBulletBehavior = null!;
    private float _minProjectileDistance, _lastDist;
    private bool _markedForExplode, _didFlyBy, _didDamage;

    public static float RandomInRangeWithExcluded(Vector2 range, Vector2 excluded) =>
        Rng.Value() >= 0.5f ? Rng.Range(range.X, excluded.X) : Rng.Range(excluded.Y, range.Y);

    public void InitProjectile(bool isDamage)
    {
        isDamageProjectile = isDamage;
        _player = gameData.mainCamera!.Transform;
        _lastDist = Vector3.Distance(Transform.Position, _player.Position);
        _minProjectileDistance = isDamage ? HitDistance : Rng.Range(25, 45);

        _localBulletBehavior = Get<BulletBehavior>();
        _localBulletBehavior.target = _player.Owner;
        _localBulletBehavior.homingOffset = new Vector3(Miss(), Miss(), Miss()) * (isDamage ? 0.5f : 1f);
        _markedForExplode = autoExplodeIfNotDamage && (isDamage || Rng.Value() < autoExplodeChance);

        if (hasPointer)
            gameData.GetManager<PointerManager>()?.SpawnPointerForTarget(this, pointerCustomSprite);
        if (delayedHoming)
            StartRoutine(HomeLater());

        float Miss() => RandomInRangeWithExcluded(offsetRange, offsetRangeExcluded);
    }

    public void CheckDistanceForTargetExplosion()
    {
        var toPlayer = _player!.Position - Transform.Position;
        var distance = toPlayer.Length();
        if (!isDamageProjectile && !_markedForExplode)
        {
            // The aircraft moves and shakes, so the distance can also grow for a frame in which the shell still closes in: spent then,
            // the shell would vanish in mid-air in front of the player.
            if (distance > _lastDist && Vector3.Dot(Transform.Forward, toPlayer) < 0f)
                DestroyProjectile(silent: true);
            if (distance < flyByDistance && !_didFlyBy)
                FlyBy();
        }

        _lastDist = distance;
        if (distance > _minProjectileDistance)
            return;

        if (_markedForExplode)
            DestroyProjectile(silent: false);
        if (isDamageProjectile)
            DoPlayerDamage();
    }

    public void FlyBy()
    {
        _didFlyBy = true;
        Feedback.Execute("FlakFlyby");
    }

    // A damage shell stays within reach for several frames, and the level stays in play while its fail advert shows: a kill for
    // every one of those frames would shake the screen each frame and queue one advert after another.
    public void DoPlayerDamage()
    {
        if (_didDamage)
            return;

        _didDamage = true;
        Feedback.Execute("ReceivedDamage");
        var reason = $"KilledBy{projectileKillName}";
        Tweens.After(damageDelayOnHit, () => KillPlayer(reason));
    }

    public void DestroyProjectile(bool silent)
    {
        if (Owner.IsDoomed)
            return;

        if (!silent)
            Burst();
        else if (Transform.Position.Y > NearMissHeight)
            Feedback.Execute("FlakDamage");

        if (hasPointer)
            gameData.GetManager<PointerManager>()?.DestroyPointerForTarget(this);
        Destroy(Owner);
    }

    protected override void OnFrame()
    {
        if (_player.Exists())
            CheckDistanceForTargetExplosion();
    }

    private Routine HomeLater()
    {
        _localBulletBehavior.isHoming = false;
        yield return Wait.RealSeconds(HomingDelay);
        _localBulletBehavior.isHoming = true;
    }

    private void Burst()
    {
        _localBulletBehavior.ShowBurst(Transform.Position);
        Feedback.Execute("FlakExplosion");
    }

    // Static, since the shell is long gone by then.
    private static void KillPlayer(string reason)
    {
        var data = Game.Data;
        if (!data.IsPlaying || data.levelState.value != LevelState.Ongoing || data.playerKilled.value)
            return;

        data.failReason.value = reason;
        data.playerKilled.value = true;
        if (Game.Manager is not { } manager)
            return;

        if (data.adsAfterEndView.value)
            manager.LevelFail(true);
        else
            data.adsObject.ShowInterstitial("LevelFail", _ => manager.LevelFail(true));
    }
}

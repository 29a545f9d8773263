using Keel.Debugging;
using Keel.Pooling;
using Talonfall.Targets;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A salvo: shares its missiles out among the hostiles on screen. They fan out in a ring, then turn on their targets.</summary>
public sealed class SatanBehavior : WeaponBehavior
{
    private const float RingRadius = 3f;

    /// <summary>Each target is sent this many times the missiles that it should take.</summary>
    private const int Overkill = 2;

    public SceneObject missile = null!;
    public float missileDamage = 2f;
    public int missileCount = 20;

    /// <summary>Seconds of straight flight before the missiles fan out.</summary>
    [Tweak]
    public float delayBeforeDispatch = 1f;

    [Tweak]
    public float dispatchDuration = 1f;

    /// <summary>Metres by which a missile may miss.</summary>
    public float inaccuracy = 10f;

    [Get]
    public AudioPlayer? detectionAudioPlayer;
    public bool showTargets;
    public SceneObject targetSprites = null!;

    /// <summary>
    /// The marker of each missile, with the flight that it marks: the pool may hand a rocket that burst to another shot, or back to
    /// this salvo, between two frames.
    /// </summary>
    [Transient] public readonly Dictionary<BulletBehavior, (SceneObject Marker, HandOut Flight)> targets = [];

    /// <summary>Launches one missile, <paramref name="a"/> of the way round the ring from its top.</summary>
    public Routine Shoot(Shootable? shootable, float a = 0f)
    {
        yield return Wait.Seconds(0f);
        var (sin, cos) = MathF.SinCos(MathF.Tau * a);
        var outward = Muzzle.TransformDirection(new Vector3(sin, cos, 0f));
        var centre = Transform.Position - (gameData.IsPlaying ? Muzzle.Right * RingRadius : Vector3.Zero);
        if (!Spawn(missile, centre + outward * RingRadius, Muzzle.Rotation).TryFind(out BulletBehavior? rocket))
            yield break;

        var flight = ObjectPooler.HandOutOf(rocket.Owner);
        Arm(rocket, shootable, outward);
        if (!showTargets)
            yield break;

        yield return Wait.Seconds(Rng.Range(0f, delayBeforeDispatch));
        if (shootable.Exists() && flight.IsCurrent)
            targets[rocket] = (Mark(shootable), flight);
    }

    public void End() => Destroy(Owner);

    protected override void OnFirstFrame()
    {
        missileCount = WholeStat("MISSILES", missileCount);
        inaccuracy = 1f / AccuracyStat(1f / inaccuracy);
        missileDamage = Stat("DAMAGE", missileDamage);

        var left = missileCount;
        foreach (var victim in ShareOut(FindOnScreen()).Take(missileCount))
            StartRoutine(Shoot(victim, (float)left-- / missileCount));

        JoinLevel();
        gameData.onLevelEnd.BindListener(End);
    }

    // A mark is forgotten once hidden, so that the rocket's next flight gets a mark of its own and none is left behind on screen.
    protected override void OnFrame()
    {
        foreach (var (rocket, (marker, flight)) in targets)
        {
            if (flight.IsCurrent && rocket.target.Exists())
                continue;
            marker.OrNull()?.SetActive(false);
            targets.Remove(rocket);
        }
    }

    private int MissilesToKill(Shootable target) => target switch
    {
        VehicleBehavior => Maths.CeilToInt(target.health / missileDamage),
        InsurgentBehavior => 1,
        _ => 0,
    };

    // Until a mission's display has been shown there is no marked rectangle, and the whole screen counts.
    private bool IsInArea(Vector3 viewportPoint) => gameData.currentRectViewport is { } area
        ? area.Contains(viewportPoint)
        : viewportPoint is { X: > 0f and < 1f, Y: > 0f and < 1f };

    // No more than the salvo can deal with.
    private List<Shootable> FindOnScreen()
    {
        var found = new List<Shootable>();
        var budget = missileCount;
        foreach (var target in Scenes.FindAll<Shootable>())
        {
            if (target.isFriendly || gameData.mainCamera.IsMissing() || !IsInArea(gameData.mainCamera.WorldToViewport(target.Transform.Position)))
                continue;

            found.Add(target);
            budget -= MissilesToKill(target);
            if (budget < 1)
                break;
        }

        return found;
    }

    // Vehicles first, then infantry, then anything at random without end.
    private IEnumerable<Shootable?> ShareOut(List<Shootable> onScreen)
    {
        foreach (var target in onScreen.OrderBy(target => target is not VehicleBehavior))
        {
            for (var i = 0; i < Overkill * MissilesToKill(target); i++)
                yield return target;
        }

        while (true)
            yield return onScreen.RandomItem();
    }

    private void Arm(BulletBehavior rocket, Shootable? victim, Vector3 outward)
    {
        Adopt(rocket);
        rocket.fetchWeaponDataStats = rocket.isHoming = false;
        rocket.moveTowardForward = true;
        rocket.damage = missileDamage;
        rocket.homingOffset += Rng.Shared.InsideUnitSphere() * inaccuracy;
        rocket.target = victim?.Owner;
        rocket.Transform.RotateTo(Quaternion.Look(outward, Muzzle.Up), dispatchDuration)
            .WithDelay(delayBeforeDispatch).WithEase(Ease.InOutCirc).InPhase(TweenPhase.Physics).OnComplete(() => rocket.isHoming = true);
    }

    private SceneObject Mark(Shootable victim)
    {
        var marker = Spawn(targetSprites, victim.Transform.Position, Quaternion.Identity);
        if (victim is not ExplosivePropBehavior)
            marker.Transform.SetParent(victim.Transform);
        if (victim is VehicleBehavior)
            marker.At(Rng.Shared.InsideUnitSphere() * 2f);
        marker.Transform.LocalPosition += Vector3.Up;
        detectionAudioPlayer?.PlaySource();
        return marker;
    }
}

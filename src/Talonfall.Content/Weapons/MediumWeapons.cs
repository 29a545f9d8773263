/*
 * Builds the scene objects that the medium slot shoots. Shell, mine, pellet and gas can start from
 * Projectile, with a behaviour that holds their figures and a From child that holds their looks;
 * the bolt is put together by hand, since it wants a heavy body and a trigger collider. Scatter
 * shot and gas volley are bare objects whose behaviour is given a finished missile. Where a
 * behaviour needs a part of the tree, an out variable carries that part to it.
 */
using Engine.Particles;
using Keel.TweenSequences;
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Sounds;
using Talonfall.Targets;
using Talonfall.Weapons.Projectiles;
using static Talonfall.Content.Weapons.Ordnance;

namespace Talonfall.Content.Weapons;

/// <summary>What the medium slot fires.</summary>
[Recipes]
public static class MediumWeapons
{
    /// <summary>
    /// The mark on the ground is given apart from the blast, as groundHitMarker. The mine and the
    /// bolt set no such marker and carry theirs inside the blast, through Scorching.
    /// </summary>
    public static SceneObject AutocannonShell() => Projectile("Autocannon shell", new BulletBehavior
    {
        forwardSpeed = 140f,
        accuracy = 0.995f,
        explosionForce = 110f,
        alertRange = 12f,
        hitFX = Catalog.Template(Explosions.SmallExplosion),
        groundHitMarker = Catalog.Template(Impacts.ScorchMark),
    }).Containing(From(MediumBarrel, Gunfire.HeavyTracer()));

    /// <summary>
    /// Speed and accuracy stand here because Pellet sets neither on its own behaviour.
    /// </summary>
    public static SceneObject ScatterShot() =>
        new SceneObject("Scatter shot").With(new ScatterShotBehavior { missile = Pellet(), speed = 125f, accuracy = 0.962f });

    public static SceneObject StickyMine()
    {
        // One full turn about two axes every 0.7 seconds. It ends in the pose it began with, and
        // linear easing keeps the speed even, so the endless restart does not show. An angle that
        // is no whole turn would jerk at each loop.
        var tumbling = new TweenSequence
        {
            tweens = [TweenStep.LocalRotate(new Vector3(360f, 360f, 0f), 0.7f, RotationMode.Full).WithEase(Ease.Linear)],
            loops = Tween.Endless,
            loopType = LoopType.Restart,
        };
        // Built ahead of the tree because it is needed twice: its renderer goes to the behaviour
        // as blink, and the lamp itself becomes a child of the visual.
        var light = Beams.WarningLight().Scaled(0.45f).As(out SpriteRenderer blink);
        var mine = new StickyMineBehavior
        {
            forwardSpeed = 100f,
            duration = 2f,
            explosionForce = 190f,
            alertRange = 16f,
            blink = blink,
            sequence = tumbling,
            hitFX = Scorching(Explosions.MediumExplosion()),
        };
        // The body exists only once Projectile has made it, so the behaviour's rigidbody is filled
        // in here, last. The tumbling sequence sits on the mine's model alone, not on the light
        // and the trail beside it, and the behaviour holds the same sequence.
        return Projectile("Sticky mine", mine).As(out mine.rigidbody)
            .Containing(From(MediumBarrel, Munitions.Mine.Build().Scaled(1.5f).With(tumbling), light, Gunfire.VapourTrail()));
    }

    // Heavy, to drag a body along. The second child is what drives itself in.
    public static SceneObject Bolt() => new SceneObject("Bolt").OnLayer("Projectile").Containing(
            new SceneObject("Ragdoll spot").As(out Transform spot),
            new SceneObject("Shaft").At(0f, 0f, -1.6f).Containing(
                From(MediumBarrel, Munitions.Bolt.Build().Scaled(1.7f).Spinning(Vector3.Forward, 900f), Gunfire.VapourTrail())),
            new SceneObject("Fuse").Scaled(12f).Containing(Beams.WarningLight().Dark().Scaled(0.35f).As(out SpriteRenderer light)))
        .With(new Body { Mass = 2000f, UseGravity = false, Freezes = Freeze.Rotation }, out var body)
        .With(new SphereCollider { IsTrigger = true, Radius = 0.45f }, new Lifespan(), new BoltgunBehavior
        {
            boltRigidbody = body,
            ragdollSpot = spot,
            explodeLight = light,
            impactDamage = 220f,
            durationBeforeExplode = 1.1f,
            impaleDeepness = 0.7f,
            impaleDelay = 0.05f,
            alertRange = 10f,
            hitFX = Scorching(Explosions.MediumExplosion()),
        });

    /// <summary>
    /// The figures for flight and damage stand on the volley; the can brings only its gas and its
    /// alert range.
    /// </summary>
    public static SceneObject GasVolley() =>
        new SceneObject("Gas volley").With(new GasLauncherBehavior { missile = GasCan(), spread = 0.028f, speed = 85f, gasDamagePerSecond = 90f });

    private static SceneObject Pellet() => Projectile("Pellet", new BulletBehavior
    {
        explosionForce = 70f,
        alertRange = 10f,
        hitFX = Catalog.Template(Explosions.SmallExplosion),
        groundHitMarker = Catalog.Template(Impacts.BulletMark),
    }).Containing(From(MediumBarrel, Gunfire.Tracer()));

    /// <summary>
    /// The gas is handed to the behaviour and not contained by the can, so it is no part of what is
    /// seen in flight. The can's 600 degrees a second make one turn in 0.6 seconds.
    /// </summary>
    private static SceneObject GasCan() => Projectile("Gas can", new GasCanBehavior { gas = Gas(), alertRange = 8f })
        .Containing(From(MediumBarrel, Munitions.GasCanister.Build().Scaled(1.6f).Spinning(Vector3.Right, 600f), Gunfire.VapourTrail()));

    // One metre across. It is a target that counts for nothing, so that any blast sets it alight.
    private static SceneObject Gas() => Arsenal.Speaker("Gas", out var roar, BattleSounds.ExplosionFuel).OnLayer("Shootable")
        .Containing(Fires.GasCloud().Scaled(0.5f).As(out ParticleSystem cloud), Impacts.ShellImpact().Scaled(0.1f))
        .With(new ExplosivePropBehavior
        {
            health = 1f,
            eventType = ShootEventManager.EventType.None,
            explosionForce = 160f,
            radiusDamage = Curve.Linear((0f, 1f), (1f, 0.6f)),
            audioPlayerImpact = roar,
            hitFX = Scorching(Explosions.FuelExplosion()),
        }, out var fuel)
        .With(
            new SphereCollider { IsTrigger = true, Radius = 0.5f },
            new GasBehavior { explosivePropBehavior = fuel },
            new Lifespan { seconds = 6f, fading = cloud, fadingSeconds = 1.6f });

    // For blasts that leave no mark by themselves.
    private static SceneObject Scorching(SceneObject blast) => blast.With(new GroundScorch { mark = Catalog.Template(Impacts.ScorchMark) });
}

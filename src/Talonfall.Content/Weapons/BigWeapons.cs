/*
 * Builds the objects that the big slot's weapons fire, each from a behaviour with its numbers, a
 * model and its effects. Shells, missiles and the beacon are projectiles themselves, while the
 * salvo and the bombing run are speakers whose behaviour holds a missile or bomb to release. The
 * private methods make those inner parts, along with the beam that the beacon calls down and the
 * scar it leaves. Effects that appear on a hit are passed as catalog templates rather than built
 * here.
 */
using Engine.Audio;
using Engine.Particles;
using Talonfall.Content.Effects;
using Talonfall.Content.Models;
using Talonfall.Content.Sounds;
using Talonfall.Weapons.Projectiles;
using static Talonfall.Content.Weapons.Ordnance;

namespace Talonfall.Content.Weapons;

/// <summary>What the big slot fires.</summary>
[Recipes]
public static class BigWeapons
{
    /// <summary>
    /// No explosionRadius is set here, so the behaviour's own default applies.
    /// </summary>
    public static SceneObject HowitzerShell() => Projectile("Howitzer shell", new BulletBehavior
    {
        forwardSpeed = 95f,
        explosionForce = 220f,
        alertRange = 22f,
        hitFX = Catalog.Template(Explosions.LargeExplosion),
        groundHitMarker = Catalog.Template(Impacts.ScorchMark),
    }).Containing(From(BigBarrel, Munitions.Shell.Build().Scaled(1.4f), Gunfire.HeavyTracer(), Gunfire.VapourTrail()));

    public static SceneObject HeatSeekerMissile()
    {
        // Built first because the behaviour needs both the motor and its audio source, and the
        // same object is then hung under the missile. It starts inactive, so neither flame nor
        // sound is on at launch.
        var motor = Gunfire.RocketExhaust().At(0f, 0f, -1.5f).With(new AudioSource(), out var voice).Inactive();
        return Projectile("Heat seeker", new HeatSeekerBehavior
        {
            explosionRadius = 4.5f,
            explosionForce = 240f,
            homingSpeed = 300f,
            alertRange = 18f,
            particleEffects = motor,
            audioOnHoming = voice,
            ingniteAudioClips = [WeaponSounds.HeatSeekerIgnite],
            showTargets = true,
            targetSprite = LockMarker(screenHeight: 0.075f),
            hitFX = Catalog.Template(Explosions.FuelExplosion),
            groundHitMarker = Catalog.Template(Impacts.ScorchMark),
        }).Containing(From(BigBarrel, Munitions.Missile.Build().Scaled(1.3f), motor));
    }

    /// <summary>
    /// Speaker runs before the behaviour is created, so lockTone is already set when
    /// detectionAudioPlayer takes it. The root makes the sound; the missiles come from the one
    /// built by SalvoMissile.
    /// </summary>
    public static SceneObject MissileSalvo() => Arsenal.Speaker("Missile salvo", out var lockTone, CabinSounds.TargetLock).With(new SatanBehavior
    {
        missile = SalvoMissile(),
        delayBeforeDispatch = 0.55f,
        dispatchDuration = 0.2f,
        showTargets = true,
        targetSprites = LockMarker(screenHeight: 0.045f),
        detectionAudioPlayer = lockTone,
    });

    public static SceneObject OrbitalBeacon()
    {
        var light = Beams.BeamGlare().Scaled(0.3f).As(out SpriteRenderer glow);
        // Made apart from the Projectile call because the rigidbody exists only once the
        // projectile does, and is then written back into this same tracker by the next statement.
        var tracker = new SatelliteTrackerBehavior { forwardSpeed = 120f, delay = 1f, beam = OrbitalBeam(), sprite = glow };
        return Projectile("Orbital beacon", tracker).As(out tracker.rigidbody)
            .Containing(From(BigBarrel, Munitions.Shell.Build(), light, Gunfire.VapourTrail()));
    }

    /// <summary>
    /// The player is discarded because the behaviour takes no reference to it; the release sound is
    /// simply among the clips on the root.
    /// </summary>
    public static SceneObject BombingRun() => Arsenal.Speaker("Bombing run", out _, WeaponSounds.BombRelease)
        .With(new BombingBehavior { missile = Bomb(), missileRadius = 5f, delay = 0.13f });

    /// <summary>
    /// Smaller and slower than the heat seeker, with less force per hit. It hangs straight under
    /// its root, without the BigBarrel offset that the single shots use.
    /// </summary>
    private static SceneObject SalvoMissile() => Projectile("Salvo missile", new BulletBehavior
    {
        forwardSpeed = 60f,
        homingSpeed = 480f,
        explosionRadius = 3f,
        explosionForce = 130f,
        alertRange = 14f,
        hitFX = Catalog.Template(Explosions.MediumExplosion),
        groundHitMarker = Catalog.Template(Impacts.ScorchMark),
    }).Containing(Munitions.Missile.Build().Scaled(0.7f), Gunfire.RocketExhaust().At(0f, 0f, -0.8f).Scaled(0.6f));

    /// <summary>
    /// No forwardSpeed is given, so the behaviour's default holds. Only the bomb's body is tilted
    /// by 25 degrees; the trail keeps its own direction.
    /// </summary>
    private static SceneObject Bomb() => Projectile("Bomb", new BulletBehavior
    {
        explosionForce = 200f,
        alertRange = 20f,
        hitFX = Catalog.Template(Explosions.LargeExplosion),
        groundHitMarker = Catalog.Template(Impacts.ScorchMark),
    }).Containing(From(new Vector2(0f, -0.1f), Munitions.Bomb.Build().Turned(-25f, 0f, 0f), Gunfire.VapourTrail()));

    // The shaft's scale is its radius. The body has the shaft's trigger report to the root.
    private static SceneObject OrbitalBeam() => new SceneObject("Orbital beam").Containing(
            new SceneObject("Shaft").With(new CapsuleCollider { IsTrigger = true, Radius = 1f, Height = 60f }).Containing(Beams.BeamShaft()).As(out var shaft),
            Beams.BeamGlare().As(out SpriteRenderer glare),
            Beams.BeamShockwaves().As(out ParticleSystem shockwaves))
        .With(new Body { IsKinematic = true }, new BeamBehavior
        {
            line = shaft,
            blindingLight = glare,
            shockwaves = shockwaves,
            decal = BeamScar(),
            duration = 1f,
            delay = 1.8f,
            alertRange = 24f,
            ease = Curve.Linear((0f, 0f), (0.12f, 0.85f), (1f, 1f)),
        });

    // The beam scales it by its diameter.
    private static SceneObject BeamScar()
    {
        var scar = Impacts.ScorchMark().As(out Decal mark);
        // A tenth over the beam's width, so the scorch shows around its foot: a beam of radius 3
        // scales the scar by 6, for a size of 6.6.
        mark.Size = 1.1f;
        return scar;
    }
}

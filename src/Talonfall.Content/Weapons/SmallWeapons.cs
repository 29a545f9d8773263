/*
 * Builds what the small slot fires, in two quite different forms. The rotary gun round is a
 * Projectile whose BulletBehavior holds its figures. The laser has no body or collider of its own
 * here: it is a line, a spot, a trail and a looping sound, all handed to LaserBehavior.
 */
using Engine.Audio;
using Talonfall.Content.Effects;
using Talonfall.Content.Sounds;
using Talonfall.Weapons.Projectiles;
using static Talonfall.Content.Weapons.Ordnance;

namespace Talonfall.Content.Weapons;

/// <summary>What the small slot fires.</summary>
[Recipes]
public static class SmallWeapons
{
    public static SceneObject RotaryGunRound() => Projectile("Rotary gun round", new BulletBehavior
    {
        forwardSpeed = 190f,
        explosionRadius = 1.2f,
        explosionForce = 45f,
        alertRange = 8f,
        hitFX = RoundImpact(),
        groundHitMarker = Catalog.Template(Impacts.BulletMark),
    }).Containing(From(SmallBarrel, Gunfire.Tracer()));

    /// <summary>
    /// Dark gives line and spot each a copy of their material, so raising one leaves others alone.
    /// The curve ends steeply: it gains 0.5 between 0.85 and 0.92, as much as over all the 0.85
    /// before.
    /// </summary>
    public static SceneObject LaserBeam() => new SceneObject("Laser").Containing(
            Beams.LaserLine().Dark().As(out LineRenderer line),
            Beams.LaserSpot().Dark().As(out SpriteRenderer spot),
            Beams.LaserBurn().As(out TrailRenderer furrow))
        .With(new AudioSource { Clip = WeaponSounds.LaserBeam, Loop = true }, out var hum)
        .With(new LaserBehavior
        {
            lineRenderer = line,
            light = spot,
            trail = furrow,
            laserAudioSource = hum,
            explosionForce = 30f,
            explosionRadius = 4f,
            alertRange = 7f,
            curve = Curve.Linear((0f, 0f), (0.1f, 0.25f), (0.85f, 0.5f), (0.92f, 1f)),
        });

    // A round's small radius would shrink the spout of dust to nothing, so it hangs enlarged under what the round scales.
    private static SceneObject RoundImpact() =>
        new SceneObject("Round impact").With(new Lifespan { seconds = 1.2f }).Containing(Impacts.BulletImpact().Scaled(2.4f));
}

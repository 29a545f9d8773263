/*
 * Keeps a single beam burning across many shots. A new instance first asks gameData for a live
 * beam: if there is one, it renews that beam's time and ends itself, otherwise it reads its stats,
 * switches on and registers with the level. OnFrame then moves the warmth, counts down the
 * remaining time, draws the beam to the aim point and, once hot enough, burns what lies along it.
 * End closes the beam when its time runs out, the level ends or the weapon changes.
 */
using Engine.Audio;
using Keel.Debugging;
using Talonfall.Targets;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A continuous beam that must warm up. There is only ever one: each further shot keeps it alive a little longer.</summary>
public sealed class LaserBehavior : WeaponBehavior
{
    /// <summary>The slot must fire more often than this, or the beam goes out between shots.</summary>
    public const float SecondsPerShot = 0.3f;

    private const float BurningWarmth = 0.9f;

    public bool active;
    public float aliveTimeLeft = 1.5f;

    /// <summary>From 0 to 1.</summary>
    public float warmup;

    public float warmUpDuration = 1f;
    public LineRenderer lineRenderer = null!;
    public SpriteRenderer light = null!;

    /// <summary>The furrow on the ground, which outlasts the beam.</summary>
    public TrailRenderer? trail;

    public float explosionForce;

    /// <summary>Per second.</summary>
    public float damage;

    /// <summary>The beam's strength by <see cref="warmup"/>.</summary>
    public Curve curve = Curve.Linear((0f, 0f), (1f, 1f));

    [Get]
    public AudioSource laserAudioSource = null!;

    /// <summary>
    /// Full volume and widths, read once in SwitchOn. Each frame scales these rather than the
    /// current values, so the factors do not compound.
    /// </summary>
    private float _initialVolume;
    private (float Start, float End) _trailWidths;

    private Vector3 AimPoint => gameData.groundTarget!.Position;

    public void End()
    {
        // Only a beam that was switched on has moved its trail under Container, where destroying
        // Owner does not remove it. The trail gets its own lifetime as a delay, so that the furrow
        // can fade.
        if (active && trail.Exists())
            Destroy(trail.Owner, trail.Lifetime);
        active = false;
        Destroy(Owner);
    }

    protected override void OnFirstFrame()
    {
        if (gameData.TryGetManager(out LaserBehavior? live, debug: false) && live != this)
        {
            // Set, not added: shots 0.2 seconds apart keep renewing the beam, and a second shot
            // also cuts the opening 1.5 seconds down to 0.3.
            live.aliveTimeLeft = SecondsPerShot;
            AlertAround(AimPoint);
            End();
            return;
        }

        // The stat is a speed in tenths per second, so a higher one warms faster: 5 gives 2
        // seconds, 20 gives half a second.
        if (weaponData?.TryGetStat("WARM_UP", out int tenthsPerSecond) == true)
            warmUpDuration = 10f / tenthsPerSecond;
        if (weaponData?.TryGetStat("DAMAGE", out int perSecond) == true)
            damage = perSecond;

        SwitchOn();
        JoinLevel();
        gameData.onLevelEnd.BindListener(End);
        gameData.chosenWeapon.BindListener(End);
    }

    protected override void OnFrame()
    {
        if (!active || trail.IsMissing())
            return;

        // Warming takes warmUpDuration, but cooling from full always takes one second. With a
        // duration of 2, the beam starts to burn after about 1.8 seconds of firing, and stops
        // about 0.1 seconds after a release at full warmth.
        warmup = Maths.Clamp01(warmup + (gameData.isFiring.value ? Time.Delta / warmUpDuration : -Time.Delta));
        laserAudioSource.Volume = _initialVolume * warmup;
        aliveTimeLeft -= Time.Delta;
        if (aliveTimeLeft < 0f)
        {
            End();
            return;
        }

        var rig = gameData.aimRotate.value!.Transform;
        var emitter = rig.Position + new Vector3(1f, MathF.Sin(Time.RealNow), 0f) + rig.Right * 3f;
        var strength = curve.Evaluate(warmup);
        Draw(emitter, strength, trail);
        if (warmup > BurningWarmth)
            Burn(emitter, damage * strength * Time.Delta);
    }

    private void SwitchOn()
    {
        active = true;
        (_initialVolume, laserAudioSource.Volume) = (laserAudioSource.Volume, 0f);
        laserAudioSource.Play();
        if (trail is null)
            return;

        _trailWidths = (trail.StartWidth, trail.EndWidth);
        // Moved before it is cleared, so that no streak runs from the place where it was spawned
        // to the aim point.
        trail.Transform.Position = AimPoint;
        trail.Clear();
        trail.Transform.SetParent(Container);
    }

    private void Draw(Vector3 emitter, float strength, TrailRenderer furrow)
    {
        (lineRenderer.Points[0], lineRenderer.Points[1]) = (emitter, AimPoint);
        light.Transform.Position = furrow.Transform.Position = AimPoint;
        light.Material.Factor = lineRenderer.Material.Factor = strength;
        (furrow.StartWidth, furrow.EndWidth) = (_trailWidths.Start * strength, _trailWidths.End * strength);
    }

    private void Burn(Vector3 emitter, float amount)
    {
        using var _ = ScratchList<RayHit>.Borrow(out var crossed);
        // The beam is not stopped by the first thing in its way: it goes on through to SightRange,
        // past the aim point too, though AimPoint is given as the place of each hit.
        foreach (var hit in Physics.RaycastAll(emitter, AimPoint - emitter, SightRange, gameData.shootableLayerMask.value, triggers: true, crossed))
            hit.Collider.FindInParents<Shootable>()?.GetShot(AimPoint, explosionForce, explosionRadius, amount, weaponData);
    }
}

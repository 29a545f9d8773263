/*
 * Runs a beam from Animate to its own destruction. Animate places it, starts the tweens that widen
 * and later narrow it, and sets the flag that lets OnFrame deal damage. Trigger callbacks keep the
 * list of targets within the shaft, which OnFrame burns while the beam follows its target. The
 * start of the narrowing leaves the scorch mark, and its end destroys the object.
 */
using Engine.Particles;
using Keel.Debugging;
using Talonfall.Targets;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A shaft of light that widens, burns everything within it, and narrows away.</summary>
public sealed class BeamBehavior : WeaponBehavior, ITriggerListener
{
    private const float Force = 300f;

    /// <summary>The shaft, with the trigger that finds targets.</summary>
    public SceneObject line = null!;

    public SpriteRenderer blindingLight = null!;
    public ParticleSystem shockwaves = null!;
    public SceneObject decal = null!;

    /// <summary>Followed along the ground.</summary>
    public SceneObject? target;

    /// <summary>Seconds to widen, and again to narrow.</summary>
    [Tweak]
    public float duration = 3f;

    /// <summary>Seconds from the start until it begins to narrow.</summary>
    [Tweak]
    public float delay = 3f;

    [Tweak]
    public float scale = 5f;
    public Curve ease = Curve.Eased((0f, 0f), (1f, 1f));

    /// <summary>Dealt every <see cref="duration"/> seconds.</summary>
    public float damage = 11f;

    public List<Shootable> shootables = [];

    private bool _isActive;

    public void OnTriggerEnter(Collider other)
    {
        // A target may enter with several colliders; listing it once keeps it from being burned
        // twice in a frame.
        if (TargetOf(other) is { } entered && !shootables.Contains(entered))
            shootables.Add(entered);
    }

    public void OnTriggerExit(Collider other)
    {
        if (TargetOf(other) is { } left)
            shootables.Remove(left);
    }

    public void Animate()
    {
        Follow();
        AlertAround(Transform.Position);
        shockwaves.Stop();
        shockwaves.Play();
        Tweens.Kill(line.Transform, complete: true);
        Tweens.Kill(blindingLight.Transform, complete: true);
        Tweens.Kill(blindingLight, complete: true);
        _isActive = true;

        blindingLight.Material.Factor = 0f;
        FadeGlow(blindingLight, 1f, duration).WithEase(ease);
        line.Scaled(ShaftScale(0f)).Transform.ScaleTo(ShaftScale(scale), duration).WithEase(ease);
        blindingLight.Owner.Scaled(0f).Transform.ScaleTo(scale / 5f, duration).WithEase(ease);
        audioPlayerImpact?.PlaySource();

        // Both delays count from the start. By default widening ends at 3 seconds, just as
        // narrowing begins, and the beam is gone at 6. A delay shorter than the duration would
        // have two tweens driving the same scale.
        line.Transform.ScaleTo(ShaftScale(0f), duration).WithDelay(delay);
        blindingLight.Transform.ScaleTo(0f, duration).WithDelay(delay).OnStart(Scorch).OnComplete(End);
    }

    protected override void OnFrame()
    {
        if (!_isActive)
            return;

        // A destroyed target may never report its exit, so it is dropped here before the loop
        // touches it.
        shootables.RemoveAll(static listed => listed.IsMissing());
        // Going backwards keeps the index valid if a shot takes its target off the list. At 11
        // damage over 3 seconds, a target within the shaft for 6 seconds takes 22.
        for (var i = shootables.Count - 1; i >= 0; i--)
            shootables[i].GetShot(Transform.Position, Force, 0f, damage / duration * Time.Delta, weaponData);
        Follow();
    }

    private Shootable? TargetOf(Collider other) =>
        Enabled && other.Owner.IsInLayerMask(gameData.shootableLayerMask.value) ? other.Find<Shootable>() : null;

    /// <summary>
    /// Only the width changes; the shaft keeps its length.
    /// </summary>
    private Vector3 ShaftScale(float width) => new(width, line.Transform.LocalScale.Y, width);

    private void Follow()
    {
        if (target.Exists())
            Transform.Position = target.Transform.Position with { Y = 0f };
    }

    private void Scorch()
    {
        // The ray starts half its length above the beam, so it finds ground somewhat higher or
        // lower than the beam's own height. Without a hit there is no mark.
        var above = Transform.Position + Transform.Up * (SightRange / 2f);
        if (Physics.Raycast(above, -Transform.Up, out var hit, SightRange, gameData.groundLayerMask.value))
            Spawn(decal, hit.Point + Vector3.Up * 0.01f, decal.Transform.Rotation).Scaled(2f * scale);
    }

    private void End()
    {
        _isActive = false;
        Destroy(Owner);
    }
}

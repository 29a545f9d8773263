/*
 * Flies until the base class makes it stick, which calls OnStick and starts Countdown. The
 * countdown sets the blink timers, which Blink runs down from OnFrame, and sets off the blast
 * after the full duration. Until then the timers stay at -1 and Blink does nothing.
 */
using Keel.Debugging;
using Keel.Feedbacks;
using Keel.TweenSequences;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A mine that sticks, blinks faster and faster, and explodes.</summary>
public sealed class StickyMineBehavior : StickyProjectileBehavior
{
    public float damage = 1f;
    public float accuracy = 1f;
    [Tweak]
    public float forwardSpeed = 5f;
    public SceneObject? hitFX;
    public Vector3 hitFXRot;
    public float explosionForce = 150f;

    /// <summary>Seconds from sticking to the blast.</summary>
    [Tweak]
    public float duration = 3f;

    public SpriteRenderer blink = null!;

    /// <summary>Its tumbling in flight.</summary>
    public TweenSequence? sequence;

    // Beyond 0 and 1 in the second half of each blink, where the renderer holds it at the nearer end.
    private float _blinkValue;
    private float _blinkTimer = -1f;
    private float _blinkMaxTimer = -1f;

    public Routine Countdown()
    {
        // Each blink lasts 0.8 of the one before: 0.75, 0.6 and 0.48 seconds for a duration of 3.
        // Together they would approach 1.25 times the duration, so the blinking does not run out
        // before the blast.
        _blinkTimer = _blinkMaxTimer = 0.25f * duration;
        yield return Wait.Seconds(duration);
        FeedbackDispatcher.Execute("StickyBeep");
        Explode();
    }

    public void Blink()
    {
        if (_blinkTimer <= 0f)
            return;

        // The timer runs down, so the tangent is negative for the first half of the blink, jumps
        // to a large positive value at the middle, passes 1 with a quarter left and falls to 0.
        _blinkValue = MathF.Tan(MathF.PI * _blinkTimer / _blinkMaxTimer);
        blink.Material.Factor = _blinkValue;
        _blinkTimer -= Time.Delta;
        if (_blinkTimer > 0f)
            return;

        _blinkTimer = _blinkMaxTimer *= 0.8f;
        blink.Transform.LocalScale *= 1.5f;
    }

    public void Explode()
    {
        FeedbackDispatcher.Execute("StickyExplosion");
        Detonate(hitFX, hitFXRot, explosionForce, damage);
    }

    protected override void OnFirstFrame()
    {
        damage = Stat("DAMAGE", damage);
        accuracy = AccuracyStat(accuracy);
        explosionRadius = Stat("RANGE", explosionRadius);
        Transform.Rotation = Deviated(accuracy);
        Launch(rigidbody, forwardSpeed);
        JoinLevel();
    }

    protected override bool FacesOutOfSurface => false;

    protected override void OnFrame() => Blink();

    protected override void OnStick()
    {
        // A tumble still running would go on turning the mine after it has stuck.
        sequence?.Kill();
        FeedbackDispatcher.Execute("StickyImpact");
        StartRoutine(Countdown());
    }
}

/*
 * Launches a missile and casts a ray from the eye through the aim point, hanging an empty object
 * on whatever it hits. SeekTarget waits out the coasting time, then hands that object to the
 * inherited target field and switches homing on. From there the base class steers, using
 * lerpVelocity and homingSpeed, which a tween raises from nothing to full. Without a mark the
 * missile follows the aim point.
 */
using Engine.Audio;
using Keel.Debugging;
using Keel.Feedbacks;
using Keel.Relays;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A missile that marks what is under the aim, coasts, and then lights its motor and follows the mark wherever it goes.</summary>
public sealed class HeatSeekerBehavior : BulletBehavior
{
    private const float RampSeconds = 1f;
    private const float DebugRaySeconds = 5f;

    /// <summary>The motor's flame.</summary>
    public SceneObject? particleEffects;

    // The ignition is heard only when both are set.
    public AudioSource? audioOnHoming;
    public List<AudioClip> ingniteAudioClips = [];

    public float delayBeforeAutoHoming = 2f;

    /// <summary>Draws the ray that marks the aim point, in debug builds.</summary>
    public bool debugRaycast;

    public bool showTargets;
    public SceneObject targetSprite = null!;
    public DeactivateEventRelay? deactivateRelay;

    private SceneObject? _target;
    private SceneObject? _runtimeTargetSprite;

    public Routine SeekTarget(float delay)
    {
        yield return Wait.Seconds(delay);
        particleEffects?.SetActive(true);
        if (audioOnHoming is not null && ingniteAudioClips.Count > 0)
            FeedbackDispatcher.Execute("HeatSeeker_Ignite");

        // If the mark went inactive during the coast, DeactivateTarget has already run but _target
        // still refers to it, so it is checked again before it becomes the target.
        if (_target is null or { ActiveInHierarchy: true })
            target = _target;
        else
            DeactivateTarget();

        moveTowardForward = isHoming = true;
        lastVelocity = _rb.Velocity;
        // Read before TakeControl(0f) overwrites homingSpeed. That call comes ahead of the tween
        // so that no physics step sees homing on with full control; at a share of 0.5, a rate of 3
        // degrees per second is 1.5.
        var fullTurnRate = homingSpeed;
        TakeControl(0f);
        Tweens.Between(0f, 1f, RampSeconds, TakeControl).WithEase(Ease.InExpo).InPhase(TweenPhase.Physics).WithTarget(this);

        void TakeControl(float share) => (lerpVelocity, homingSpeed) = (share, fullTurnRate * share);
    }

    /// <summary>Gives up the mark, and goes for the aim point.</summary>
    public void DeactivateTarget()
    {
        target = null;
        Destroy(_runtimeTargetSprite);
    }

    public override void Explode(Contact contact)
    {
        DropMark();
        base.Explode(contact);
    }

    /// <summary>
    /// Does not call the base version, so the accuracy deviation and the RANGE and HOMING_SPEED
    /// stats play no part here.
    /// </summary>
    protected override void OnFirstFrame()
    {
        if (fetchWeaponDataStats)
        {
            damage = Stat("DAMAGE", damage);
            delayBeforeAutoHoming = Stat("HOMING_DELAY", delayBeforeAutoHoming);
            forwardSpeed = Stat("SPEED", forwardSpeed);
        }

        Launch(_rb, forwardSpeed);
        Transform.EulerAngles = Muzzle.EulerAngles with { X = 0f };
        JoinLevel();
        MarkAimPoint();
        StartRoutine(SeekTarget(delayBeforeAutoHoming));
    }

    protected override void OnDestroy() => DropMark();

    private void MarkAimPoint()
    {
        var eye = gameData.aimRotate.value!.Transform.Position;
        var sight = gameData.groundTarget!.Position - eye;
        if (debugRaycast)
            KeelDebug.DrawLine(eye, eye + sight.Normalized * SightRange, new Color(1f, 1f, 0f), DebugRaySeconds);
        if (!Physics.Raycast(eye, sight, out var hit, SightRange, gameData.hittableLayerMask.value, triggers: false))
            return;

        _target = new SceneObject("Heat Seeker Target").At(hit.Point);
        _target.Transform.SetParent(hit.Collider.Transform);
        // As a child of what was hit, the mark goes inactive along with it, and the relay then
        // sends the missile after the aim point.
        deactivateRelay = WhenDeactivated(_target, DeactivateTarget);
        if (showTargets)
            _runtimeTargetSprite = Instantiate(targetSprite, hit.Point, Quaternion.Identity, _target.Transform);
    }

    // The marker hangs under the mark, and goes with it.
    private void DropMark()
    {
        // The listeners go first, or destroying the mark would call DeactivateTarget on a missile
        // that is itself finished. The mark hangs on what was hit, not on the missile, so it would
        // otherwise stay behind.
        deactivateRelay?.eventField.RemoveAllListeners();
        Destroy(_target);
    }
}

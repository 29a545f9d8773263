using Keel.Debugging;
using Keel.Feedbacks;
using Keel.Ragdolls;
using Keel.Relays;
using Talonfall.Scenery;
using Talonfall.Targets;

namespace Talonfall.Weapons.Projectiles;

/// <summary>A bolt that goes through infantry, carrying the dead along, lodges in anything else, and explodes after a countdown.</summary>
public sealed class BoltgunBehavior : WeaponBehavior, ITriggerListener
{
    private const float ArrivalSeconds = 0.1f;

    // Real seconds between lodging and joining what it lodged in, so that the contact has been answered first.
    private const float ReparentDelay = 0.01f;

    public Body boltRigidbody = null!;
    public SceneObject? hitFX;
    public Vector3 hitFXRot;
    public SpriteRenderer explodeLight = null!;

    /// <summary>The centre of mass.</summary>
    public Transform ragdollSpot = null!;

    public float explosionForce = 150f;
    [Tweak]
    public float durationBeforeExplode = 3f;
    [Tweak]
    public float impactDamage = 2f;

    /// <summary>Metres by which the second child, the visible bolt, drives itself in.</summary>
    public float impaleDeepness = 2f;

    public float impaleDuration = 0.2f;
    public float impaleDelay = 0.2f;
    public DeactivateEventRelay? deactivateRelay;

    /// <summary>Of the explosion.</summary>
    public float damage = 1f;

    public float forwardSpeed = 5f;

    /// <summary>The dead that it carries.</summary>
    public List<Shootable> blackListTrigger = [];

    public bool alreadyImplated;

    private readonly List<FixedJoint> _pins = [];
    private Shootable? _lastPierced;
    private Quaternion _startRot;
    private bool _raycastHitted;
    private Tween? _raycastHittedFinalMove;
    private Tween? _reparent;
    private bool _exploded;

    public void OnTriggerEnter(Collider other)
    {
        // A volume, such as a cloud of gas, is no surface: lodged in one, the bolt would hang in the air.
        if (alreadyImplated || other.IsTrigger || !CanHit(other.Owner) || TryPierce(other))
            return;

        if (other.Owner.ActiveInHierarchy && other.TryFind(out Shootable? struck) && !blackListTrigger.Contains(struck))
            Strike(struck);

        // The strike itself may have destroyed it.
        if (other.Owner.ActiveInHierarchy)
            Impale(other.Owner);
        else
            Explode();
    }

    public Routine Countdown()
    {
        FadeGlow(explodeLight, 1f, durationBeforeExplode);
        explodeLight.Transform.ScaleTo(0.1f, durationBeforeExplode);
        yield return Wait.Seconds(durationBeforeExplode);
        Explode();
    }

    public void Explode()
    {
        if (_exploded)
            return;

        _exploded = true;
        _reparent?.Kill();
        Feedback.Execute("Boltgun_Explosion");
        if (Container is null)
            return;

        Detonate(hitFX, hitFXRot, explosionForce, damage);
        Tweens.Kill(_raycastHittedFinalMove, complete: true);
    }

    protected override void OnFirstFrame()
    {
        JoinLevel();
        boltRigidbody.CenterOfMass = ragdollSpot.LocalPosition;
        damage = Stat("DAMAGE", damage);
        forwardSpeed = Stat("SPEED", forwardSpeed);
        explosionRadius = Stat("RANGE", explosionRadius);
        Transform.Rotation = _startRot = Muzzle.Rotation;
        Launch(boltRigidbody, forwardSpeed);
    }

    // A trigger this fast would skip over things, so the coming step is looked along first.
    protected override void OnPhysicsStep()
    {
        if (_exploded || _raycastHitted || alreadyImplated)
            return;

        var step = boltRigidbody.Velocity * Time.FixedStep;
        using var _ = ScratchList<RayHit>.Borrow(out var ahead);
        foreach (var hit in Physics.RaycastAll(Transform.Position, step, step.Length(), gameData.hittableLayerMask.value, triggers: false, ahead))
        {
            if (TryPierce(hit.Collider))
                continue;

            _raycastHitted = true;
            boltRigidbody.Velocity = Vector3.Zero;
            _raycastHittedFinalMove = Transform.MoveTo(hit.Point, ArrivalSeconds);
            return;
        }
    }

    protected override void OnDestroy()
    {
        foreach (var pin in _pins)
            Destroy(pin);
    }

    private void Strike(Shootable struck) => struck.GetShot(Transform.Position, 0f, 0f, impactDamage, weaponData);

    private bool TryPierce(Collider other)
    {
        if (!other.TryFind(out InsurgentBehavior? soldier) || blackListTrigger.Contains(soldier))
            return false;

        // Both the look ahead and the trigger report him.
        if (soldier == _lastPierced)
            return true;

        _lastPierced = soldier;
        var wound = other.ClosestPoint(Transform.Position);
        Strike(soldier);
        if (soldier.isDead)
            Carry(soldier, wound);
        return true;
    }

    private void Carry(InsurgentBehavior soldier, Vector3 wound)
    {
        blackListTrigger.Add(soldier);
        var limbs = soldier.FindInChildren<BaseRagdollBehavior>()?.GetRigidbodies();
        if (limbs?.MinBy(limb => Vector3.DistanceSquared(limb.Transform.Position, wound)) is { } nearest)
            _pins.Add(nearest.Owner.Add(new FixedJoint { ConnectedBody = boltRigidbody }));
    }

    private void Impale(SceneObject host)
    {
        alreadyImplated = true;
        FindInChildren<ConstantRotate>()?.Enabled = false;
        FindInChildren<ConvergingVisual>()?.Arrive();
        Feedback.Execute("Boltgun_Impact");
        boltRigidbody.Velocity = Vector3.Zero;
        boltRigidbody.IsKinematic = true;
        Transform.Rotation = _startRot;
        Transform.Children[1].LocalMoveTo(Vector3.Forward * impaleDeepness, impaleDuration).Relative().WithDelay(impaleDelay);
        _reparent = Tweens.After(ReparentDelay, () =>
        {
            Transform.Rotation = _startRot;
            if (host.Exists())
                Transform.SetParent(host.Transform);
        });
        deactivateRelay = WhenDeactivated(host, Explode);
        StartRoutine(Countdown());
    }
}

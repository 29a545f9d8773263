/*
 * Builds a physical copy of the character that follows this one's animation. SetActiveRagdoll
 * clones the owner, swaps the clone's limb joints for driven ones, sets up its hips and pairs each
 * driven joint with the matching limb joint here. After that this body is hidden, and
 * OnPhysicsStep turns its joint rotations into targets for the clone. The joints are made by
 * methods run on the clone, while virtualJoints is filled and both events are raised on this
 * object.
 */
using Keel.Relays;

namespace Keel.Ragdolls;

// The active ragdoll: a physical clone whose joints strive for the pose of this, now invisible, animated body.
public partial class BaseRagdollBehavior
{
    private const float DriveSpring = 800f;
    private const int ActiveSolverIterations = 12;

    public BaseRagdollBehavior? activeRagdoll;
    public List<VirtualJoint> virtualJoints = [];

    /// <summary>Newtons that hold the clone's hips up.</summary>
    public float activeHipsForce = 100f;

    // These three are set on the clone.
    public DrivenJoint? activeHipsConfigurableJoint;
    public ConstantForce? activeHipsConstantForce;
    public Quaternion hipsInitialRotation;

    public event Action<BaseRagdollBehavior>? OnActiveRagdolled;

    /// <summary>A limb of the clone has touched something on the ragdoll layers.</summary>
    public event Action<Contact>? OnLimbCollisionEntered;

    public void SetActiveRagdoll()
    {
        _rigidbodies.ForEach(body => body.Interpolate = true);
        var clone = activeRagdoll = Instantiate(Owner, Transform.Parent).Get<BaseRagdollBehavior>();
        // Set before the joints are made, since they take their mass scale, and the hips their
        // spring, from the clone's own factor.
        clone._massFactor = _massFactor;

        var drivenJoints = clone.CharacterJointToConfigurableJoint();
        clone.SetupActiveHips();
        DestroyNow(clone._animator);
        clone.SetRagdoll(true);
        clone.IgnoreSelfCollision(true);
        clone.SetRigidbodiesIterations(ActiveSolverIterations);
        // The clone's bodies report to this object's handler, so listeners subscribe here and not
        // on the clone.
        clone.BindToCollisionEvents(RaiseLimbCollision);
        clone.Owner.SetLayerRecursively("Ragdoll");

        PopulateVirtualJoints(drivenJoints);
        SetRendererActive(false);
        _animator.OrNull()?.Reach = float.PositiveInfinity;
        OnActiveRagdolled?.Invoke(clone);
    }

    public void IgnoreSelfCollision(bool ignore)
    {
        for (var first = 0; first < _colliders.Count; first++)
        {
            // Stopping below first visits each pair once and no collider with itself: 4 colliders
            // give 6 pairs.
            for (var second = 0; second < first; second++)
                _colliders[first].Ignore(_colliders[second], ignore);
        }
    }

    public void SetRigidbodiesIterations(int count) => _rigidbodies.ForEach(body => body.SolverIterations = count);

    protected override void OnPhysicsStep()
    {
        // The target is the turn from the present pose back to the paired one. A joint paired at
        // 30 degrees and now at 50 about the same axis gives -20, and one that has not moved gives
        // no rotation.
        foreach (var (animated, driven, initialRotation) in virtualJoints)
            driven.TargetRotation = animated.Transform.LocalRotation.Inverted * initialRotation;
    }

    /// <summary>
    /// Returns the new joints in the order in which the limb joints were found, which
    /// PopulateVirtualJoints relies on.
    /// </summary>
    private List<DrivenJoint> CharacterJointToConfigurableJoint() => FindAllInChildren<LimbJoint>().ConvertAll(joint =>
    {
        DestroyNow(joint);
        return joint.Owner.Add(new DrivenJoint { ConnectedBody = joint.ConnectedBody, Spring = DriveSpring, MassScale = _massFactor });
    });

    private void SetupActiveHips()
    {
        if (hips.IsMissing())
            return;

        // Tied to no other body and with its position left free, this joint acts on the hips'
        // rotation alone. A mass factor of 2 gives a spring of 1600.
        var upright = new DrivenJoint { Spring = _massFactor * DriveSpring, LocksPosition = false, MassScale = _massFactor };
        activeHipsConfigurableJoint = hips.Owner.Add(upright);
        activeHipsConstantForce = hips.Owner.Add(new ConstantForce { Force = Vector3.Up * activeHipsForce });
        hipsInitialRotation = hips.Rotation;
    }

    private void BindToCollisionEvents(Action<Contact> handler)
    {
        foreach (var body in _rigidbodies)
            body.Owner.Add(new CollisionEventRelay { layerMask = gameData.ragdollLayerMask }).collisionEvent.AddListener(handler);
    }

    /// <summary>
    /// Pairs by position in the search: the clone has the same hierarchy, so the third limb joint
    /// here belongs to the third driven joint there. Zip drops a surplus on either side without an
    /// error.
    /// </summary>
    private void PopulateVirtualJoints(List<DrivenJoint> drivenJoints) => virtualJoints =
        [.. FindAllInChildren<LimbJoint>().Zip(drivenJoints, (joint, driven) => new VirtualJoint(joint, driven, joint.Transform.LocalRotation))];

    private void RaiseLimbCollision(Contact contact) => OnLimbCollisionEntered?.Invoke(contact);

    /// <summary>A joint of the animated body, the clone's joint that follows it, and its local rotation when the two were paired.</summary>
    public sealed record VirtualJoint(LimbJoint characterJoint, DrivenJoint configurableJoint, Quaternion targetInitialRotation);
}

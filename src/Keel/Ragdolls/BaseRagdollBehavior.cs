using Engine.Animation;
using Keel.Characters;

namespace Keel.Ragdolls;

/// <summary>
/// Hands an animated humanoid to physics and takes it back. It sits on the object with the animator; the "parent" body is the
/// character's own, on this object or above it.
/// </summary>
public partial class BaseRagdollBehavior : KeelBehavior
{
    public enum RagdollState
    {
        Animator,
        Ragdoll,
        Blend,
    }

    /// <summary>What the limbs' colliders are while the body is animated.</summary>
    public enum ColliderState
    {
        Disabled,
        Enabled,
        Trigger,
    }

    public RagdollState ragdollState;
    public ColliderState collidersInitialState;

    /// <summary>Left alone by the switch, and never counted as the parent's.</summary>
    public List<Collider> ignoreColliders = [];

    /// <summary>The parent body travels with the hips of the ragdoll.</summary>
    public bool moveParent = true;

    public bool disableParentRigidbody = true;
    public bool disableParentColliders = true;

    private readonly List<Body> _rigidbodies = [];
    private readonly List<LimbJoint> _joints = [];
    private readonly List<Collider> _colliders = [];
    private readonly List<Renderer> _renderers = [];
    private List<Collider> _parentColliders = [];
    private bool _isRagdolling;
    private Animator? _animator;
    private BaseCharacterController? _characterController;
    private Transform? _parent;
    private Vector3 _parentInitialHeight;
    private Body? _parentRigidbody;
    private bool _parentRigidbodyIsSelf;
    private Body? _removedRigidbody;
    private float _massFactor = 1f;

    public virtual bool IsRagdolling() => _isRagdolling;

    /// <summary>The live list, not a copy. While the body is animated it also holds a parent body that is on this object.</summary>
    public virtual List<Body> GetRigidbodies() => _rigidbodies;

    /// <summary>The live list, not a copy.</summary>
    public virtual List<Collider> GetColliders() => _colliders;

    public virtual void Enable() => SetRagdoll(true);

    public virtual void Disable() => SetRagdoll(false);

    public virtual void SetRagdoll(bool enable)
    {
        if (enable == _isRagdolling)
            return;

        Transition(enable);
        SetParentState(enable);
        SetRigidbodies(enable);
        _isRagdolling = enable;
    }

    public virtual void PushAll(Vector3 force, ForceMode mode)
    {
        foreach (var body in _rigidbodies)
            body.AddForce(force, mode);
    }

    /// <summary>Pushes the one limb that is nearest to the origin.</summary>
    public virtual void PushFrom(Vector3 origin, Vector3 force, ForceMode mode) =>
        _rigidbodies.MinBy(body => Vector3.DistanceSquared(body.Transform.Position, origin))?.AddForce(force, mode);

    public virtual float GetTotalMass() => _rigidbodies.Sum(body => body.Mass);

    public void MultiplyMass(float factor)
    {
        foreach (var body in FindAllInChildren<Body>())
            body.Mass *= factor;
        _massFactor = factor;
    }

    public void SetRendererActive(bool on) => _renderers.ForEach(renderer => renderer.Enabled = on);

    protected override void OnCreate()
    {
        _characterController = FindInParents<BaseCharacterController>();
        _animator = Find<Animator>();
        _parent = Transform.Parent;
        _parentInitialHeight = Vector3.Up * ((_parent ?? Transform).Position.Y - Transform.Position.Y);
        _parentRigidbody = FindInParents<Body>();
        _parentRigidbodyIsSelf = _parentRigidbody?.Owner == Owner;
        FindAllInChildren(results: _renderers);
        FindMissingParts();
        if (spine is null)
            GetElements();

        GetParentColliders();
        SetRigidbodies(false);
    }

    protected override void OnFrame() => MoveParent();

    protected virtual void MoveParent()
    {
        // A body on this very object carries the hips with it: placing it at the hips would shift the whole ragdoll by the hips' own
        // offset every frame, and carry it away from where it fell.
        if (ragdollState == RagdollState.Ragdoll && moveParent && hips.Exists() && _parentRigidbody.Exists() && !_parentRigidbodyIsSelf)
            _parentRigidbody.Transform.Position = hips.Position;
    }

    protected virtual void GetParentColliders()
    {
        if (_parentRigidbody is null)
            return;

        _parentColliders = _parentRigidbody.FindAllInChildren<Collider>()
            .FindAll(collider => collider.Body == _parentRigidbody && !ignoreColliders.Contains(collider));
        if (collidersInitialState != ColliderState.Enabled)
            return;

        foreach (var limb in _colliders.Except(_parentColliders))
            _parentColliders.ForEach(collider => limb.Ignore(collider));
    }

    protected virtual void SetRigidbodies(bool enable)
    {
        FindMissingParts();
        var collides = enable || collidersInitialState != ColliderState.Disabled;
        foreach (var body in _rigidbodies.Where(body => body.Exists() && body != _parentRigidbody))
        {
            body.Velocity = body.AngularVelocity = Vector3.Zero;
            (body.IsKinematic, body.Interpolate, body.DetectCollisions) = (!enable, enable, collides);
        }

        foreach (var collider in _colliders.Where(IsLimbCollider))
        {
            collider.Enabled = collides;
            if (collidersInitialState == ColliderState.Trigger)
                collider.IsTrigger = !enable;
        }

        foreach (var joint in _joints.Where(joint => joint.Exists()))
            joint.EnableCollision = enable;
    }

    protected virtual void SetParentState(bool enable)
    {
        if (disableParentRigidbody && _parentRigidbodyIsSelf)
            SetOwnRigidbody(present: !enable);
        else if (disableParentRigidbody && _parentRigidbody.Exists())
            _parentRigidbody.IsKinematic = enable;

        if (disableParentColliders)
            _parentColliders.ForEach(collider => collider.Enabled = !enable);
    }

    private static Body CopyOf(Body body) => new()
    {
        Mass = body.Mass,
        LinearDamping = body.LinearDamping,
        AngularDamping = body.AngularDamping,
        UseGravity = body.UseGravity,
        IsKinematic = body.IsKinematic,
        Interpolate = body.Interpolate,
        Freezes = body.Freezes,
        Friction = body.Friction,
    };

    private void SetOwnRigidbody(bool present)
    {
        if (!present && _parentRigidbody is { } own)
        {
            _removedRigidbody = CopyOf(own);
            _rigidbodies.Remove(own);

            // It only goes at the end of the frame, and must not fall until then.
            own.IsKinematic = true;
            Destroy(own);
        }
        else if (present && _removedRigidbody is not null)
        {
            DestroyNow(_parentRigidbody);
            _parentRigidbody = Owner.Add(_removedRigidbody);
            _rigidbodies.Add(_parentRigidbody);
            if (_characterController.Exists() && _characterController.rigidbody.IsMissing())
                _characterController.rigidbody = _parentRigidbody;
        }
    }

    private bool IsLimbCollider(Collider collider) =>
        collider.Exists() && !_parentColliders.Contains(collider) && !ignoreColliders.Contains(collider);

    private void FindMissingParts()
    {
        if (_rigidbodies.Count == 0)
            FindAllInChildren(results: _rigidbodies);
        if (_colliders.Count == 0)
            FindAllInChildren(results: _colliders);
        if (_joints.Count == 0)
            FindAllInChildren(results: _joints);
    }
}

namespace Keel.Ragdolls;

// Letting go of the animation, and the way back to it.
public partial class BaseRagdollBehavior
{
    public enum TransitionType
    {
        None,
        Smooth,

        /// <summary>A blend into a get-up animation.</summary>
        Animated,
    }

    private const float GroundSearchDepth = 200f;

    public TransitionType transitionType = TransitionType.Animated;
    public float transitionDuration = 0.5f;
    public string frontAnimation = "Get Up Front";
    public string backAnimation = "Get Up Back";

    private List<Pose> _bonesPoses = [];
    private List<Pose> _bonesLocalPoses = [];
    private Vector3 _hipsInitialPosition;
    private Vector3 _feetInitialPosition;
    private float _blendTime = float.PositiveInfinity;

    private Vector3? BetweenFeet => leftFoot.Exists() && rightFoot.Exists() ? (leftFoot.Position + rightFoot.Position) / 2f : null;

    protected virtual void Transition(bool enable)
    {
        if (enable)
            LetGo();
        else
            TakeBack(transitionType);
    }

    protected override void OnLateFrame()
    {
        if (ragdollState != RagdollState.Blend)
            return;

        if (_blendTime > transitionDuration || !CanBlend())
            StopTransition();
        else
            Blend();
    }

    protected virtual void StopTransition()
    {
        // A body that carries its own rigid body stays where it got up; another goes back under its character.
        if (_parent.Exists() && !_parentRigidbodyIsSelf)
        {
            _parent.Rotation = Transform.Rotation;
            Transform.SetParent(_parent);
        }

        _animator.OrNull()?.Enabled = true;
        ragdollState = RagdollState.Animator;
        _animator.OrNull()?.RestorePose();
    }

    protected virtual void StoreBonesData()
    {
        _bonesPoses = bones.ConvertAll(bone => new Pose(bone.Position, bone.Rotation));
        _bonesLocalPoses = bones.ConvertAll(bone => new Pose(bone.LocalPosition, bone.LocalRotation));
        _hipsInitialPosition = hips?.Position ?? default;
        _feetInitialPosition = BetweenFeet ?? default;
    }

    protected virtual void ResetParentPosition()
    {
        if (hips.IsMissing() || BetweenFeet is null)
            return;

        // Measured from this object in both cases: the hips were stored where they lie just before, so measuring from that pose would
        // leave the character's root behind where the body fell from.
        var offset = (hips.Position - Transform.Position).x0z();
        MoveUnderHips(hips, offset);
        if (!_parentRigidbodyIsSelf && _parentRigidbody.Exists())
            _parentRigidbody.Transform.Position += offset;
    }

    protected virtual void GetUpAnimation()
    {
        if (head.IsMissing())
            return;

        var state = head.Forward.Y < 0f ? frontAnimation : backAnimation;
        if (!string.IsNullOrEmpty(state))
            _animator.OrNull()?.Play(state);
    }

    private void LetGo()
    {
        ragdollState = RagdollState.Ragdoll;
        _animator.OrNull()?.Enabled = false;

        // A root of the level's scene, the body goes away with the level that it died in.
        Transform.SetParent(null);
        if (gameData.levelCurrentScene.value is { } level && Scenes.FindLoaded(level.scenePath) is { } scene && scene != Owner.Scene)
            scene.Add(Owner);
    }

    private void TakeBack(TransitionType type)
    {
        StoreBonesData();
        ResetParentPosition();
        SnapToGround();
        if (type == TransitionType.None)
        {
            for (var i = 1; i < bones.Count; i++)
                bones[i].SetLocalPose(_bonesLocalPoses[i].position, _bonesLocalPoses[i].rotation);
            Resume();
            return;
        }

        (ragdollState, _blendTime) = (RagdollState.Blend, 0f);
        _animator.OrNull()?.Enabled = true;
        if (type == TransitionType.Animated)
            GetUpAnimation();

        // Without hips, head or feet there is nothing to blend, and a blend of no time would weigh its poses by 0 / 0: either way the
        // body would be left between ragdoll and animation.
        if (!CanBlend())
            StopTransition();
    }

    private void Resume()
    {
        _animator.OrNull()?.Enabled = true;
        Transform.SetParent(_parent);
        ragdollState = RagdollState.Animator;
    }

    private bool CanBlend() => transitionDuration > 0f && hips.Exists() && head.Exists() && BetweenFeet is not null;

    private void Blend()
    {
        _animator.OrNull()?.RestorePose();
        SnapToGround();
        var from = (head!.Position - BetweenFeet!.Value).x0z();
        var to = (head.Position - _feetInitialPosition).x0z();
        Transform.Rotation *= Quaternion.AngleAxis(Vector3.SignedAngle(from, to, Vector3.Up), Vector3.Up);

        // Turning one bone turns those below it, so the animated pose is read whole first.
        var weight = Maths.Clamp01(1f - _blendTime / transitionDuration);
        var hipsPosition = Vector3.Lerp(hips!.Position, _hipsInitialPosition, weight);
        using var scratch = ScratchList<Quaternion>.Borrow(out var animated);
        foreach (var bone in bones)
            animated.Add(bone.Rotation);
        for (var i = 0; i < bones.Count; i++)
            bones[i].Rotation = Quaternion.Slerp(animated[i], _bonesPoses[i].rotation, weight);

        hips.Position = hipsPosition;
        _blendTime += Time.Delta;
    }

    private void SnapToGround()
    {
        if (_parentRigidbodyIsSelf && hips.Exists()
            && Physics.Raycast(hips.Position, Vector3.Down, out var ground, GroundSearchDepth, gameData.walkableLayerMask))
            MoveUnderHips(hips, Vector3.Up * (ground.Point.Y - Transform.Position.Y));

        if (!_parentRigidbodyIsSelf && _parentRigidbody.Exists() && Transform.Parent != _parent)
            _parentRigidbody.Transform.Position = Transform.Position + _parentInitialHeight;
    }

    /// <summary>Moves this object while the body stays where it lies.</summary>
    private void MoveUnderHips(Transform pelvis, Vector3 offset)
    {
        pelvis.Position -= offset;
        Transform.Position += offset;
    }

    public readonly record struct Pose(Vector3 position, Quaternion rotation);
}

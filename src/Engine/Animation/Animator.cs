using System.Diagnostics.CodeAnalysis;

namespace Engine.Animation;

/// <summary>
/// Plays a controller's states on the objects below it that the clips name. Their poses at its first use are the rest pose.
/// Disabling it leaves the bones where they are, for a ragdoll to take over.
/// </summary>
public sealed partial class Animator : Component
{
    private static readonly List<Animator> Running = [];

    private AnimatorController? _prepared;
    private Skeleton? _skeleton;
    private bool _poseIsStale;
    private bool _isListed;

    static Animator() => Statics.OnReset(Running.Clear);

    /// <summary>Another controller starts afresh, in its first state.</summary>
    public AnimatorController? Controller { get; set; }

    /// <summary>
    /// Metres around the object within which its bones stay. While no camera sees that far, states and events go on
    /// but the bones wait for <see cref="ApplyPose"/>. Infinity poses them always.
    /// </summary>
    public float Reach { get; set; } = 5f;

    /// <summary>The animator's own transform, then the humanoid and animated bones below it, depth first.</summary>
    public IReadOnlyList<Transform> Bones => Skeleton.Bones;

    /// <summary>The recipe names the bones after their roles, and says so: a bone merely named "Hips" makes no humanoid.</summary>
    public bool DeclaresHumanRoles { get; init; }

    public bool IsHumanoid => DeclaresHumanRoles && GetBone(HumanBone.Hips) is not null;

    private Skeleton Skeleton => _skeleton ??= new Skeleton(Transform, Controller);

    public Transform? GetBone(HumanBone role) => Skeleton.Find(role);

    /// <summary>Brings the bones up to date now, without waiting for the frame's animation step.</summary>
    public void ApplyPose()
    {
        if (Prepare() && _poseIsStale)
        {
            _poseIsStale = false;
            Skeleton.Pose(_current, IsFading ? _fading : null, IsFading ? Maths.SmoothStep(0f, 1f, _fadeTime / _fadeLength) : 1f);
        }
    }

    /// <summary>Poses every bone afresh, also those that the clips leave at rest, after something else has moved them.</summary>
    public void RestorePose()
    {
        _skeleton?.Disturb();
        _poseIsStale = true;
        ApplyPose();
    }

    internal static void AdvanceAll(float deltaTime)
    {
        for (var i = 0; i < Running.Count; i++)
        {
            if (Running[i] is { IsRunning: true } animator && animator.Prepare())
                animator.Step(deltaTime);
        }

        Running.RemoveAll(static animator => !(animator._isListed = animator.IsRunning));
    }

    protected override void OnActivate()
    {
        _skeleton?.Disturb();
        _poseIsStale = true;
        if (!_isListed)
        {
            _isListed = true;
            Running.Add(this);
        }
    }

    protected override void OnDeactivate()
    {
        if (!Enabled)
            ApplyPose();
    }

    private void Step(float deltaTime)
    {
        try
        {
            Advance(deltaTime);

            // An event of the clip may have handed the body to a ragdoll.
            if (_poseIsStale && IsRunning && MayBeSeen())
                ApplyPose();
        }
        catch (Exception exception)
        {
            Log.Exception(exception, this);
        }
    }

    private bool MayBeSeen()
    {
        var cameras = Camera.All;
        for (var i = 0; i < cameras.Count; i++)
        {
            if (cameras[i].MaySee(Transform.Position, Reach))
                return true;
        }

        return cameras.Count == 0;
    }

    [MemberNotNullWhen(true, nameof(Controller))]
    private bool Prepare()
    {
        if (Controller is not null && Controller != _prepared)
            Adopt(Controller);

        return Controller is not null;
    }

    private void Adopt(AnimatorController controller)
    {
        _prepared = controller;
        _skeleton?.ReturnToRest();
        _skeleton = null;
        _values = [.. controller.Parameters.Select(parameter => parameter.Initial)];
        _behaviors = [.. controller.States.Select(state => state.Behavior?.Copy())];
        Enter(state: 0, fade: 0f, normalizedTime: 0f);
    }
}

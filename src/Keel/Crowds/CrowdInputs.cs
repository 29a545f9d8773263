/*
 * Moves a leader's followers as one crowd. SetTarget puts a follower in the leader's shared list
 * in AllCrowd and gives that same list to the leader's CrowdLeader, adding one if there is none.
 * That component calls Compute and SetRotation on the first follower alone, which works through
 * the whole list with its own _target, _targetCharacter and circleRadius. SetDirection writes the
 * members' records from the isInPack of the pass before; SetInPack then updates the centre, radius
 * and isInPack for the next one.
 */
using Keel.Characters;
using Keel.Characters.Inputs;

namespace Keel.Crowds;

/// <summary>
/// Steers a follower of a leader character: outside the circle behind the leader it runs to the circle, inside it (in the pack) it does
/// what the leader does. The leader's <see cref="CrowdLeader"/> computes the whole crowd through its first follower.
/// </summary>
public class CrowdInputs : BaseInputs
{
    public enum TargetType
    {
        Player,
        Custom,
        KeelVar,
    }

    public TargetType targetType;
    public BaseCharacterController? customTarget;
    public KeelSceneObject? keelVarTarget;

    /// <summary>Where the circle's centre lies in the leader's frame.</summary>
    public Vector3 targetLocalOffset = new(0f, 0f, 0.5f);

    public bool overrideCollider;
    public Collider? collider;

    /// <summary>Turns per second.</summary>
    public float rotationSpeed = 6f;

    public float speedFarFactor = 1.25f;
    public float speedFrontFactor = 0.1f;
    public float circleRadiusFactor = 1f;
    public bool isInPack;
    public Vector3 circleCenter;
    public float circleRadius;

    private SceneObject? _target;
    private BaseCharacterController? _targetCharacter;

    /// <summary>
    /// Static initializers run before this body, so AllCrowd already exists here although it is
    /// declared further down.
    /// </summary>
    static CrowdInputs() => Statics.OnReset(AllCrowd.Clear);

    /// <summary>Each leader's followers, in one list that they share. An entry, once made, stays for the run.</summary>
    public static Dictionary<BaseCharacterController, List<CrowdInputs>> AllCrowd { get; } = [];

    public List<CrowdInputs>? Crowd { get; private set; }

    /// <summary>For the editor: whether the variable holds a character, or nothing yet.</summary>
    public bool keelVarTargetIsCharacterController =>
        keelVarTarget?.value is not { } held || held.Find<BaseCharacterController>() is not null;

    protected override void OnFirstFrame()
    {
        // When the chosen source is missing no target is set, and the computing methods return
        // early until SetTarget is called.
        switch (targetType)
        {
            case TargetType.Player when gameData.player.Exists():
                SetTarget(gameData.player);
                break;
            case TargetType.Custom when customTarget.Exists():
                SetTarget(customTarget);
                break;
            case TargetType.KeelVar when keelVarTarget is not null:
                keelVarTarget.BindListener(OnKeelVarTargetChanged);
                SetTarget(keelVarTarget.value);
                break;
        }
    }

    /// <summary>
    /// A variable that empties, or holds something without a character, leaves the present target
    /// in place, because SetTarget ignores both.
    /// </summary>
    public virtual void OnKeelVarTargetChanged() => SetTarget(keelVarTarget?.value);

    protected override void OnDestroy() => Remove();

    protected override void OnDeactivate()
    {
        // SetRotation skips inactive members, so nothing else here would clear the turn it last
        // gave this body.
        if (CharacterController?.rigidbody is { } body && body.Exists())
            body.AngularVelocity = Vector3.Zero;
    }

    public virtual void Add()
    {
        if (_targetCharacter is null)
            return;
        if (!AllCrowd.TryGetValue(_targetCharacter, out var crowd))
            AllCrowd[_targetCharacter] = crowd = [];
        // The order of joining matters: the follower at index 0 computes for all the others.
        if (!crowd.Contains(this))
            crowd.Add(this);
        Crowd = crowd;
    }

    public virtual void Remove() => Crowd?.Remove(this);

    public virtual void Stop()
    {
        Remove();
        (_target, _targetCharacter) = (null, null);
        // SetTarget makes every target a Custom one, so without this GetTarget would still return
        // the leader just left.
        if (targetType == TargetType.Custom)
            customTarget = null;
    }

    public virtual void Compute()
    {
        // Directions come first and so use the last pass's pack; a follower that crosses the
        // circle's edge changes its behaviour one pass later.
        SetDirection();
        SetInPack();
    }

    public virtual void SetDirection()
    {
        if (_target.IsMissing() || _targetCharacter is null || Crowd is null)
            return;
        var leader = _target.Transform;
        var leaderDirection = _targetCharacter.Inputs.direction;
        var center = CenterBehind(leader);
        circleCenter = center;

        foreach (var member in Crowd)
        {
            if (member.IsMissing() || !member.Owner.ActiveInHierarchy || member.Record is not { } record)
                continue;
            member.circleCenter = center;
            var toCenter = center - member.Transform.Position;
            // Within one unit the vector keeps its length, so a follower slows as it nears the
            // centre: 5 units away gives 1, 0.4 units gives 0.4, before speedFarFactor.
            if (toCenter.Length() > 1f)
                toCenter = toCenter.Normalized;
            record.direction = toCenter;

            // Checked before the pack, so a dead leader halts the followers outside the circle as
            // well.
            if (_targetCharacter.isDead)
            {
                record.direction = Vector3.Zero;
                continue;
            }

            if (member.isInPack)
            {
                if (leaderDirection.LengthSquared() < 1e-10f)
                {
                    record.direction = Vector3.Zero;
                    continue;
                }

                record.direction = leaderDirection;
                var toMember = (member.Transform.Position - leader.Position).Normalized;
                // Only a member within about 26 degrees of straight behind the leader keeps full
                // speed. One directly behind gives -1 and passes; one at the side gives 0 and is
                // slowed by speedFrontFactor, so that it drops back.
                if (Vector3.Dot(leader.Forward, toMember) > -0.9f)
                    record.direction *= member.speedFrontFactor;
                continue;
            }

            record.direction *= member.speedFarFactor;
        }
    }

    public virtual void SetInPack()
    {
        if (Crowd is null)
            return;
        // Must come before the count and the loop below, which read each member's Owner without a
        // check of their own.
        Crowd.RemoveNulls();
        if (Crowd.Count == 0 || _target.IsMissing() || _targetCharacter is null)
            return;

        var leaderDirection = _targetCharacter.Inputs.direction;
        // Inactive followers take no room, so the circle shrinks when members are switched off.
        var active = Crowd.Count(member => member.Owner.ActiveInHierarchy);
        // The computing follower's collider stands for everyone's. With radius 0.5, 10 active
        // followers and a factor of 1, this is the root of 0.475 + 2.5, about 1.72, over 0.83, so
        // about 2.08.
        var radius = GetCircleRadius(GetColliderRadius(), active) * circleRadiusFactor;
        var center = CenterBehind(_target.Transform);

        foreach (var member in Crowd.Where(member => member.Owner.ActiveInHierarchy).ToList())
        {
            member.circleCenter = center;
            member.circleRadius = radius;
            // Measured from the computing follower's centre, which is the same point for the whole
            // crowd.
            member.isInPack = Vector3.Distance(circleCenter, member.Transform.Position) < member.circleRadius;
            // The computing follower comes first in the list, so a still leader's reach is already the new circle's.
            if (leaderDirection.LengthSquared() < 1e-10f && member.GetDistanceFromTarget() < 2f * circleRadius)
                member.isInPack = true;
        }
    }

    public virtual void SetRotation()
    {
        if (_target.IsMissing() || Crowd is null)
            return;
        foreach (var member in Crowd)
        {
            if (member.IsMissing() || !member.Owner.ActiveInHierarchy || member.CharacterController?.rigidbody is not { } body)
                continue;
            // In the pack a follower turns towards the leader, outside it towards where it is
            // heading. Dropping Y keeps a difference in height out of the aim.
            var aim = member.isInPack ? _target.Transform.Position - member.CharacterController.Transform.Position : member.Direction;
            body.SetAngularVelocity(aim with { Y = 0f }, member.rotationSpeed);
        }
    }

    public virtual void SetTarget(SceneObject? sceneObject)
    {
        if (sceneObject.Exists() && sceneObject.Find<BaseCharacterController>() is { } character)
            SetTarget(character);
    }

    public virtual void SetTarget(BaseCharacterController? character)
    {
        if (character.IsMissing())
            return;
        // The old leader's list must be left before the fields change, or this follower would stay
        // in two lists and be steered by both crowds.
        Remove();
        (_target, _targetCharacter) = (character.Owner, character);
        (targetType, customTarget) = (TargetType.Custom, character);
        // Sets Crowd, which the leader's component is given just below.
        Add();

        var leader = character.Owner.Find<CrowdLeader>() ?? character.Owner.Add(new CrowdLeader());
        // The component holds the list itself, so followers who join or leave later need not be
        // announced to it.
        if (leader.Crowd != Crowd && Crowd is not null)
            leader.Crowd = Crowd;
    }

    public virtual SceneObject? GetTarget()
    {
        if (_target.Exists())
            return _target;
        return targetType switch
        {
            TargetType.Custom => customTarget.OrNull()?.Owner,
            TargetType.Player => gameData.player.OrNull()?.Owner,
            _ => keelVarTarget?.value,
        };
    }

    public virtual BaseCharacterController? GetControllerTarget()
    {
        // Before a target is set, the answer comes from the configured source; for a variable that
        // is null here, while GetTarget returns the object held.
        if (_target.Exists())
            return _targetCharacter;
        return targetType switch
        {
            TargetType.Custom => customTarget,
            TargetType.Player => gameData.player,
            _ => null,
        };
    }

    public virtual float GetDistanceFromCircle() => Vector3.Distance(circleCenter, Transform.Position);

    public virtual float GetDistanceFromTarget() => _target.IsMissing() ? 0f : Vector3.Distance(_target.Transform.Position, Transform.Position);

    public virtual Vector3 GetTargetPosition() => circleCenter;

    /// <summary>
    /// A missing collider counts as 0, which shrinks the circle to nothing. Shapes other than
    /// spheres and capsules use their wider horizontal half-extent.
    /// </summary>
    public float GetColliderRadius() => GetCollider() switch
    {
        null => 0f,
        SphereCollider sphere => sphere.Radius,
        CapsuleCollider capsule => capsule.Radius,
        var other => MathF.Max(other.Bounds.Extents.X, other.Bounds.Extents.Z),
    };

    /// <summary>Grows with the square root of the followers, each adding its footprint; the 1.9 r² keeps a least size.</summary>
    public float GetCircleRadius(float radius, int count) => MathF.Sqrt(radius * radius * 1.9f + radius * radius * count) / 0.83f;

    public Collider? GetCollider() => (overrideCollider ? collider : CharacterController?.collider).OrNull();

    /// <summary>
    /// Set back by a whole radius, the circle's edge just meets the leader before the offset shifts
    /// it, so a growing crowd spreads backwards and not over the leader.
    /// </summary>
    private Vector3 CenterBehind(Transform leader) =>
        leader.Position - leader.Forward * circleRadius + leader.Rotation * targetLocalOffset;
}

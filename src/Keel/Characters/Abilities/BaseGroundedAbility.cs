/*
 * Decides whether the character stands on walkable ground and sets its state to match. Landing is
 * found in HandleCollisionStay, which needs both a contact and a passed GroundCheck; leaving the
 * ground is found in OnFrame. Both go through SetGrounded, which sets the state and raises the
 * events. Without a collider at creation neither path runs.
 */
using Keel.Feedbacks;

namespace Keel.Characters.Abilities;

/// <summary>Keeps the character in one of the states "Grounded", "Jumping" and "Falling".</summary>
public class BaseGroundedAbility : BaseAbility
{
    public enum GroundCheckType
    {
        Raycast,
        Sphere,
    }

    /// <summary>The name of the state, and of the layer that holds all three.</summary>
    public const string Grounded = "Grounded";

    public const string Jumping = "Jumping";
    public const string Falling = "Falling";

    public GroundCheckType groundCheckType;

    /// <summary>How far below the collider the ray reaches.</summary>
    public float rayLength = 0.1f;

    public Vector3 sphereOffset = new(0f, -0.1f, 0f);
    public float sphereRadiusFactor = 0.95f;
    /// <summary>
    /// The last answer given to SetGrounded, whereas IsGrounded asks the controller for its present
    /// state. The two differ after a jump has changed the state.
    /// </summary>
    public bool isGrounded;

    /// <summary>Draws the ray or the sphere of the ground check in green, while debug drawing is on.</summary>
    public bool debug;

    private float _colliderRadius;

    public event Action? OnGrounded;

    /// <summary>Raised whenever the answer is set, also to what it was.</summary>
    public event Action<bool>? OnGroundedChanged;

    public bool IsGrounded => _characterController?.HasState(Grounded, Grounded) == true;

    /// <summary>
    /// Does not ask for the play state, so the check also runs outside play.
    /// </summary>
    public override bool CanExecute() => Enabled && _characterController is { isDead: false } && rigidbody is not null;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (collider is null)
        {
            Log.Warning("A collider is needed to use Grounded Ability", this);
            return;
        }

        _characterController!.CollisionStayed += HandleCollisionStay;
        _colliderRadius = MathF.Max(collider.Bounds.Extents.X, collider.Bounds.Extents.Z);
        SetGrounded(GroundCheck());
    }

    protected override void OnDestroy() => _characterController?.CollisionStayed -= HandleCollisionStay;

    protected override void OnFrame()
    {
        // Also true when another ability, such as a jump, has already taken the state away while
        // the ground is still in reach.
        if (CanExecute() && collider is not null && isGrounded && !(IsGrounded && GroundCheck()))
            SetGrounded(false);
    }

    protected virtual void HandleCollisionStay(Contact contact)
    {
        // The contact alone is not enough, as it may be with a walkable wall at the side.
        if (!IsGrounded && contact.Other.IsInLayerMask(gameData.walkableLayerMask) && GroundCheck())
            SetGrounded(true);
    }

    protected virtual bool GroundCheck()
    {
        var bounds = collider!.Bounds;
        if (groundCheckType == GroundCheckType.Raycast)
        {
            // The ray starts at the centre, so half the height is added: 1 + 0.1 reaches 0.1 below
            // a collider 2 high.
            var reach = bounds.Extents.Y + rayLength;
            if (debug)
                Debugging.KeelDebug.DrawLine(bounds.Center, bounds.Center + Vector3.Down * reach, Color.Green);
            return Physics.Raycast(bounds.Center, Vector3.Down, out _, reach, gameData.walkableLayerMask, triggers: false);
        }

        var radius = _colliderRadius * sphereRadiusFactor;
        // The sphere's bottom is first level with the collider's, then the offset lowers it. With
        // a radius of 0.475 and the collider's bottom at 0, the centre goes from 0.475 to 0.375.
        var center = transform.Position with { Y = bounds.Min.Y + radius } + transform.Rotation * sphereOffset;
        if (debug)
            Debugging.KeelDebug.DrawSphere(center, radius, 10, Color.Green);
        return Physics.CheckSphere(center, radius, gameData.walkableLayerMask, triggers: false);
    }

    protected virtual void SetGrounded(bool grounded)
    {
        // Must be read before SetState, which changes what IsGrounded returns.
        var hasLanded = grounded && !IsGrounded;
        // Off the ground, upward speed decides: above 0 is "Jumping", while 0 or less is
        // "Falling".
        _characterController!.SetState(grounded ? Grounded : velocity.Y > 0f ? Jumping : Falling, Grounded);
        if (hasLanded)
            OnTouchedGround();

        isGrounded = grounded;
        OnGroundedChanged?.Invoke(grounded);
    }

    protected virtual void OnTouchedGround()
    {
        OnGrounded?.Invoke();
        if (_characterController!.isPlayer)
            Feedback.Execute("Land").SetTarget(Owner);
    }
}

/*
 * Jump changes the state from "Grounded" to "Jumping", gives the body an upward push and raises
 * OnJump. It can be called directly, or is bound to the start of a touch at creation if
 * jumpOnTouchDown is set.
 */
using Keel.Feedbacks;

namespace Keel.Characters.Abilities;

/// <summary>Lets a grounded character jump to a given height.</summary>
public class BaseJumpAbility : BaseAbility
{
    public float jumpHeight = 2f;
    public bool resetVelocity = true;
    public bool jumpOnTouchDown;

    private BaseGravityAbility? _gravityAbility;

    public event Action? OnJump;

    public virtual void Jump()
    {
        if (!CanExecute() || !_characterController!.HasState(BaseGroundedAbility.Grounded))
            return;

        _characterController.SetState(BaseGroundedAbility.Jumping, BaseGroundedAbility.Grounded);
        // Clears the vertical speed, so that what is left of it does not add to the jump or take
        // from it.
        if (resetVelocity)
            rigidbody!.Velocity = velocity.x0z();

        // The ability's extra pull counts only while it is enabled, so that the push fits the
        // gravity that will act.
        var gravity = _gravityAbility.OrNull() is { Enabled: true } extra ? extra.gravity : 0f;
        rigidbody!.AddForce(Vector3.Up * KeelUtilities.GetJumpForce(jumpHeight, gravity), ForceMode.VelocityChange);
        if (_characterController.isPlayer)
            Feedback.Execute("Jump").SetTarget(Owner);
        OnJump?.Invoke();
    }

    protected override void OnCreate()
    {
        base.OnCreate();
        _gravityAbility = transform.FindInChildren<BaseGravityAbility>();
        if (jumpOnTouchDown)
            Inputs?.OnTouchBegan += Jump;
    }

    protected override void OnDestroy() => Inputs?.OnTouchBegan -= Jump;
}

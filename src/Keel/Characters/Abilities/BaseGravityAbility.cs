namespace Keel.Characters.Abilities;

/// <summary>Pulls the character down, on top of the world's own gravity.</summary>
public class BaseGravityAbility : BaseAbility
{
    /// <summary>Metres per second squared.</summary>
    public float gravity = 20f;

    public bool stopWhenGrounded;

    protected override void OnPhysicsStep() => Gravity();

    protected virtual void Gravity()
    {
        if (CanExecute() && rigidbody!.UseGravity && !(stopWhenGrounded && _characterController!.HasState(BaseGroundedAbility.Grounded)))
            rigidbody.AddForce(Vector3.Down * gravity, ForceMode.Acceleration);
    }
}

namespace Keel.Characters.Abilities;

/// <summary>What the move abilities share: how an input becomes a velocity to reach.</summary>
public abstract class BaseSpeedAbility : BaseAbility
{
    public SpeedType speedType = SpeedType.Factor;
    public float speedFactor = 1f;
    public float speed = 5f;
    public InputType inputType = InputType.Relative;
    public InputSpace inputSpace = InputSpace.World;

    /// <summary>Leaves the vertical to gravity.</summary>
    public bool ignoreYAxis = true;

    /// <summary>True also when the character takes no input, since it must then be brought to a stop.</summary>
    public override bool CanExecute() => Enabled && rigidbody is not null;

    public virtual float GetSpeed() => speedType == SpeedType.Override ? speed : _characterController!.speed * speedFactor;

    public abstract void Move(Vector3 direction);

    protected override void OnPhysicsStep() => Move(Inputs?.direction ?? default);

    protected Vector3 WithStrength(Vector3 direction) => inputType == InputType.Absolute ? direction.Normalized : direction;

    protected Vector3 ToWorld(Vector3 input) => inputSpace == InputSpace.Local ? transform.TransformDirection(input) : input;

    protected Vector3 OnUsedAxes(Vector3 acceleration) => ignoreYAxis ? acceleration.x0z() : acceleration;

    protected Vector3 AccelerationTo(Vector3 target) => (target - velocity) / Time.FixedStep;
}

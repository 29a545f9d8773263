namespace Keel.Characters.Abilities;

/// <summary>Moves the character as its input says, reaching the speed in one physics step.</summary>
public class BaseSimpleMoveAbility : BaseSpeedAbility
{
    public override void Move(Vector3 direction)
    {
        if (!CanExecute())
            return;

        var target = TakesInput ? ToWorld(WithStrength(direction) * GetSpeed()) : Vector3.Zero;
        rigidbody!.AddForce(OnUsedAxes(AccelerationTo(target)), ForceMode.Acceleration);
    }
}

namespace Keel.Characters.Abilities;

/// <summary>Moves the character the way it faces.</summary>
public class BaseForwardMoveAbility : BaseSimpleMoveAbility
{
    public bool forwardOnTouchDown;

    /// <summary>When set, the character only moves while it is true, or false if reversed.</summary>
    public KeelBool? customCondition;

    public bool reverseCustomCondition;

    protected override void OnPhysicsStep()
    {
        var waits = customCondition?.value == reverseCustomCondition || (forwardOnTouchDown && Inputs?.touchDown != true);
        Move(waits ? Vector3.Zero : transform.Forward);
    }
}

/*
 * Chooses a direction each physics step, from the input, the character's velocity or a goal's
 * position, and gives the body an angular velocity toward it. Creation frees the vertical axis for
 * this, and deactivation stops the turn.
 */
namespace Keel.Characters.Abilities;

/// <summary>Turns the character about the vertical, through its body.</summary>
public class BaseRotationAbility : BaseAbility
{
    /// <summary>What the character turns toward.</summary>
    public enum RotationType
    {
        Direction,
        Velocity,
        SceneObject,
        KeelSceneObject,
    }

    public RotationType rotationType;
    public SceneObject? target;
    public KeelSceneObject? keelTarget;

    /// <summary>Turns per second.</summary>
    public float rotationSpeed = 6f;

    protected override void OnCreate()
    {
        base.OnCreate();
        if (rigidbody is not { } body)
            return;

        body.RemoveConstraints(Freeze.RotationY);
        (body.Inertia, body.CenterOfMass) = (Vector3.One, Vector3.Zero);
    }

    protected override void OnPhysicsStep() => Rotation();

    /// <summary>
    /// The body would otherwise carry on with the last angular velocity that Rotation gave it.
    /// </summary>
    protected override void OnDeactivate() => rigidbody?.AngularVelocity = Vector3.Zero;

    protected virtual void Rotation()
    {
        if (!CanExecute())
            return;

        var direction = rotationType switch
        {
            RotationType.Direction => Inputs!.direction,
            RotationType.Velocity => _characterController!.velocity,
            RotationType.SceneObject => Toward(target),
            _ => Toward(keelTarget),
        };
        // A missing goal gives null, which skips the turn for this step.
        if (direction is { } known)
            LookAtDirection(known);
    }

    protected virtual void LookAtDirection(Vector3 direction) => rigidbody!.SetAngularVelocity(direction, rotationSpeed);

    /// <summary>
    /// With no goal the subtraction is lifted and gives null, not a vector measured from the
    /// world's origin.
    /// </summary>
    private Vector3? Toward(SceneObject? goal) => goal.OrNull()?.Transform.Position - transform.Position;
}

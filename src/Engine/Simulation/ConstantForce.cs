namespace Engine.Simulation;

/// <summary>Pushes its object's body in every physics step.</summary>
public sealed class ConstantForce : Component
{
    /// <summary>Newtons, in world space.</summary>
    public Vector3 Force { get; set; }

    protected internal override void OnPhysicsStep() => Find<Body>()?.AddForce(Force);
}

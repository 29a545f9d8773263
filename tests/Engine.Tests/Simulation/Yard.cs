/*
 * Gives physics tests a scene to work in by spawning colliders and bodies as scene objects in the
 * test host; the ground is made by the same method as the walls.
 */
namespace Engine.Tests.Simulation;

/// <summary>An engine with a wide, thin ground whose top is at height 0.</summary>
internal sealed class Yard : TestHost
{
    /// <summary>
    /// The centre lies at -0.1 and half the height is 0.1, which puts the top at 0.
    /// </summary>
    public Yard() => Ground = Wall(new Vector3(0f, -0.1f, 0f), new Vector3(1000f, 0.2f, 1000f));

    public BoxCollider Ground { get; }

    public BoxCollider Wall(Vector3 position, Vector3 size, bool isTrigger = false) =>
        Spawn(new SceneObject("Wall").At(position).With(new BoxCollider { Size = size, IsTrigger = isTrigger })).Get<BoxCollider>();

    public Body Crate(Vector3 position, Body? body = null) =>
        Spawn(new SceneObject("Crate").At(position).With(body ?? new Body(), new BoxCollider())).Get<Body>();

    public void StepPhysics(int steps = 1) => Step(steps, Time.FixedStep);
}

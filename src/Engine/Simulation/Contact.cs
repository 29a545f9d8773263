namespace Engine.Simulation;

/// <summary>A touch between two solid colliders, as one of them sees it.</summary>
/// <param name="Collider">The other collider.</param>
/// <param name="Body">The other collider's body.</param>
/// <param name="Point">Where they touch; once they have parted, where they last did.</param>
/// <param name="Normal">Points out of the other collider.</param>
public readonly record struct Contact(Collider Collider, Body? Body, Vector3 Point, Vector3 Normal)
{
    /// <summary>The other body's object or, when there is no body, the other collider's.</summary>
    public SceneObject Other => Body?.Owner ?? Collider.Owner;
}

namespace Engine.Simulation;

/// <summary>The convex hull of some points. Every point costs time in every contact, so a box is better where it will do.</summary>
public sealed class ConvexCollider : Collider
{
    public Vector3[] Points { get; set => Change(ref field, value); } = [];

    internal override Solid Measure(Vector3 scale) => Points.Length > 0 ? Solid.Hull(Points, scale) : Solid.Box(default, default);
}

/*
 * Supplies the box volume that the base collider measures at world scale; changing either setting
 * queues a new measurement.
 */
namespace Engine.Simulation;

/// <summary>A box along its object's axes.</summary>
public sealed class BoxCollider : Collider
{
    public Vector3 Center { get; set => Change(ref field, value); }

    public Vector3 Size { get; set => Change(ref field, value); } = Vector3.One;

    internal override Solid Measure(Vector3 scale) => Solid.Box(Center * scale, Size * scale);
}

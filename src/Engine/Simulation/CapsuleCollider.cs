/*
 * Reduces the capsule to a segment and one radius, taking the wider of the x and z scales.
 */
namespace Engine.Simulation;

/// <summary>A capsule along its object's y axis.</summary>
public sealed class CapsuleCollider : Collider
{
    public Vector3 Center { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    /// <summary>From tip to tip.</summary>
    public float Height { get; set => Change(ref field, value); } = 2f;

    internal override Solid Measure(Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        var radius = Radius * MathF.Max(size.X, size.Z);
        // At unit scale the defaults reach 2 / 2 - 0.5 = 0.5 each way; a height under the diameter
        // gives a sphere.
        return Solid.Rounded(Center * scale, Vector3.UnitY * MathF.Max(0f, Height * size.Y / 2f - radius), radius);
    }
}

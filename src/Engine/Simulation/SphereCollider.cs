namespace Engine.Simulation;

/// <summary>A sphere, which grows with the largest of its object's scales.</summary>
public sealed class SphereCollider : Collider
{
    public Vector3 Center { get; set => Change(ref field, value); }

    public float Radius { get; set => Change(ref field, value); } = 0.5f;

    internal override Solid Measure(Vector3 scale)
    {
        var size = Vector3.Abs(scale);
        return Solid.Rounded(Center * scale, Vector3.Zero, Radius * MathF.Max(size.X, MathF.Max(size.Y, size.Z)));
    }
}

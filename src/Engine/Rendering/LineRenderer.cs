namespace Engine.Rendering;

/// <summary>A band through given points.</summary>
public sealed class LineRenderer : RibbonRenderer
{
    public List<Vector3> Points { get; set; } = [Vector3.Zero, Vector3.Zero];

    /// <summary>When off, the points are in the object's own space, and its x scale widens the band.</summary>
    public bool UseWorldSpace { get; set; } = true;

    protected override int Length => Points.Count;

    protected override float WidthScale => UseWorldSpace ? 1 : Transform.LocalToWorld.X.Length();

    protected override (Vector3 Position, float Along) PointAt(int index) =>
        (UseWorldSpace ? Points[index] : Vector3.Transform(Points[index], Transform.LocalToWorld), index / MathF.Max(1, Points.Count - 1));
}

namespace Keel.Splines;

/// <summary>A sample of a spline.</summary>
public readonly record struct SplinePoint(Vector3 position, Vector3 tangent, Vector3 normal);

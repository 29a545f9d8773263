/*
 * Turns a list of control transforms into a flat list of samples, each with a position, a heading
 * and a sideways normal. Sample rebuilds that list, and the length and nearest-point queries read
 * nothing else, so they answer for the controls as they stood at the last call.
 */
namespace Keel.Splines;

/// <summary>An open, uniform Catmull-Rom curve, sampled from its first control point to its last.</summary>
internal sealed class CatmullRomCurve
{
    public List<SplinePoint> Points { get; } = [];

    public float Length => LengthTo(Points.Count - 1);

    /// <param name="resolution">Samples per segment; at least two are taken.</param>
    public void Sample(List<Transform> controls, int resolution)
    {
        resolution = Math.Max(resolution, 2);
        Points.Clear();
        for (var segment = 0; segment < controls.Count - 1; segment++)
        {
            var (from, to) = (controls[segment].Position, controls[segment + 1].Position);
            var (fromTangent, toTangent) = (TangentAt(controls, segment), TangentAt(controls, segment + 1));
            // A segment stops one step short of its end, because the next one starts there; only
            // the last divides by one less, to land on the final control. Three controls at
            // resolution 10 give 20 samples: t runs 0 to 0.9, then 0 to 1 in ninths.
            float steps = segment == controls.Count - 2 ? resolution - 1 : resolution;
            for (var i = 0; i < resolution; i++)
                Points.Add(Hermite(from, fromTangent, to, toTangent, i / steps));
        }
    }

    /// <summary>The distance along the samples from the first to the one at the index.</summary>
    public float LengthTo(int index)
    {
        var length = 0f;
        for (var i = 0; i < index; i++)
            length += Vector3.Distance(Points[i].position, Points[i + 1].position);

        return length;
    }

    public SplinePoint Nearest(Vector3 position)
    {
        // With no samples this stays the default point. On a tie the earlier sample wins.
        var (nearest, least) = (default(SplinePoint), float.PositiveInfinity);
        foreach (var point in Points)
        {
            var distance = Vector3.DistanceSquared(point.position, position);
            if (distance < least)
                (nearest, least) = (point, distance);
        }

        return nearest;
    }

    /// <summary>
    /// Half the way between the two neighbours; the clamping makes an end control stand in for its
    /// own missing neighbour.
    /// </summary>
    private static Vector3 TangentAt(List<Transform> controls, int index) =>
        (controls[Math.Min(index + 1, controls.Count - 1)].Position - controls[Math.Max(index - 1, 0)].Position) / 2f;

    private static SplinePoint Hermite(Vector3 from, Vector3 fromTangent, Vector3 to, Vector3 toTangent, float t)
    {
        var square = 3f * (to - from) - 2f * fromTangent - toTangent;
        var cube = 2f * (from - to) + fromTangent + toTangent;
        var tangent = (fromTangent + t * (2f * square + t * 3f * cube)).Normalized;
        return new SplinePoint(from + t * (fromTangent + t * (square + t * cube)), tangent, Vector3.Cross(tangent, Vector3.UnitY).Normalized);
    }
}

namespace Keel.Utilities;

public static partial class KeelExtensions
{
    private const int RandomPointAttempts = 100;

    /// <summary>Turns the body about the vertical and lands exactly on the direction. Call it on every physics step.</summary>
    /// <param name="rotationSpeed">Turns per second.</param>
    public static void SetAngularVelocity(this Body body, Vector3 direction, float rotationSpeed)
    {
        var degreesPerSecond = rotationSpeed * 360f;
        var angle = Vector3.SignedAngle(body.Transform.Forward, direction, Vector3.Up);
        var step = Maths.Clamp(degreesPerSecond * Time.FixedStep, 0f, MathF.Abs(angle)) * Maths.Sign(angle);
        body.MaxAngularSpeed = degreesPerSecond * Maths.DegreesToRadians;
        body.AngularVelocity = Vector3.Up * (step / Time.FixedStep * Maths.DegreesToRadians);
    }

    public static void AddConstraints(this Body body, params ReadOnlySpan<Freeze> constraints) => body.Freezes |= Combine(constraints);

    public static void RemoveConstraints(this Body body, params ReadOnlySpan<Freeze> constraints) => body.Freezes &= ~Combine(constraints);

    /// <summary>Whether all of them are set.</summary>
    public static bool HasContraints(this Body body, params ReadOnlySpan<Freeze> constraints) => body.Freezes.HasFlag(Combine(constraints));

    /// <summary>A random point inside the collider; for one with next to no volume, a point on it.</summary>
    public static Vector3 GetRandomPoint(this Collider collider)
    {
        for (var attempt = 1; ; attempt++)
        {
            var point = collider.Bounds.RandomPointInBounds();
            var closest = collider.ClosestPoint(point);
            if (closest.IsNear(point) || attempt == RandomPointAttempts)
                return closest;
        }
    }

    public static Vector3 RandomPointInBounds(this Bounds bounds) =>
        new(Rng.Range(bounds.Min.X, bounds.Max.X), Rng.Range(bounds.Min.Y, bounds.Max.Y), Rng.Range(bounds.Min.Z, bounds.Max.Z));

    private static Freeze Combine(ReadOnlySpan<Freeze> constraints)
    {
        Freeze all = default;
        foreach (var constraint in constraints)
            all |= constraint;

        return all;
    }
}

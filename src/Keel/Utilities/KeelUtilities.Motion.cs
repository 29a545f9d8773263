namespace Keel.Utilities;

public static partial class KeelUtilities
{
    /// <summary>The launch speed for a jump of that height, with the corrections that the characters were tuned with.</summary>
    public static float GetJumpForce(float jumpHeight, float gravity = 0f, float weight = 1f, bool addEngineGravity = true)
    {
        var pull = MathF.Abs(gravity) + (addEngineGravity ? MathF.Abs(Physics.Gravity.Y) : 0f);
        return MathF.Sqrt(2f * jumpHeight * pull) * weight - 0.03f * pull + 0.65f;
    }

    public static Vector3 GetNearestPointOnLine(Vector3 start, Vector3 end, Vector3 position)
    {
        var direction = (end - start).Normalized;
        return start + direction * Math.Clamp(Vector3.Dot(position - start, direction), 0f, Vector3.Distance(start, end));
    }

    public static Vector3 GetNearestPointOnInfiniteLine(Vector3 start, Vector3 direction, Vector3 point)
    {
        var unit = direction.Normalized;
        return start + unit * Vector3.Dot(point - start, unit);
    }

    /// <summary>Smooth-damps each Euler angle the short way round; the velocity is in degrees per second.</summary>
    public static Quaternion SmoothDampQuaternion(
        Quaternion current, Quaternion target, ref Vector3 currentVelocity, float smoothTime, bool isTimeScaleIndependent = false)
    {
        var (from, to) = (current.EulerAngles, target.EulerAngles);
        var deltaTime = isTimeScaleIndependent ? Time.UnscaledDelta : Time.Delta;
        currentVelocity = currentVelocity.ZeroNaN();
        return Quaternion.Euler(
            Damp(from.X, to.X, ref currentVelocity.X),
            Damp(from.Y, to.Y, ref currentVelocity.Y),
            Damp(from.Z, to.Z, ref currentVelocity.Z));

        float Damp(float angle, float goal, ref float velocity) =>
            Maths.SmoothDampAngle(angle, goal, ref velocity, smoothTime, deltaTime: deltaTime);
    }

    /// <summary>Picks an object at random.</summary>
    /// <param name="probabilities">The cumulative boundaries between the objects, in [0, 1]: one fewer than there are objects.</param>
    public static T? GetProbabilityObject<T>(T[] obj, float[] probabilities)
    {
        if (obj.Length == 1)
            return obj[0];

        if (obj.Length != probabilities.Length + 1)
            return default;

        var draw = Rng.Range(0, 100);
        var index = Array.FindIndex(probabilities, probability => (int)(probability * 100f) >= draw);
        return obj[index < 0 ? ^1 : index];
    }
}

/*
 * Stateless helpers that build on a few primitives: Clamp01 limits blend factors, and Repeat does
 * the wrapping for PingPong and DeltaAngle, which in turn gives the angle methods their short way
 * round. The float and Vector2 forms of SmoothDamp widen to Vector3 and run the one spring there.
 * Its velocity belongs to the caller, who must keep it between steps and pass it back in.
 */
namespace Engine.Numerics;

/// <summary>Rounding, interpolation and damping. Angles are degrees; unlike <see cref="Vector3.Lerp(Vector3, Vector3, float)"/>, every Lerp here clamps.</summary>
public static class Maths
{
    public const float DegreesToRadians = MathF.PI / 180f;
    public const float RadiansToDegrees = 180f / MathF.PI;

    /// <summary>Unlike <see cref="Math.Clamp(float, float, float)"/>, accepts a minimum above the maximum.</summary>
    public static float Clamp(float value, float min, float max) => value < min ? min : value > max ? max : value;

    public static int Clamp(int value, int min, int max) => value < min ? min : value > max ? max : value;

    public static float Clamp01(float value) => Clamp(value, 0f, 1f);

    /// <summary>Halves go to the even neighbour.</summary>
    public static int RoundToInt(float value) => (int)MathF.Round(value);

    public static int FloorToInt(float value) => (int)MathF.Floor(value);

    public static int CeilToInt(float value) => (int)MathF.Ceiling(value);

    /// <summary>1 for zero too.</summary>
    public static float Sign(float value) => value >= 0f ? 1f : -1f;

    /// <summary>
    /// The tolerance is a millionth of the larger magnitude, so 1000 and 1000.0005 match. The tiny
    /// floor lets zero equal zero under the strict comparison, but 1e-7 still differs from 0.
    /// </summary>
    public static bool Approximately(float a, float b) =>
        MathF.Abs(b - a) < MathF.Max(1e-6f * MathF.Max(MathF.Abs(a), MathF.Abs(b)), float.Epsilon * 8f);

    public static float Lerp(float a, float b, float t) => LerpUnclamped(a, b, Clamp01(t));

    public static Vector2 Lerp(Vector2 a, Vector2 b, float t) => a + (b - a) * Clamp01(t);

    public static Vector3 Lerp(Vector3 a, Vector3 b, float t) => a + (b - a) * Clamp01(t);

    /// <summary>
    /// Normalizing first lets an all-zero quaternion blend as the identity.
    /// </summary>
    public static Quaternion Lerp(Quaternion a, Quaternion b, float t) => Quaternion.Lerp(a.Normalized, b.Normalized, Clamp01(t));

    public static Quaternion Slerp(Quaternion a, Quaternion b, float t) =>
        Quaternion.Slerp(a.Normalized, b.Normalized, Clamp01(t)).Normalized;

    public static float LerpUnclamped(float a, float b, float t) => a + (b - a) * t;

    /// <summary>Where the value lies between a and b, from 0 to 1; 0 when they are equal.</summary>
    public static float InverseLerp(float a, float b, float value) => a == b ? 0f : Clamp01((value - a) / (b - a));

    public static float SmoothStep(float a, float b, float t)
    {
        t = Clamp01(t);
        // The curve is flat at both ends: t = 0.25 becomes 0.0625 * 2.5 = 0.15625.
        return LerpUnclamped(a, b, t * t * (3f - 2f * t));
    }

    /// <summary>Wraps the value into 0..length, negative values too.</summary>
    public static float Repeat(float value, float length) => Clamp(value - MathF.Floor(value / length) * length, 0f, length);

    /// <summary>
    /// Folds a wave of twice the length: for value 7 and length 5, Repeat gives 7, which lies 2
    /// from the peak, so the result is 3.
    /// </summary>
    public static float PingPong(float value, float length) => length - MathF.Abs(Repeat(value, length * 2f) - length);

    /// <summary>The shortest turn from one angle to another, in (-180, 180].</summary>
    public static float DeltaAngle(float from, float to)
    {
        // From 350 to 10 the difference -340 wraps to 20; from 10 to 350 it wraps to 340 and
        // becomes -20 below.
        var turn = Repeat(to - from, 360f);
        return turn > 180f ? turn - 360f : turn;
    }

    /// <summary>
    /// The result is not wrapped: from 350 to 10 at t = 1 it is 370.
    /// </summary>
    public static float LerpAngle(float a, float b, float t) => a + DeltaAngle(a, b) * Clamp01(t);

    /// <summary>
    /// Lands exactly on the target once it is within reach. A negative step moves away from it.
    /// </summary>
    public static float MoveTowards(float current, float target, float maxStep) =>
        MathF.Abs(target - current) <= maxStep ? target : current + Sign(target - current) * maxStep;

    public static Vector2 MoveTowards(Vector2 current, Vector2 target, float maxStep) =>
        MoveTowards(new Vector3(current, 0f), new Vector3(target, 0f), maxStep).AsVector2();

    public static Vector3 MoveTowards(Vector3 current, Vector3 target, float maxStep)
    {
        var distance = Vector3.Distance(current, target);
        // The test for zero distance prevents a division by zero when the step is negative.
        return distance == 0f || distance <= maxStep ? target : current + (target - current) * (maxStep / distance);
    }

    public static Quaternion RotateTowards(Quaternion current, Quaternion target, float maxDegrees)
    {
        var angle = Quaternion.Angle(current, target);
        // Turns the step into a fraction of the angle, so 30 of 90 degrees is a third. Slerp
        // clamps it, so a large step stops at the target and a negative one does not turn.
        return angle == 0f ? target : Slerp(current, target, maxDegrees / angle);
    }

    public static float SmoothDamp(
        float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var speed = new Vector3(velocity, 0f, 0f);
        var result = SmoothDamp(new Vector3(current, 0f, 0f), new Vector3(target, 0f, 0f), ref speed, smoothTime, deltaTime, maxSpeed);
        velocity = speed.X;
        return result.X;
    }

    /// <summary>
    /// Aims at the equivalent of the target nearest to current, so from 350 towards 10 it heads for
    /// 370, and results can leave 0..360.
    /// </summary>
    public static float SmoothDampAngle(
        float current, float target, ref float velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity) =>
        SmoothDamp(current, current + DeltaAngle(current, target), ref velocity, smoothTime, deltaTime, maxSpeed);

    public static Vector2 SmoothDamp(
        Vector2 current, Vector2 target, ref Vector2 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        var speed = new Vector3(velocity, 0f);
        var result = SmoothDamp(new Vector3(current, 0f), new Vector3(target, 0f), ref speed, smoothTime, deltaTime, maxSpeed);
        velocity = speed.AsVector2();
        return result.AsVector2();
    }

    /// <summary>One step of a critically damped spring, which arrives in about <paramref name="smoothTime"/> and never overshoots.</summary>
    public static Vector3 SmoothDamp(
        Vector3 current, Vector3 target, ref Vector3 velocity, float smoothTime, float deltaTime, float maxSpeed = float.PositiveInfinity)
    {
        if (deltaTime <= 0f)
            return current;

        // The lower limit keeps the division below finite, and keeps an infinite maxSpeed times
        // zero from giving NaN.
        smoothTime = Clamp(smoothTime, 1e-4f, 1e12f);
        var stiffness = 2f / smoothTime;
        var decay = MathF.Exp(-stiffness * deltaTime);
        // Speed is limited by shortening the distance the spring sees: maxSpeed 10 with smoothTime
        // 0.5 allows at most 5 units.
        var offset = (current - target).ClampedTo(maxSpeed * smoothTime);
        // The exact solution of the spring over the step, not an approximation by small steps, so
        // a long frame stays stable. Velocity must be updated last, because drift needs the old
        // one.
        var drift = (velocity + stiffness * offset) * deltaTime;
        var result = current - offset + (offset + drift) * decay;
        velocity = (velocity - stiffness * drift) * decay;

        // The product is positive only when the result lies beyond the target as seen from
        // current. Then the step ends on the target at rest.
        if (Vector3.Dot(target - current, result - target) <= 0f)
            return result;

        velocity = Vector3.Zero;
        return target;
    }
}

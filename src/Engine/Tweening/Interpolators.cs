/*
 * Supplies the mixing, adding and measuring functions for a value by looking up its exact type,
 * while angles that turn the short way have their own entry outside the table.
 */
namespace Engine.Tweening;

/// <summary>The kinds of value that can be tweened.</summary>
internal static class Interpolators
{
    /// <summary>
    /// Must stay above the two fields below, which read it as they are initialised in textual
    /// order.
    /// </summary>
    public static readonly Interpolator<Vector3> Vectors = new(Vector3.Lerp, Vector3.Add, Vector3.Distance);

    public static readonly Interpolator<Vector3> ShortestAngles = Vectors with
    {
        Approach = (a, b) => a + new Vector3(Maths.DeltaAngle(a.X, b.X), Maths.DeltaAngle(a.Y, b.Y), Maths.DeltaAngle(a.Z, b.Z)),
    };

    /// <summary>
    /// Held as objects because each entry has its own type argument, which must match its key or
    /// the cast in Of fails.
    /// </summary>
    private static readonly Dictionary<Type, object> ByType = new()
    {
        [typeof(float)] = new Interpolator<float>(float.Lerp, (a, b) => a + b, (a, b) => MathF.Abs(b - a)),
        [typeof(int)] = new Interpolator<int>(
            (a, b, t) => (int)Math.Round(double.Lerp(a, b, t)), (a, b) => a + b, (a, b) => MathF.Abs(b - a)),
        [typeof(Vector2)] = new Interpolator<Vector2>(Vector2.Lerp, Vector2.Add, Vector2.Distance),
        [typeof(Vector3)] = Vectors,
        [typeof(Quaternion)] = new Interpolator<Quaternion>(
            (a, b, t) => Quaternion.Slerp(a.Normalized, b.Normalized, t), (a, b) => a * b, (a, b) => Quaternion.Angle(a, b)),
        [typeof(Color)] = OfFour<Color>(c => new(c.R, c.G, c.B, c.A), v => new(v.X, v.Y, v.Z, v.W)),
        [typeof(Rect)] = OfFour<Rect>(r => new(r.X, r.Y, r.Width, r.Height), v => new(v.X, v.Y, v.Z, v.W)),
    };

    public static Interpolator<T> Of<T>() =>
        (Interpolator<T>?)ByType.GetValueOrDefault(typeof(T)) ?? throw new NotSupportedException($"A {typeof(T).Name} cannot be tweened.");

    /// <summary>
    /// Distance spans all four components at once: a Rect whose X changes by 3 and Width by 4 has
    /// moved 5.
    /// </summary>
    private static Interpolator<T> OfFour<T>(Func<T, Vector4> pack, Func<Vector4, T> unpack) => new(
        (a, b, t) => unpack(Vector4.Lerp(pack(a), pack(b), t)),
        (a, b) => unpack(pack(a) + pack(b)),
        (a, b) => Vector4.Distance(pack(a), pack(b)));
}

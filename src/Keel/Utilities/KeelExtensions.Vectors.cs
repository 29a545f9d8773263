using System.Globalization;

namespace Keel.Utilities;

public static partial class KeelExtensions
{
    public static Vector3 Abs(this Vector3 vector) => Vector3.Abs(vector);

    public static Vector3 ZeroNaN(this Vector3 vector) => Vector3.AndNot(vector, Vector3.IsNaN(vector));

    /// <summary>A vector of random components, all the same unless <paramref name="separateAxes"/>.</summary>
    public static Vector3 RandomVector3(this Vector3 _, float min, float max, bool separateAxes)
    {
        var x = Rng.Range(min, max);
        return separateAxes ? new Vector3(x, Rng.Range(min, max), Rng.Range(min, max)) : new Vector3(x);
    }

    /// <summary>A number from x to y.</summary>
    public static float RandomValue(this Vector2 range) => Rng.Range(range.X, range.Y);

    /// <summary>A whole number from x to y, both included.</summary>
    public static int RandomValue(this Vector2Int range) => Rng.Range(range.X, range.Y + 1);

    /// <summary>Reads "(1.0, 2.0, 3.0)", with or without the parentheses. A part that is no number counts as 0.</summary>
    public static Vector3 ToVector3(this string text) => new(ParseComponents(text, 3));

    /// <inheritdoc cref="ToVector3"/>
    public static Vector2 ToVector2(this string text) => new(ParseComponents(text, 2));

    public static bool EqualsApproximately(this Quaternion rotation, Quaternion otherRotation, float tolerance = 0.999f) =>
        MathF.Abs(Quaternion.Dot(rotation, otherRotation)) > tolerance;

    /// <summary>Brings a positive angle into -180..180. A negative one only loses its whole turns.</summary>
    public static float WrapAngle(this float angle) => angle % 360f > 180f ? angle % 360f - 360f : angle % 360f;

    /// <summary>Brings a negative angle into 0..360 and leaves a positive one as it is.</summary>
    public static float UnwrapAngle(this float angle) => angle >= 0f ? angle : 360f - -angle % 360f;

    /// <summary>Clamps to a range across zero, such as -30..30, and answers in 0..360.</summary>
    public static float ClampAngle(this float angle, float from, float to)
    {
        var positive = angle < 0f ? angle + 360f : angle;
        return positive > 180f ? MathF.Max(positive, from + 360f) : MathF.Min(positive, to);
    }

    private static float[] ParseComponents(string text, int count)
    {
        var parts = (text is ['(', .. var inner, ')'] ? inner : text).Split(',');
        if (parts.Length != count)
        {
            Log.Warning($"Wrong Vector{count} format!");
            return new float[count];
        }

        return Array.ConvertAll(parts, part => float.TryParse(part, NumberStyles.Any, CultureInfo.InvariantCulture, out var value) ? value : 0f);
    }
}

namespace Engine.Numerics;

/// <summary>A point of a <see cref="Curve"/> with its slopes. An infinite slope makes a step.</summary>
public readonly record struct CurveKey(float Time, float Value, float InTangent = 0f, float OutTangent = 0f);

/// <summary>An unchanging function through keys, held at its end values outside them, and 0 without keys.</summary>
[Shared]
public sealed class Curve(params IEnumerable<CurveKey> keys)
{
    private readonly CurveKey[] _keys = [.. keys.OrderBy(key => key.Time)];

    public static Curve Empty { get; } = new();

    public IReadOnlyList<CurveKey> Keys => _keys;

    public static Curve Constant(float value) => new(new CurveKey(0f, value), new CurveKey(1f, value));

    /// <summary>Comes to rest at each point.</summary>
    public static Curve Eased(params (float Time, float Value)[] points) => new(points.Select(point => new CurveKey(point.Time, point.Value)));

    /// <summary>Straight lines between the points, which are given in order.</summary>
    public static Curve Linear(params (float Time, float Value)[] points)
    {
        return new Curve(points.Select((point, i) => new CurveKey(point.Time, point.Value, Slope(i - 1), Slope(i))));

        float Slope(int i) =>
            i < 0 || i + 1 >= points.Length ? 0f : (points[i + 1].Value - points[i].Value) / (points[i + 1].Time - points[i].Time);
    }

    public float Evaluate(float time)
    {
        if (_keys.Length == 0)
            return 0f;
        if (time <= _keys[0].Time)
            return _keys[0].Value;

        for (var i = 1; i < _keys.Length; i++)
        {
            if (time < _keys[i].Time)
                return Between(_keys[i - 1], _keys[i], time);
        }

        return _keys[^1].Value;
    }

    private static float Between(CurveKey from, CurveKey to, float time)
    {
        if (!float.IsFinite(from.OutTangent) || !float.IsFinite(to.InTangent))
            return from.Value;

        // The chord plus its bend, so that whole numbers on a straight curve come out whole.
        var span = to.Time - from.Time;
        var elapsed = time - from.Time;
        var slope = (to.Value - from.Value) / span;
        var t = elapsed / span;
        var bend = (from.OutTangent - slope) * (1f - t) - (to.InTangent - slope) * t;
        return from.Value + elapsed * (slope + bend * (1f - t));
    }
}

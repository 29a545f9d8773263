namespace Keel.Debugging;

/// <summary>The last values given to one graph of <see cref="KeelDebug.DrawFloatGraph"/>, and where on screen it stands.</summary>
public sealed class FloatGraph(int slot)
{
    public const int Samples = 120;
    public const float Width = 240f;
    public const float Height = 64f;
    public const float Margin = 24f;

    /// <summary>Below the top bar and the debug button, where a screen has no control of its own.</summary>
    public const float Top = 136f;

    private readonly float[] _values = new float[Samples];
    private int _next;
    private float _captioned = float.NaN;

    public int Count { get; private set; }

    public float Latest => _values[(_next + Samples - 1) % Samples];

    /// <summary>The graph's name and its newest value, made again only when that value changes.</summary>
    public string Caption { get; private set; } = "";

    /// <summary>Fed since the overlay last drew it.</summary>
    internal bool fed;

    public void Add(float value)
    {
        _values[_next] = value;
        _next = (_next + 1) % Samples;
        Count = Math.Min(Count + 1, Samples);
    }

    /// <summary>The oldest value first; the newest is at <see cref="Count"/> − 1.</summary>
    public float this[int index] => _values[(_next - Count + index + Samples) % Samples];

    /// <summary>The graph's box, in pixels from the top left: at the right edge under the top bar, the next ones below it.</summary>
    public Rect Box => new(Screen.Width - Margin - Width, Top + slot * (Height + Margin * 2f), Width, Height);

    /// <summary>How high each value stands in the box, from 0 at its lowest to 1 at its highest; all at the middle when they are equal.</summary>
    public float HeightOf(int index, float low, float high) => high > low ? (this[index] - low) / (high - low) : 0.5f;

    public (float Low, float High) Range()
    {
        var (low, high) = (float.MaxValue, float.MinValue);
        for (var i = 0; i < Count; i++)
            (low, high) = (MathF.Min(low, this[i]), MathF.Max(high, this[i]));
        return (low, high);
    }

    internal void Name(string name)
    {
        if (Latest != _captioned || Caption.Length == 0)
            (_captioned, Caption) = (Latest, $"{name}  {Latest:0.##}");
    }
}

/// <summary>Arrows for the development tools: a shaft and heads that point back along it.</summary>
public static class KeelGizmos
{
    public static void DrawArrowGizmos(Vector3 pos, Vector3 direction, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f,
        float arrowPosition = 1f)
    {
        Ray(pos, direction, Color.White);
        Head(pos + direction * arrowPosition, direction, arrowHeadLength, arrowHeadAngle, Color.White);
    }

    public static void DrawArrowGizmos(Vector3 pos, Vector3 direction, float arrowHeadLength, float arrowHeadAngle, int arrowUnit)
    {
        Ray(pos, direction, Color.White);
        foreach (var place in RepeatedHeads(direction.Length(), arrowUnit))
            Head(pos + direction * place, direction, arrowHeadLength, arrowHeadAngle, Color.White);
    }

    public static void DrawArrowGizmos(Vector3 pos, Vector3 direction, Color color, float arrowHeadLength = 0.25f, float arrowHeadAngle = 20f)
    {
        Ray(pos, direction, color);
        Head(pos + direction, direction, arrowHeadLength, arrowHeadAngle, color);
    }

    /// <summary>Where along the arrow, as fractions of it, the repeated heads go; none at the tip.</summary>
    public static List<float> RepeatedHeads(float length, int arrowUnit)
    {
        var unit = arrowUnit != 0 ? arrowUnit : (int)(length * 0.5f);
        if (unit == 0)
            return [];
        var count = (int)(length / unit);
        return count < 2 ? [] : [.. Enumerable.Range(1, count - 1).Select(i => (float)i / count)];
    }

    /// <summary>The two directions of a head, back along the shaft and spread by the angle to either side.</summary>
    public static (Vector3 First, Vector3 Second) HeadDirections(Vector3 direction, float arrowHeadAngle)
    {
        var look = KeelDebugMath.LookRotation(direction);
        var first = Vector3.Transform(Vector3.UnitZ, look * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(180f + arrowHeadAngle)));
        var second = Vector3.Transform(Vector3.UnitZ, look * Quaternion.CreateFromAxisAngle(Vector3.UnitY, float.DegreesToRadians(180f - arrowHeadAngle)));
        return (first, second);
    }

    private static void Ray(Vector3 from, Vector3 direction, Color color)
    {
        if (DebugScan.IsDevelopment)
            KeelRuntimeDebug.DrawRay(from, direction, color, 0f, depthTest: false);
    }

    private static void Head(Vector3 point, Vector3 direction, float length, float angle, Color color)
    {
        if (direction == Vector3.Zero)
            return;
        var (first, second) = HeadDirections(direction, angle);
        Ray(point, first * length, color);
        Ray(point, second * length, color);
    }
}

internal static class KeelDebugMath
{
    /// <summary>Turns world up onto the direction.</summary>
    public static Quaternion UpTo(Vector3 direction)
    {
        var to = Vector3.Normalize(direction);
        var dot = Vector3.Dot(Vector3.UnitY, to);
        if (dot > 0.9999f)
            return Quaternion.Identity;
        if (dot < -0.9999f)
            return Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Quaternion.CreateFromAxisAngle(Vector3.Normalize(Vector3.Cross(Vector3.UnitY, to)), MathF.Acos(dot));
    }

    /// <summary>The rotation that looks along the direction with world up, as a camera's does.</summary>
    public static Quaternion LookRotation(Vector3 direction)
    {
        var forward = Vector3.Normalize(direction);
        var up = MathF.Abs(Vector3.Dot(forward, Vector3.UnitY)) > 0.9999f ? Vector3.UnitZ : Vector3.UnitY;
        var right = Vector3.Normalize(Vector3.Cross(up, forward));
        var trueUp = Vector3.Cross(forward, right);
        var basis = new Matrix4x4(right.X, right.Y, right.Z, 0, trueUp.X, trueUp.Y, trueUp.Z, 0, forward.X, forward.Y, forward.Z, 0, 0, 0, 0, 1);
        return Quaternion.CreateFromRotationMatrix(basis);
    }
}

/// <summary>Switches the scene's debug drawer on and off with a flag, such as a switch of the debug menu.</summary>
public sealed class KeelDebugSwitch : KeelBehavior
{
    public KeelBool? showDebugDrawing;
    public KeelRuntimeDebug? drawer;

    public void SetDrawing(bool shown) => drawer.OrNull()?.Owner.SetActive(shown);

    protected override void OnCreate()
    {
        showDebugDrawing?.BindListener(SetDrawing);
        SetDrawing(showDebugDrawing?.value ?? false);
    }
}

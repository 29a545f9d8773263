namespace Keel.Splines;

/// <summary>A smooth open curve through a list of transforms: by default its own and its children's.</summary>
public class Spline : KeelBehavior
{
    // A turn back is measured from +180 alone, so a sharp turn to the left reads as Left.
    private static readonly (Direction Direction, float Angle)[] Turns =
        [(Direction.Back, 180f), (Direction.Right, 90f), (Direction.Left, -90f)];

    /// <summary>The curve is rebuilt on every frame only when all three are set.</summary>
    public bool update = true, updateOnPlayMode, updateInBuild;

    /// <summary>Samples per segment.</summary>
    public int resolution = 10;

    public bool useChildren = true;
    public List<Transform> transformPoints = [];

    private readonly CatmullRomCurve _spline = new();
    private Transform[] _knownChildren = [];

    public enum Direction
    {
        Forward,
        Back,
        Left,
        Right,
    }

    /// <summary>Where the curve ends up heading, seen from its start.</summary>
    public Direction direction { get; private set; }

    /// <summary>All its turning about the vertical, in degrees to the right.</summary>
    public float angle { get; private set; }

    public float length => _spline.Length;

    public void GetTransformPoints()
    {
        _knownChildren = [.. Transform.ChildSpan];
        if (useChildren)
            transformPoints = [Transform, .. _knownChildren];

        UpdateSpline();
    }

    /// <summary>Fewer than two control points leave the curve as it is.</summary>
    public void UpdateSpline()
    {
        if (transformPoints.Count >= 2)
        {
            _spline.Sample(transformPoints, resolution);
            FindDirection();
            FindAngle();
        }
    }

    /// <summary>The samples, or null while there is no curve.</summary>
    public IReadOnlyList<SplinePoint>? GetPoints() => _spline.Points.Count > 0 ? _spline.Points : null;

    public Transform? GetLastPoint() => transformPoints.LastItem();

    public int GetPointIndex(SplinePoint point) => _spline.Points.IndexOf(point);

    /// <summary>False without a curve, and for a point that is not on it.</summary>
    public bool IsLastPoint(SplinePoint point) => GetPoints() is { } points && GetPointIndex(point) + 1 == points.Count;

    public SplinePoint GetCloserPoint(Vector3 position) => _spline.Nearest(position);

    public Vector3 GetCloserPosition(Vector3 position) => GetCloserPoint(position).position;

    /// <summary>
    /// How far along the curve the nearest sample is, from 0 to 1; -1 without a curve, or when the nearest sample has nothing
    /// in it (no place, no heading), which cannot be told from no sample.
    /// </summary>
    public float GetSplineProgression(Vector3 position)
    {
        if (GetPoints() is null || GetCloserPoint(position) == default)
            return -1f;

        return length is > 0f and var total ? _spline.LengthTo(GetPointIndex(GetCloserPoint(position))) / total : 0f;
    }

    protected override void OnActivate()
    {
        if (transformPoints.Count == 0)
        {
            GetTransformPoints();
            return;
        }

        _knownChildren = [.. Transform.ChildSpan];
        UpdateSpline();
    }

    protected override void OnFrame()
    {
        if (!Transform.ChildSpan.SequenceEqual(_knownChildren))
        {
            GetTransformPoints();
        }
        else if (update && updateOnPlayMode && updateInBuild)
        {
            UpdateSpline();
        }
    }

    private void FindDirection()
    {
        var turned = TurnBetween(0, _spline.Points.Count - 1);
        var least = MathF.Abs(turned);
        direction = Direction.Forward;
        foreach (var turn in Turns)
        {
            if (MathF.Abs(turned - turn.Angle) < least)
                (direction, least) = (turn.Direction, MathF.Abs(turned - turn.Angle));
        }
    }

    private void FindAngle()
    {
        angle = 0f;
        for (var i = 1; i < _spline.Points.Count; i++)
            angle += TurnBetween(i - 1, i);
    }

    private float TurnBetween(int from, int to) =>
        Vector3.SignedAngle(_spline.Points[from].tangent, _spline.Points[to].tangent, Vector3.Up);
}

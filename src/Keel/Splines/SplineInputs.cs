/*
 * Keeps a current sample to head for and the one after it, and writes a smoothed direction into
 * the character's record on each frame. SetSpline picks the sample nearest the character and
 * NextPoint moves on from there, until IsSplineEnd holds and SplineEnd lets the spline go. The
 * spline field doubles as the state: while it is null, nothing is steered.
 */
using Keel.Characters.Inputs;

namespace Keel.Splines;

/// <summary>Steers its character from one sampled point of a spline to the next, and tells when the spline is done.</summary>
public class SplineInputs : BaseInputs, ISpline
{
    public Action<Spline>? OnSplineEnd;
    public Spline? spline;

    /// <summary>Seconds over which the direction comes round.</summary>
    public float smoothTime = 0.1f;

    /// <summary>Added to the points, in the spline's frame.</summary>
    public Vector3 nextPointOffset;

    public bool resetDirectionOnSplineEnd = true;
    public bool drawSpline;
    public Color splineColor = new(0f, 1f, 0f, 1f);

    private float _stopDistance = 0.5f;
    private int _pointIndex;
    private SplinePoint _currentPoint;
    private SplinePoint _nextPoint;
    private Vector3 _velocity;

    public int PointIndex => _pointIndex;

    protected override void OnCreate()
    {
        base.OnCreate();
        Setup();
    }

    public virtual void Setup()
    {
        if (spline.Exists())
            SetSpline(spline);
    }

    public virtual void SetSpline(Spline newSpline)
    {
        // Set before the checks below, since SplineEnd reports this field and IsSplineEnd counts
        // its samples.
        spline = newSpline;
        if (newSpline.GetPoints() is null)
        {
            // A spline with no curve yet gives nothing to follow.
            SplineEnd();
            return;
        }

        _currentPoint = newSpline.GetCloserPoint(Transform.Position);
        _pointIndex = newSpline.GetPointIndex(_currentPoint);
        if (IsSplineEnd())
            SplineEnd();
        else
            NextPoint();
    }

    protected override void OnFrame()
    {
        if (spline.IsMissing() || _currentPoint == default)
            return;
        if (IsNextPointReached())
        {
            NextPoint();
            return;
        }

        var offset = spline.Transform.Rotation * nextPointOffset;
        var (current, next) = (_currentPoint.position + offset, _nextPoint.position + offset);
        if (Vector3.DistanceSquared(current, next) < 1e-10f || Record is not { } record)
            return;
        // The height is dropped after normalizing, so a steep heading gives a shorter direction:
        // (0.6, 0.8, 0) becomes (0.6, 0, 0).
        var target = (current - Transform.Position).Normalized with { Y = 0f };
        record.direction = Maths.SmoothDamp(record.direction, target, ref _velocity, smoothTime, Time.Delta, float.PositiveInfinity);
    }

    public virtual void SplineEnd()
    {
        var finished = spline;
        // Cleared before the event is raised, so that a handler can set another spline without
        // losing it here. A repeated call finds null and raises nothing.
        spline = null;
        if (resetDirectionOnSplineEnd && Record is { } record)
            record.direction = Vector3.Zero;
        if (finished is not null)
            OnSplineEnd?.Invoke(finished);
    }

    public virtual void NextPoint()
    {
        // Samples already reached are passed over in one go, instead of costing a frame each.
        while (spline.Exists() && spline.GetPoints() is { } points)
        {
            _pointIndex++;
            // Checked before the samples are read, which keeps the index plus one in range. Of 10
            // samples, 7 is the last headed for, with 8 as its next.
            if (IsSplineEnd())
            {
                SplineEnd();
                return;
            }

            (_currentPoint, _nextPoint) = (points[_pointIndex], points[_pointIndex + 1]);
            if (!IsNextPointReached())
                return;
        }
    }

    public virtual bool IsNextPointReached()
    {
        var offset = (spline?.Transform.Rotation ?? Quaternion.Identity) * nextPointOffset;
        var current = _currentPoint.position + offset;
        var position = Transform.Position;
        if (Vector3.Distance(position, current) < _stopDistance)
            return true;
        // Catches a character that went past without entering the stop distance. With the current
        // sample at x = 5, the next at 6 and the character at 5.8, the way back points against the
        // way ahead, so the dot product is -1 and the sample counts as reached.
        var ahead = (_nextPoint.position + offset - current).Normalized;
        return Vector3.Dot(ahead, (current - position).Normalized) < 0f;
    }

    /// <summary>The spline ends two points before its last, which is never headed for.</summary>
    public virtual bool IsSplineEnd() => _pointIndex >= (spline?.GetPoints()?.Count ?? 0) - 2;

    public SplinePoint GetCurrentPoint() => _currentPoint;

    public SplinePoint GetNextPoint() => _nextPoint;
}

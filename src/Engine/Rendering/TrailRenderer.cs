namespace Engine.Rendering;

/// <summary>A band along the way its object has just come. It starts at the object, and afresh at each activation.</summary>
public sealed class TrailRenderer : RibbonRenderer
{
    // Oldest first.
    private readonly List<(Vector3 Position, float Time)> _points = [];
    private float _clock;

    /// <summary>Seconds for which a point lasts.</summary>
    public float Lifetime { get; set; } = 0.5f;

    /// <summary>Metres that the object moves before the next point is laid.</summary>
    public float Spacing { get; set; } = 0.5f;

    protected override int Length => _points.Count + 1;

    public void Clear() => _points.Clear();

    protected override (Vector3 Position, float Along) PointAt(int index)
    {
        if (index == 0)
            return (Transform.Position, 0);

        var (position, time) = _points[^index];
        var age = _clock - time;
        if (age <= Lifetime)
            return (position, age / Lifetime);

        // The tail slides towards its neighbour, so that the band shortens smoothly.
        var (next, nextTime) = index > 1 ? _points[^(index - 1)] : (Transform.Position, _clock);
        return (Vector3.Lerp(position, next, MathF.Min(1, (age - Lifetime) / (nextTime - time))), 1);
    }

    protected override void OnActivate()
    {
        base.OnActivate();
        Clear();
    }

    protected internal override void OnLateFrame()
    {
        _clock += Time.Delta;
        var position = Transform.Position;
        if (_points.Count == 0 || Vector3.DistanceSquared(_points[^1].Position, position) >= Spacing * Spacing)
            _points.Add((position, _clock));

        while (_points.Count > 1 && _clock - _points[1].Time >= Lifetime)
            _points.RemoveAt(0);
    }
}

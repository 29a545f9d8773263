namespace Engine.Navigation;

/// <summary>Walks its object along a path on the navigation surfaces to a destination, at a steady speed, and stops short of it.</summary>
public sealed class NavigationAgent : Component
{
    private readonly List<Vector3> _corners = [];

    /// <summary>Metres per second.</summary>
    public float Speed { get; set; } = 3.5f;

    /// <summary>How far from the destination it stops.</summary>
    public float StoppingDistance { get; set; }

    public Vector3 Destination { get; private set; }

    /// <summary>The corners still ahead, the last being the end of the path.</summary>
    public IReadOnlyList<Vector3> Corners => _corners;

    public bool HasPath => _corners.Count > 0;

    /// <summary>Paths are found inside the request, so none is ever pending.</summary>
    public bool PathPending => false;

    public Vector3 Velocity { get; private set; }

    /// <summary>Along the rest of the path; infinite without one.</summary>
    public float RemainingDistance
    {
        get
        {
            if (_corners.Count == 0)
                return float.PositiveInfinity;
            var (distance, from) = (0f, Transform.Position);
            foreach (var corner in _corners)
                (distance, from) = (distance + Vector3.Distance(from, corner), corner);
            return distance;
        }
    }

    /// <summary>Heads for the point, or as near to it as the ground allows. False when it stands on no walkable ground, and it keeps the way it had.</summary>
    public bool SetDestination(Vector3 destination)
    {
        var path = Pathfinder.FindPath(Transform.Position, destination);
        if (path.Status == PathStatus.Invalid)
            return false;
        _corners.Clear();
        Destination = destination;
        _corners.AddRange(path.Corners.Skip(1));
        return true;
    }

    public void ResetPath()
    {
        _corners.Clear();
        Velocity = Vector3.Zero;
    }

    protected internal override void OnFrame()
    {
        Velocity = Vector3.Zero;
        if (_corners.Count == 0 || Time.Delta <= 0f)
            return;
        if (RemainingDistance <= StoppingDistance)
            return;

        var step = Speed * Time.Delta;
        var position = Transform.Position;
        while (_corners.Count > 0 && step > 0f)
        {
            var corner = _corners[0] with { Y = position.Y };
            var distance = Vector3.Distance(position, corner);
            if (distance > step)
            {
                position += (corner - position) / distance * step;
                break;
            }

            (position, step) = (corner, step - distance);
            if (_corners.Count > 1)
                _corners.RemoveAt(0);
            else
                break;
        }

        Velocity = (position - Transform.Position) / Time.Delta;
        Transform.Position = position;
    }
}

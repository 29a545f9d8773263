/*
 * Turns a requested place into movement of the character. An accepted SetDestination call leads to
 * SetControllerDestination, which snaps the place to nearby ground and then gives it to the agent
 * or finds a path and copies its corners into _pathPoints. On a refresh tick OnFrame asks
 * _positionDelegate again for a moving target, then lets PhysicsUpdate steer along the corners or
 * AgentUpdate watch the agent. isReaching marks a trip under way, and DestinationReached ends it.
 * Arrival keeps the delegate, so a target that moves off again is followed on a later tick.
 */
using Engine.Navigation;
using Keel.Characters.Inputs;
using Keel.Debugging;

namespace Keel.Navigation;

/// <summary>
/// Steers its character to a destination along a path on the navigation surfaces, or hands the destination to a navigation agent on the
/// character and watches for its arrival. A moving target is looked at again every few frames.
/// </summary>
public class NavMeshInputs : BaseInputs
{
    public delegate Vector3 PositionDelegate();

    public Action? OnDestinationReached;

    /// <summary>The areas of ground that sampling and paths may use, a bit for each surface's area.</summary>
    public int areaMask = Pathfinder.AllAreas;

    public int refreshTickRate = 10;
    public float stoppingDistance = 0.5f;
    public float sampleMaxDistance = 4f;
    public bool debugPath;
    public bool isReaching;
    public SceneObject? target;
    public Vector3 targetPosition;

    /// <summary>
    /// The place after snapping to the ground, not the one asked for. It is set even when the
    /// request then fails.
    /// </summary>
    private Vector3 _destination;
    private Vector3 _origin;
    private NavigationPath? _path;
    private NavigationAgent? _navMeshAgent;
    private readonly List<Vector3> _pathPoints = [];
    private PositionDelegate? _positionDelegate;
    private int _refreshTicks;

    // The last request found no way there: asking again for the same place must try again, not pass for the trip under way.
    private bool _unreached;

    public IReadOnlyList<Vector3> PathPoints => _pathPoints;

    protected override void OnCreate()
    {
        base.OnCreate();
        // Starts full, so the first frame refreshes at once. With a rate of 10 the work runs on
        // frames 1, 11, 21 and so on.
        _refreshTicks = refreshTickRate;
        _navMeshAgent = Find<NavigationAgent>() ?? FindInParents<NavigationAgent>();
        if (_navMeshAgent is not null)
            _navMeshAgent.StoppingDistance = stoppingDistance;
    }

    protected override void OnFrame()
    {
        DebugPath();
        if (++_refreshTicks < refreshTickRate)
            return;
        _refreshTicks = 0;

        if (_positionDelegate is { } position)
        {
            try
            {
                SetControllerDestination(position());
            }
            catch (Exception)
            {
                // Whatever became of the target (destroyed, or its list emptied), the last path serves.
            }
        }

        if (_navMeshAgent.Exists())
            AgentUpdate();
        else
            PhysicsUpdate();
    }

    public virtual void DebugPath()
    {
        if (!debugPath || _pathPoints.Count == 0)
            return;
        KeelDebug.DrawLine(_pathPoints[0], Transform.Position, Color.Green);
        for (var i = 1; i < _pathPoints.Count; i++)
            KeelDebug.DrawLine(_pathPoints[i - 1], _pathPoints[i], Color.Green);
    }

    public virtual void AgentUpdate()
    {
        if (!isReaching || _navMeshAgent is not { PathPending: false } agent)
            return;
        // An agent that has a path must also have come to rest; one without a path is judged by
        // its remaining distance alone.
        if (agent.RemainingDistance <= stoppingDistance && (!agent.HasPath || agent.Velocity == Vector3.Zero))
            DestinationReached();
    }

    public virtual void PhysicsUpdate()
    {
        if (isReaching)
            SetDirection();
    }

    public virtual void SetDirection()
    {
        if (_path is null || _pathPoints.Count == 0)
        {
            ResetDirection();
            return;
        }

        var position = Transform.Position;
        // Height is left out, so a corner above or below the character still counts as reached. At
        // most one corner goes per call.
        if (Vector2.Distance(position.xz(), _pathPoints[0].xz()) < stoppingDistance)
            _pathPoints.RemoveAt(0);
        if (_pathPoints.Count == 0)
        {
            ResetDirection();
            DestinationReached();
            return;
        }

        if (Record is not { } record)
            return;
        // Normalized first and flattened after, so a climb shortens the result: an offset of (3,
        // 4, 0) becomes (0.6, 0.8, 0) and then (0.6, 0, 0).
        record.direction = (_pathPoints[0] - position).Normalized with { Y = 0f };
        record.touchDown = true;
    }

    public virtual void ResetDirection()
    {
        if (Record is not { } record)
            return;
        record.direction = Vector3.Zero;
        record.touchDown = false;
    }

    /// <summary>
    /// True means that the delegate was taken, even if no path was found, since later refreshes ask
    /// it again. A null leaves the present trip as it is.
    /// </summary>
    public virtual bool SetDestination(PositionDelegate? position)
    {
        if (position is null)
            return false;
        _positionDelegate = position;
        SetControllerDestination(position());
        return true;
    }

    public virtual bool SetDestination(SceneObject? sceneObject)
    {
        // Naming the followed object again changes nothing. Without a delegate, as after Stop has
        // ended a trip, the same object starts a new one.
        if (sceneObject is not null && sceneObject == target && _positionDelegate is not null)
            return true;
        _positionDelegate = null;
        target = sceneObject;
        return sceneObject.Exists() && SetDestination(() => ReachInputs.PositionOf(sceneObject.Transform));
    }

    public virtual bool SetDestination(Transform? transform)
    {
        if (transform.IsMissing())
        {
            _positionDelegate = null;
            return false;
        }

        return SetDestination(transform.Owner);
    }

    public virtual bool SetDestination(Vector3 point)
    {
        (_positionDelegate, target) = (null, null);
        return SetControllerDestination(point);
    }

    /// <summary>
    /// False covers both a failed request and a character that is already there.
    /// </summary>
    public virtual bool SetControllerDestination(Vector3 point)
    {
        GetSampledPosition(point, out var destination, sampleMaxDistance);
        var position = Transform.Position;
        if (Vector3.Distance(position, destination) < stoppingDistance)
        {
            // Arrived without steering a step: the last direction must not walk it on.
            if (_navMeshAgent.IsMissing())
                ResetDirection();
            DestinationReached();
            return false;
        }

        // The limits are squared, so 1e-10 means a distance of 0.00001. A repeated place is
        // skipped only while the character stands where it made the last request; once it walks,
        // each refresh of a moving target finds a path from its new position.
        if (Vector3.DistanceSquared(destination, _destination) < 1e-10f && isReaching && !_unreached && Vector3.DistanceSquared(position, _origin) < 1e-10f)
            return true;

        _origin = position;
        _destination = targetPosition = destination;

        // A failed request leaves a trip under way on the points it had, so the character walks on to where it was going.
        _unreached = true;
        if (_navMeshAgent.IsMissing())
        {
            // Not null, so SetDirection keeps steering by the old points, while GetPathDistance
            // finds no corners and gives 0.
            _path = new NavigationPath(PathStatus.Invalid, []);
            if (float.IsPositiveInfinity(destination.X))
            {
                Log.Warning("Wrong infinity destination!", this);
                return false;
            }

            GetSampledPosition(position, out var start, sampleMaxDistance);
            var path = Pathfinder.FindPath(start, destination, areaMask);
            if (path.Status == PathStatus.Invalid)
                return false;
            _path = path;
            _pathPoints.Clear();
            _pathPoints.AddRange(path.Corners);
        }
        else if (!_navMeshAgent.SetDestination(destination))
            return false;

        _unreached = false;
        isReaching = true;
        return true;
    }

    public virtual bool GetSampledPosition(Vector3 point, out Vector3 result, float maxDistance)
    {
        // Set ahead of the search, so a caller that ignores the false goes on with its point
        // unchanged.
        result = point;
        if (!Pathfinder.TryFindNearest(point, maxDistance, out var nearest, areaMask))
            return false;
        result = nearest;
        return true;
    }

    public virtual Vector3 GetDestination() => _destination;

    /// <summary>
    /// Ends a trip without raising OnDestinationReached. The delegate goes too, or the next refresh
    /// would start the trip again.
    /// </summary>
    public virtual void Stop()
    {
        if (!isReaching)
            return;
        _positionDelegate = null;
        isReaching = false;
        if (_navMeshAgent.Exists())
        {
            _navMeshAgent.ResetPath();
            return;
        }

        _path = null;
        _pathPoints.Clear();
        ResetDirection();
    }

    /// <summary>
    /// For an agent, the way still to go from its position. Otherwise the full length of the path
    /// as it was found, because SetDirection trims _pathPoints and not the path's own corners.
    /// Corners (0, 0, 0), (3, 0, 0) and (3, 0, 4) give 3 + 4 = 7.
    /// </summary>
    public virtual float GetPathDistance()
    {
        IReadOnlyList<Vector3> corners = _navMeshAgent.Exists() ? [_navMeshAgent.Transform.Position, .. _navMeshAgent.Corners] : _path?.Corners ?? [];
        if (_navMeshAgent.Exists() && !_navMeshAgent.HasPath)
            return 0f;
        var distance = 0f;
        for (var i = 1; i < corners.Count; i++)
            distance += Vector3.Distance(corners[i - 1], corners[i]);
        return distance;
    }

    public virtual void DestinationReached()
    {
        if (!isReaching)
            return;
        // Cleared before the event, so a listener that starts the next trip keeps its isReaching.
        isReaching = false;
        OnDestinationReached?.Invoke();
    }

    /// <summary>Looks at the ground beneath at height 0, as levels here lie.</summary>
    public virtual bool IsOnNavMesh()
    {
        var position = Transform.Position;
        return Pathfinder.TryFindNearest(position with { Y = 0f }, sampleMaxDistance, out _, areaMask);
    }
}

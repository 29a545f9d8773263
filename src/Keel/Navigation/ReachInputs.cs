/*
 * Writes a direction toward the place that _positionDelegate returns into the character's input
 * record. The SetDestination overloads only store a delegate; OnFrame calls it and SetDirection
 * steers. Arrival, or a delegate that throws, ends the trip through DestinationReached and then
 * ResetDirection, which drops the delegate unless a listener has replaced it.
 */
using Keel.Characters.Inputs;
using Keel.Debugging;

namespace Keel.Navigation;

/// <summary>Steers its character straight at a destination: a point, an object or a moving target looked at each frame.</summary>
public class ReachInputs : BaseInputs
{
    public delegate Vector3 PositionDelegate();

    public Action? OnDestinationReached;
    public bool isReaching;
    public float stoppingDistance = 0.5f;
    public bool debugPath;

    private PositionDelegate? _positionDelegate;

    protected override void OnFrame()
    {
        if (_positionDelegate is not { } position)
            return;
        Vector3 destination;
        try
        {
            destination = position();
        }
        catch (Exception)
        {
            // However the target failed (destroyed, or its list emptied), the trip ends.
            var asked = _positionDelegate;
            DestinationReached();
            ResetDirection(keepDestination: _positionDelegate != asked);
            return;
        }

        SetDirection(destination);
    }

    public virtual void SetDirection(Vector3 destination)
    {
        var position = Transform.Position;
        if (Vector3.Distance(position, destination) < stoppingDistance)
        {
            // Delegates are equal when their method and captured object are. A listener that calls
            // SetDestination with a point, even the same one, makes a new closure and so counts as
            // having given a new destination.
            var asked = _positionDelegate;
            DestinationReached();
            // A listener that gave the next destination keeps it.
            ResetDirection(keepDestination: _positionDelegate != asked);
            return;
        }

        // A destination within stoppingDistance from the start, say 0.4 away with a limit of 0.5,
        // never gets here, so it is dropped without the event.
        isReaching = true;
        if (Record is { } record)
        {
            record.direction = (destination - position).Normalized;
            record.touchDown = true;
        }

        if (debugPath)
            KeelDebug.DrawLine(destination, position, Color.Green);
    }

    public virtual void ResetDirection() => ResetDirection(keepDestination: false);

    private void ResetDirection(bool keepDestination)
    {
        isReaching = false;
        if (Record is { } record)
        {
            record.direction = Vector3.Zero;
            record.touchDown = false;
        }

        if (!keepDestination)
            _positionDelegate = null;
    }

    /// <summary>
    /// A null keeps the present destination; Stop is what clears it.
    /// </summary>
    public virtual void SetDestination(PositionDelegate? position) => _positionDelegate = position ?? _positionDelegate;

    /// <summary>
    /// A null or destroyed object is accepted here; the call on the next frame throws, which ends
    /// the trip.
    /// </summary>
    public virtual void SetDestination(SceneObject? sceneObject) => _positionDelegate = () => PositionOf(sceneObject?.Transform);

    public virtual void SetDestination(Transform? transform) => _positionDelegate = () => PositionOf(transform);

    public virtual void SetDestination(Vector3 point) => _positionDelegate = () => point;

    public virtual Vector3 GetDestination()
    {
        if (_positionDelegate is not { } position)
            return Vector3.Zero;
        try
        {
            return position();
        }
        catch (Exception)
        {
            _positionDelegate = null;
            return Vector3.Zero;
        }
    }

    public virtual void Stop() => ResetDirection();

    /// <summary>
    /// Throws so that each user can choose what a lost target means: ReachInputs ends its trip,
    /// while NavMeshInputs keeps to its last path.
    /// </summary>
    internal static Vector3 PositionOf(Transform? transform) =>
        transform.Exists() ? transform.Position : throw new InvalidOperationException("The target is gone.");

    public virtual void DestinationReached()
    {
        if (!isReaching)
            return;
        isReaching = false;
        OnDestinationReached?.Invoke();
    }
}

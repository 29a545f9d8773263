using Talonfall.Enemies;

namespace Talonfall.Targets;

/// <summary>A target that reacts when alerted, and walks the path that its reaction gives it.</summary>
public class SmartShootable : Shootable
{
    private const float GroundDepth = 5f;

    // Way points lie on the ground, and a ray that starts on a collider's face may miss it.
    private const float GroundClearance = 0.1f;

    private const float TurnsPerSecond = 1f;

    public bool hasReaction;
    [Transient] public EnemyManager.ReactionData? reactionData;
    public BaseEnemyReactionBehavior? reactionController;

    /// <summary>The way points still ahead, the next one first.</summary>
    public List<Vector3> pathPoints = [];

    public bool isNavigating;

    /// <summary>Level distance at which a way point counts as passed.</summary>
    public float navigationTolerance = 2f;

    /// <summary>Distance at which the last way point counts as reached.</summary>
    public float destiantionTolerance = 4f;

    /// <summary>Metres per second.</summary>
    public float smartSpeed = 4f;

    private Body? _body;

    protected Body Body => _body ??= Get<Body>();

    public override void Alert()
    {
        base.Alert();
        gameData.enemyManager?.ProcessReaction(this);
    }

    public void SetReaction(EnemyManager.ReactionData data, BaseEnemyReactionBehavior controller) =>
        (hasReaction, reactionData, reactionController) = (true, data, controller);

    /// <summary>Asks for a new path when the reaction's target has moved, or no path is left.</summary>
    public void UpdateTarget(bool forceUpdate)
    {
        StartWalking();
        if (reactionData?.target.OrNull() is not { } target)
            return;

        var hasMoved = Vector3.Distance(reactionData.positionTarget, target.Transform.Position) >= navigationTolerance;
        if (!hasMoved && !forceUpdate && pathPoints.Count > 0)
            return;

        reactionData.SetTarget(target);
        gameData.enemyManager?.RequestPath(Transform.Position, reactionData.positionTarget, path => pathPoints = path?.ToList() ?? pathPoints);
    }

    public void SetNavigating()
    {
        if (dead)
            return;

        hasReaction = true;
        StartWalking();
    }

    /// <summary>Passes the way points that are reached, and reports the destination at every call once there.</summary>
    /// <returns>The level offset to the next way point, or zero to stand still.</returns>
    public Vector3 GetDirectionTowardTarget()
    {
        if (pathPoints.Count == 0)
            return Vector3.Zero;

        var position = Transform.Position;
        var destination = pathPoints[^1];
        if ((pathPoints[0] - position).x0z().Length() < (pathPoints.Count == 1 ? destiantionTolerance : navigationTolerance))
            pathPoints.RemoveAt(0);

        if (pathPoints.Count == 0 || Vector3.Distance(position, destination) < destiantionTolerance)
        {
            reactionController?.OnDestinationReached(this);
            return Vector3.Zero;
        }

        return IsPointOnGround(pathPoints[0]) ? (pathPoints[0] - position).x0z() : Vector3.Zero;
    }

    public bool IsPointOnGround(Vector3 point) =>
        Physics.Raycast(point + Vector3.Up * GroundClearance, Vector3.Down, out _, GroundDepth + GroundClearance, triggers: false);

    protected override void OnPhysicsStep()
    {
        if (dead || !isNavigating)
            return;

        var direction = GetDirectionTowardTarget().Normalized;

        // Arriving may have put him in a gun's seat.
        if (Body.IsKinematic)
            return;

        Body.Velocity = direction * smartSpeed;
        Body.SetAngularVelocity(direction, TurnsPerSecond);
    }

    private void StartWalking()
    {
        Body.Freezes = Freeze.RotationX | Freeze.RotationZ;
        Body.IsKinematic = false;
        (isMoving, isNavigating) = (false, true);
    }
}

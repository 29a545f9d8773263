using Engine.Navigation;

namespace Talonfall.Enemies;

public sealed partial class EnemyManager
{
    /// <summary>How far from walkable ground, in metres, a path may start or end.</summary>
    private const float GroundSearchRadius = 10f;

    /// <summary>Served one for each physics step, so that a whole camp raising the alarm costs no frame.</summary>
    [Transient] public readonly Queue<Query> queries = [];

    /// <summary>Calls back some physics steps later with the way points, or with none when there is no ground to walk on.</summary>
    public void RequestPath(Vector3 start, Vector3 end, Action<Vector3[]?> callback) =>
        queries.Enqueue(new Query((start, end), callback, AsyncGetPath));

    public static void AsyncGetPath(Query query) => query.callback(GetPath(query.values.Start, query.values.End));

    public static Vector3[]? GetPath(Vector3 start, Vector3 end)
    {
        if (!Pathfinder.TryFindNearest(end, GroundSearchRadius, out var goal))
            return null;

        if (!IsBlocked(start, end))
            return [goal];

        if (!Pathfinder.TryFindNearest(start, GroundSearchRadius, out var origin))
            return null;

        var path = Pathfinder.FindPath(origin, goal);
        if (path.Status == PathStatus.Invalid)
            Log.Error("Path invalid");
        return path.Corners;
    }

    protected override void OnPhysicsStep()
    {
        if (queries.TryDequeue(out var query))
            query.function(query);
    }

    // At knee height: along the ground itself the line would only graze the underside of a wall.
    private static bool IsBlocked(Vector3 start, Vector3 end) =>
        Physics.Linecast(start + Vector3.Up * 0.5f, end + Vector3.Up * 0.5f, out _, Game.Data.navigationObstacleLayerMask.value);

    /// <summary>A path request that waits for its turn.</summary>
    public sealed record Query((Vector3 Start, Vector3 End) values, Action<Vector3[]?> callback, Action<Query> function);
}

namespace Engine.Navigation;

/// <summary>Finds places and paths on the active surfaces.</summary>
public static class Pathfinder
{
    // How far off the walkable ground the two ends of a path may lie, in metres.
    private const float Slack = 1f;

    static Pathfinder() => Statics.OnReset(() =>
    {
        Surfaces.Clear();
        Obstacles.Clear();
    });

    internal static List<NavigationSurface> Surfaces { get; } = [];

    internal static List<NavigationObstacle> Obstacles { get; } = [];

    /// <summary>The mask of every area: a bit for each <see cref="NavigationSurface.Area"/>.</summary>
    public const int AllAreas = -1;

    /// <summary>The walkable point nearest to a point, if there is one within the distance on the areas of the mask.</summary>
    public static bool TryFindNearest(Vector3 point, float distance, out Vector3 nearest, int areaMask = AllAreas) =>
        FindRegion(point, distance, areaMask, out nearest) is not null;

    /// <summary>The shortest path on the areas of the mask. It stays on the connected piece of ground that it starts on.</summary>
    public static NavigationPath FindPath(Vector3 start, Vector3 goal, int areaMask = AllAreas)
    {
        if (FindRegion(start, Slack, areaMask, out var first) is not { } region)
            return new NavigationPath(PathStatus.Invalid, []);

        var route = region.Route(Flatten(first), region.Nearest(Flatten(goal)) ?? Flatten(first));
        var corners = new Vector3[route.Count];
        for (var i = 0; i < corners.Length; i++)
            corners[i] = Lift(route[i], region);
        return new NavigationPath(Vector3.Distance(corners[^1], goal) <= Slack ? PathStatus.Complete : PathStatus.Partial, corners);
    }

    private static Region? FindRegion(Vector3 point, float distance, int areaMask, out Vector3 nearest)
    {
        Region? found = null;
        nearest = default;
        foreach (var surface in Surfaces)
        {
            if ((areaMask & (1 << surface.Area)) == 0)
                continue;
            foreach (var region in surface.Regions)
            {
                if (region.Nearest(Flatten(point)) is not { } flat)
                    continue;

                var candidate = Lift(flat, region);
                if (Vector3.Distance(candidate, point) <= distance)
                    (found, nearest, distance) = (region, candidate, Vector3.Distance(candidate, point));
            }
        }

        return found;
    }

    private static Vector2 Flatten(Vector3 point) => new(point.X, point.Z);

    private static Vector3 Lift(Vector2 point, Region region) => new(point.X, region.Height, point.Y);
}

using Jitter2.Collision;
using Jitter2.LinearMath;

namespace Engine.Simulation;

/// <summary>
/// Finds the shapes whose boxes a query touches, in the order they entered the world: the solver's tree is shaped by the
/// history of its pairs, which differs from one process to the next. The list it gives is reused by the next search.
/// </summary>
internal static class Candidates
{
    private static readonly List<IDynamicTreeProxy> Proxies = [];
    private static readonly List<ColliderShape> Shapes = [];
    private static readonly Comparison<ColliderShape> ByEntry = static (a, b) => a.ShapeId.CompareTo(b.ShapeId);

    static Candidates() => Statics.OnReset(Shapes.Clear);

    public static List<ColliderShape> AlongRay(Vector3 origin, Vector3 direction, float distance, LayerMask? mask, bool triggers)
    {
        Simulator.Sync();
        if (direction == default)
            return Select(mask, triggers);

        Simulator.World.DynamicTree.Query(Proxies, origin, direction);
        foreach (var trigger in Simulator.Triggers)
        {
            if (trigger.WorldBoundingBox.RayIntersect(origin, direction, out var entry) && entry <= distance)
                Proxies.Add(trigger);
        }

        return Select(mask, triggers);
    }

    /// <summary>What a box touches on its way along <paramref name="travel"/>.</summary>
    public static List<ColliderShape> InBox(JBoundingBox box, Vector3 travel, LayerMask? mask, bool triggers)
    {
        Simulator.Sync();
        Simulator.World.DynamicTree.Query(Proxies, Swept(box, travel));
        AddTriggers(Swept(box, travel));
        return Select(mask, triggers);
    }

    public static List<ColliderShape> TriggersInBox(JBoundingBox box, Vector3 travel)
    {
        AddTriggers(Swept(box, travel));
        return Select(null, triggers: true);
    }

    private static JBoundingBox Swept(JBoundingBox box, Vector3 travel) =>
        new((Vector3)box.Min + Vector3.Min(travel, default), (Vector3)box.Max + Vector3.Max(travel, default));

    private static void AddTriggers(JBoundingBox box)
    {
        foreach (var trigger in Simulator.Triggers)
        {
            if (!JBoundingBox.Disjoint(box, trigger.WorldBoundingBox))
                Proxies.Add(trigger);
        }
    }

    private static List<ColliderShape> Select(LayerMask? mask, bool triggers)
    {
        Shapes.Clear();
        foreach (ColliderShape shape in Proxies)
        {
            if ((triggers || !shape.IsTrigger) && mask?.Contains(shape.Collider.Owner.Layer) != false)
                Shapes.Add(shape);
        }

        Proxies.Clear();
        Shapes.Sort(ByEntry);
        return Shapes;
    }
}

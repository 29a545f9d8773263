/*
 * Answers ray, sphere-cast and overlap questions in two stages. Candidates first narrows the world
 * to shapes near a ray or box, applying the mask and the trigger choice, and then each shape's own
 * Cast, Sweep or Touches gives the exact answer. Single-hit casts keep the nearest result while
 * they loop, whereas the list queries clear and fill the caller's list, or a new one when none is
 * passed, and return that same list.
 */
using Jitter2.LinearMath;

namespace Engine.Simulation;

// Queries see every move made so far. No mask means every layer, and a cast misses a collider that it starts in.
public static partial class Physics
{
    public static bool Raycast(
        Vector3 origin, Vector3 direction, out RayHit hit, float distance = float.PositiveInfinity, LayerMask? mask = null, bool triggers = true)
    {
        hit = default;
        // Unit length makes reach a distance in world units, so it can be compared with the limit.
        direction = direction.Normalized;
        foreach (var shape in Candidates.AlongRay(origin, direction, distance, mask, triggers))
        {
            // Each hit lowers the limit to its own reach, so candidates may come in any order:
            // reaches of 5, 3 and 4 leave 3. On a tie the later shape wins.
            if (shape.Cast(origin, direction, out var reach, out var normal) && reach <= distance)
                (hit, distance) = (new RayHit(shape.Collider, origin + direction * reach, normal, reach), reach);
        }

        return hit.Collider is not null;
    }

    /// <summary>One hit per collider, nearest first. A caller that asks every frame passes its own list to be refilled.</summary>
    public static List<RayHit> RaycastAll(
        Vector3 origin, Vector3 direction, float distance = float.PositiveInfinity, LayerMask? mask = null, bool triggers = true,
        List<RayHit>? hits = null)
    {
        (hits ??= []).Clear();
        direction = direction.Normalized;
        foreach (var shape in Candidates.AlongRay(origin, direction, distance, mask, triggers))
        {
            if (shape.Cast(origin, direction, out var reach, out var normal) && reach <= distance)
            {
                var index = hits.Count;
                // Walks back past farther hits to keep the list sorted: with 2 and 5 held, a reach
                // of 3 goes in at index 1. Equal distances stay in the order found.
                while (index > 0 && hits[index - 1].Distance > reach)
                    index--;

                hits.Insert(index, new RayHit(shape.Collider, origin + direction * reach, normal, reach));
            }
        }

        return hits;
    }

    public static bool Linecast(Vector3 from, Vector3 to, out RayHit hit, LayerMask? mask = null, bool triggers = true) =>
        Raycast(from, to - from, out hit, Vector3.Distance(from, to), mask, triggers);

    public static bool SphereCast(
        Vector3 origin, float radius, Vector3 direction, out RayHit hit, float distance, LayerMask? mask = null, bool triggers = true)
    {
        hit = default;
        direction = direction.Normalized;
        var sphere = Solid.Rounded(default, default, radius);
        // The cap keeps the swept box finite, since an infinite distance times a zero component of
        // the direction is not a number.
        foreach (var shape in Candidates.InBox(Around(origin, radius), direction * MathF.Min(distance, 1e6f), mask, triggers))
        {
            if (shape.Sweep(sphere, Quaternion.Identity, origin, direction, out var point, out var normal, out var reach) && reach <= distance)
                (hit, distance) = (new RayHit(shape.Collider, point, normal, reach), reach);
        }

        return hit.Collider is not null;
    }

    /// <summary>Every collider that the sphere touches, once. A caller that asks every frame passes its own list to be refilled.</summary>
    public static List<Collider> OverlapSphere(
        Vector3 center, float radius, LayerMask? mask = null, bool triggers = true, List<Collider>? colliders = null)
    {
        (colliders ??= []).Clear();
        foreach (var shape in Candidates.InBox(Around(center, radius), default, mask, triggers))
        {
            // The box's corners lie outside the sphere: for radius 1, an offset of (0.9, 0.9, 0)
            // is in the box but about 1.27 away.
            if (shape.Touches(center, radius))
                colliders.Add(shape.Collider);
        }

        return colliders;
    }

    /// <summary>Whether the sphere touches any collider.</summary>
    public static bool CheckSphere(Vector3 center, float radius, LayerMask? mask = null, bool triggers = true)
    {
        foreach (var shape in Candidates.InBox(Around(center, radius), default, mask, triggers))
        {
            if (shape.Touches(center, radius))
                return true;
        }

        return false;
    }

    private static JBoundingBox Around(Vector3 center, float radius) => new(center - new Vector3(radius), center + new Vector3(radius));
}

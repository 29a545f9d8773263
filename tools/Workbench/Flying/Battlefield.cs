using Talonfall.Enemies;
using Talonfall.Targets;

namespace Workbench.Flying;

/// <summary>What a gunner reads off the picture: who is where, what is in the way, and what a blast would take with it.</summary>
public static class Battlefield
{
    private const float SightRange = 250f;

    public static IEnumerable<Shootable> Living => Game.Data.gameInstance.shootables.Where(target => !target.isDead);

    public static IEnumerable<Shootable> Hostiles =>
        Living.Where(target => target is ActiveProtectionSystem or { isFriendly: false, occupants: > 0 });

    public static Vector3 Eye => Game.Data.mainCamera!.Transform.Position;

    extension(Shootable target)
    {
        public Vector3 Middle => target.Get<Collider>().Bounds.Center;

        /// <summary>It has sounded its warning, and will bring the aircraft down if it is left alone.</summary>
        public bool IsThreat => target.Find<AirDefenceBehavior>() is { pointerActive: true };

        public float DistanceFrom(Vector3 point) => Vector3.Distance(target.Get<Collider>().ClosestPoint(point), point);
    }

    /// <summary>Where a shot towards a point comes down, and on which target if any.</summary>
    public static (Vector3 Point, Shootable? Target) Impact(Vector3 towards) =>
        Physics.Raycast(Eye, towards - Eye, out var hit, SightRange, Game.Data.hittableLayerMask.value, triggers: false)
            ? (hit.Point, hit.Collider.FindInParents<Shootable>())
            : (towards, null);

    /// <summary>Whether a protection system would shoot down a heavy shot on its way there.</summary>
    public static bool IsShielded(Vector3 impact) => Living.OfType<ActiveProtectionSystem>().Any(system =>
    {
        var zone = system.zoneTransform.Get<Collider>().Bounds;
        var path = impact - Eye;
        var nearest = Eye + path * Maths.Clamp01(Vector3.Dot(zone.Center - Eye, path) / path.LengthSquared());
        return Vector3.Distance(nearest, zone.Center) < zone.Size.X / 2f + 1f;
    });

    /// <summary>Whether a shot that may stray by so many metres, or the chain of explosions that it sets off, would reach a hostage.</summary>
    public static bool EndangersHostage(Ballistics shot, Vector3 impact, float stray)
    {
        if (!Living.Any(target => target.isFriendly))
            return false;

        HashSet<Shootable> caught = [.. Living.Where(target => target.DistanceFrom(impact) <= shot.Blast + (ShrugsOffStrays(target) ? 0.1f : stray))];
        Queue<Shootable> chain = new(caught);
        while (chain.TryDequeue(out var link))
        {
            if (link.FindInChildren<ExplosivePropBehavior>(includeInactive: true) is not { } explosive)
                continue;

            foreach (var next in Living.Where(target => target.DistanceFrom(link.Transform.Position) <= explosive.explosionRadius && caught.Add(target)))
                chain.Enqueue(next);
        }

        return caught.Any(target => target.isFriendly);

        bool ShrugsOffStrays(Shootable target) => !target.isFriendly && target.health > 3f * shot.Damage;
    }
}

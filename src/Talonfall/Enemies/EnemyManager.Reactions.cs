using Engine.Navigation;
using Talonfall.Targets;

namespace Talonfall.Enemies;

public sealed partial class EnemyManager
{
    /// <summary>Targets of one kind that stand closer than this, in metres, act as one group.</summary>
    private const float ClusterLink = 10f;

    [Transient] public List<Cluster> clusters = [];

    /// <summary>They bid for an alerted cluster; of equal bids the earlier wins.</summary>
    public BaseEnemyReactionBehavior[] reactionBehaviors = [];

    public void ComputeClusters()
    {
        clusters = [];
        var ungrouped = Enumerable.Reverse(gameInstance.shootables).ToList();
        ungrouped.ForEach(MakeObstacle);
        ungrouped.RemoveAll(target => target is DestructiblePropBehavior);
        while (ungrouped.Count > 0)
            clusters.Add(GrowCluster(ungrouped));
    }

    /// <summary>Hands an alerted target's cluster to the reaction that wants it most. Reinforcements have no cluster and get none.</summary>
    public void ProcessReaction(SmartShootable shootable)
    {
        if (shootable.hasReaction || shootable.isFriendly || shootable.cluster is not { } cluster)
            return;

        (BaseEnemyReactionBehavior Reaction, ReactionData Data)? best = null;
        foreach (var reaction in reactionBehaviors)
        {
            if (reaction.Eval(cluster) is { } bid && (best is null || bid.score > best.Value.Data.score))
                best = (reaction, bid);
        }

        best?.Reaction.Pilot(cluster, best.Value.Data);
    }

    private static void MakeObstacle(Shootable target)
    {
        if (target is not (VehicleBehavior or DestructiblePropBehavior) || target.TryFind<NavigationObstacle>(out _))
            return;

        var obstacle = target.Owner.Add(new NavigationObstacle { Carves = true });
        if (target is VehicleBehavior && target.TryFind<AirDefenceBehavior>(out _))
            obstacle.Size *= 2f;
        target.Owner.OnLayer(target is VehicleBehavior ? "Vehicles" : "Buildings");
    }

    /// <summary>Takes the first target out of the list, with all that a chain of short steps links to it.</summary>
    private static Cluster GrowCluster(List<Shootable> ungrouped)
    {
        var seed = ungrouped[0];

        // Grown from the seed's own place: a box grown from the world's origin would set the group's middle, where it looks for a gun, halfway to there.
        var cluster = new Cluster { bounds = new Bounds(seed.Transform.Position, Vector3.Zero) };
        Join(seed);
        for (var i = 0; i < cluster.shootables.Count; i++)
        {
            var position = cluster.shootables[i].Transform.Position;
            ungrouped.FindAll(other => AreAlike(seed, other) && Vector3.Distance(other.Transform.Position, position) < ClusterLink).ForEach(Join);
        }

        return cluster;

        void Join(Shootable target)
        {
            ungrouped.Remove(target);
            cluster.shootables.Add(target);
            cluster.bounds = cluster.bounds.Including(target.Transform.Position);
            target.cluster = cluster;
        }
    }

    private static bool AreAlike(Shootable a, Shootable b) =>
        a.GetType() == b.GetType() && (a as InsurgentBehavior)?.infantryType == (b as InsurgentBehavior)?.infantryType;

    /// <summary>Targets of one kind that stood together when the level started.</summary>
    public sealed class Cluster
    {
        public Bounds bounds;
        public readonly List<Shootable> shootables = [];

        /// <summary>The members that a reaction can command: alive, hostile and able to walk.</summary>
        public List<SmartShootable> Fighters() => [.. shootables.OfType<SmartShootable>().Where(IsFighter)];

        public static bool IsFighter(Shootable member) => member.Exists() && !member.isDead && !member.isFriendly;
    }

    /// <summary>A reaction's bid for a cluster, and then the orders that its members share.</summary>
    public sealed class ReactionData
    {
        public float score;
        public SceneObject? target;
        public Vector3 positionTarget;

        public void SetTarget(SceneObject? newTarget)
        {
            target = newTarget;
            if (newTarget is not null)
                positionTarget = newTarget.Transform.Position;
        }
    }
}

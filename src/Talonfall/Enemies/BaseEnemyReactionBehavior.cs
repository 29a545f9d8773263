using Talonfall.Targets;

namespace Talonfall.Enemies;

/// <summary>Something that an alerted group can do about the aircraft.</summary>
public class BaseEnemyReactionBehavior : Component
{
    /// <summary>The clusters that this reaction commands.</summary>
    [Transient] public List<EnemyManager.Cluster> clusters = [];

    /// <summary>How much this reaction wants the cluster; none when it has no use for it.</summary>
    public virtual EnemyManager.ReactionData? Eval(EnemyManager.Cluster cluster) => null;

    public virtual void OnArrived()
    {
    }

    public virtual void Unpilot(EnemyManager.Cluster cluster)
    {
        clusters.Remove(cluster);
        foreach (var member in cluster.shootables.OfType<SmartShootable>())
            member.hasReaction = false;
    }

    public virtual void Pilot(EnemyManager.Cluster cluster, EnemyManager.ReactionData data)
    {
        // Clusters of earlier levels would otherwise keep those levels in memory.
        clusters.RemoveAll(static old => old.shootables.TrueForAll(static member => member.IsMissing()));
        if (!clusters.Contains(cluster))
            clusters.Add(cluster);

        foreach (var member in cluster.shootables.OfType<SmartShootable>().Where(member => !member.isFriendly))
            member.SetReaction(data, this);
    }

    /// <summary>A member has come to the end of his path. May be called again at the next physics step.</summary>
    public virtual void OnDestinationReached(SmartShootable shootable)
    {
    }
}

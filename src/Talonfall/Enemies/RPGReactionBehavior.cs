/*
 * Bids a fixed score for clusters of rocket soldiers, then has each living hostile one alerted,
 * aiming and, if he carries an AirDefenceBehavior, firing it by himself.
 */
using Talonfall.Targets;

namespace Talonfall.Enemies;

/// <summary>Rocket soldiers stand and fire.</summary>
public sealed class RPGReactionBehavior : BaseEnemyReactionBehavior
{
    public float score = 100f;

    /// <summary>
    /// The first member speaks for all, since clusters are grown from one infantry type. At 100,
    /// the bid loses to a gun's 10 / distance only below 0.1 m.
    /// </summary>
    public override EnemyManager.ReactionData? Eval(EnemyManager.Cluster cluster) =>
        cluster.shootables is [InsurgentBehavior { infantryType: InsurgentBehavior.InfantryType.Rpg }, ..] ? new() { score = score } : null;

    public override void Pilot(EnemyManager.Cluster cluster, EnemyManager.ReactionData data)
    {
        base.Pilot(cluster, data);
        foreach (var member in cluster.Fighters())
        {
            if (member is not InsurgentBehavior { infantryType: InsurgentBehavior.InfantryType.Rpg } soldier)
                continue;

            if (!soldier.isAlert)
                soldier.Alert();
            soldier.TakeAim();
            soldier.Find<AirDefenceBehavior>()?.ActivateManualSelfAirDefence();
        }
    }
}

/*
 * Sends a cluster's fighters to an unmanned air-defence gun. Eval only bids and changes nothing;
 * Pilot then claims the gun through isTaken, and SendLeader draws a random fighter and asks the
 * EnemyManager for his path. Answers come some physics steps later, so the followers' routes are
 * built in a chain of callbacks, leader first, and each callback checks its soldier again.
 * OnDestinationReached finally puts a soldier on the gun.
 */
using Talonfall.Targets;
using static Talonfall.Enemies.EnemyManager;

namespace Talonfall.Enemies;

/// <summary>Riflemen run to the nearest free gun: one to man it, the others to stand by and take his place.</summary>
public sealed class ManningWeaponReactionBehavior : BaseEnemyReactionBehavior
{
    private const float LeaderTolerance = 4f;

    /// <summary>Whoever stands higher is on a roof or a wall, and has no way down.</summary>
    private const float GroundLevel = 1f;

    /// <summary>How far from the cluster's centre a gun may be.</summary>
    public float radius = 50f;

    public float scoreToDistanceFactor = 10f;

    /// <summary>How far from the gun the others wait.</summary>
    public float idleRadius = 10f;

    private static EnemyManager Enemies => Game.Data.enemyManager!;

    public override ReactionData? Eval(Cluster cluster)
    {
        var center = cluster.bounds.Center;
        var gun = Enemies.QueryByDistance<AirDefenceShootable>(center, radius)
            .Where(target => target.airDefense.currentInsurgent.IsMissing() && !target.airDefense.isTaken)
            .MinBy(target => Vector3.Distance(target.Transform.Position, center));
        // One member who is attached or stands above the limit rules out the whole cluster, not
        // just himself.
        if (gun is null || cluster.Fighters().Exists(member => member.attachToShootable || member.Transform.Position.Y > GroundLevel))
            return null;

        // The nearer gun gives the higher bid: 10 / 20 m scores 0.5, 10 / 5 m scores 2.
        var data = new ReactionData { score = scoreToDistanceFactor / Vector3.Distance(gun.Transform.Position, center) };
        data.SetTarget(gun.Owner);
        return data;
    }

    public override void Pilot(Cluster cluster, ReactionData data)
    {
        base.Pilot(cluster, data);
        if (data.target?.Find<AirDefenceShootable>() is not { airDefense: var gun })
            return;

        // Claimed before any path is answered, so that another cluster's Eval passes this gun over
        // in the meantime.
        gun.isTaken = true;
        SendLeader(cluster, gun, leader =>
        {
            if (leader.pathPoints.Count == 0)
                return;

            leader.SetNavigating();
            // Followers start only here because they copy the leader's route, which does not exist
            // before his path arrives.
            foreach (var member in cluster.Fighters().Where(member => member != leader))
                Follow(member, leader, data.positionTarget);
        });
    }

    public void SendAnotherInsurgent(Cluster cluster, AirDefenceBehavior gun) => SendLeader(cluster, gun, onPath: null);

    public override void OnDestinationReached(SmartShootable shootable)
    {
        // Whichever soldier arrives first gets the gun; later ones find it manned and nothing
        // happens.
        if (shootable is InsurgentBehavior soldier
            && soldier.reactionData?.target.OrNull()?.Find<AirDefenceShootable>() is { isDead: false, airDefense: var gun }
            && gun.currentInsurgent.IsMissing())
        {
            gun.ActivateAirDefence(soldier);
        }
    }

    private void SendLeader(Cluster cluster, AirDefenceBehavior gun, Action<SmartShootable>? onPath)
    {
        if (cluster.Fighters().RandomItem() is not { reactionData: { } orders } leader)
        {
            // With nobody to send, the claim is dropped and other clusters can bid for the gun
            // again.
            gun.isTaken = false;
            return;
        }

        // Each leader's death sends the next one, until no fighter is left.
        leader.OnDie.AddListener(() => SendAnotherInsurgent(cluster, gun));
        leader.destiantionTolerance = LeaderTolerance;
        Enemies.RequestPath(leader.Transform.Position, orders.positionTarget, path =>
        {
            if (leader.IsMissing())
                return;

            if (path is not null)
                leader.pathPoints = [.. path];
            onPath?.Invoke(leader);
        });
    }

    /// <summary>Sends a member to the leader's route and along it.</summary>
    private void Follow(SmartShootable member, SmartShootable leader, Vector3 gunPosition)
    {
        member.pathPoints = [.. leader.pathPoints];
        member.SetNavigating();
        // The last point is never removed, so the index 0 used below exists.
        if (member.pathPoints.Count > 1)
            member.pathPoints.RemoveAt(0);

        Enemies.RequestPath(member.Transform.Position, member.pathPoints[0], approach =>
        {
            if (approach is [] || !Cluster.IsFighter(member))
                return;

            // A null approach adds nothing but still branches off, while an empty one has already
            // ended the chain.
            if (approach is not null && (leader.pathPoints is not [var next, ..] || Vector3.DistanceSquared(approach[0], next) >= 1e-10f))
                member.pathPoints.InsertRange(0, approach);
            BranchOff(member, gunPosition);
        });
    }

    /// <summary>Ends a follower's route on the circle round the gun.</summary>
    private void BranchOff(SmartShootable member, Vector3 gunPosition)
    {
        if (member.pathPoints.Count == 0)
            return;

        var bearing = Rng.Shared.InsideUnitCircle();
        // Normalizing puts the post on the circle itself, not somewhere inside it.
        var post = gunPosition + new Vector3(bearing.X, 0f, bearing.Y).Normalized * idleRadius;
        Enemies.RequestPath(member.pathPoints[Math.Max(member.pathPoints.Count - 2, 0)], post, branch =>
        {
            if (branch is null or [] || !Cluster.IsFighter(member))
                return;

            // For a route P, Q, gun the branch starts at Q, so the gun's point goes and the branch
            // follows Q.
            if (member.pathPoints.Count > 2)
                member.pathPoints.RemoveAt(member.pathPoints.Count - 1);
            member.pathPoints.AddRange(branch);
        });
    }
}

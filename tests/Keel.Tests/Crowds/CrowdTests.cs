/*
 * Checks how followers with CrowdInputs trail a leader: the circle they gather in, the speed they
 * choose and how they change leaders. Walkers builds the characters on a wide floor with the game
 * already playing. After one step the followers are registered with their leader; some tests then
 * let time run, while others overwrite a follower's fields and call SetDirection or Compute
 * directly, so that a single decision can be checked.
 */
using Keel.Crowds;
using Keel.Tests.Characters;

namespace Keel.Tests.Crowds;

public sealed class CrowdTests : IDisposable
{
    private readonly KeelHost _host = new();

    public CrowdTests() => Walkers.Floor(_host);

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Followers_gather_in_the_circle_behind_a_walking_leader_and_stay_in_it_when_it_stops()
    {
        var leader = Walkers.Walker("Leader", Vector3.Zero, freeze: Freeze.Rotation);
        // The followers start in a row from x -8 to 7, 12 units behind. ToList matters: the query
        // spawns walkers as it runs, so enumerating it again would spawn a second set.
        var followers = Enumerable.Range(0, 6)
            .Select(i => new CrowdInputs { targetType = CrowdInputs.TargetType.Custom, customTarget = leader })
            .Select((inputs, i) => (inputs, Walkers.Walker($"Follower {i}", new Vector3(i * 3f - 8f, 0f, -12f), inputs)))
            .Select(pair => pair.inputs).ToList();
        _host.Step();

        Assert.Same(followers[0].Crowd, leader.Get<CrowdLeader>().Crowd);
        leader.Inputs.direction = Vector3.Forward;
        _host.Run(6f);
        leader.Inputs.direction = Vector3.Zero;
        _host.Run(3f);

        var radius = followers[0].circleRadius;
        Assert.Equal(followers[0].GetCircleRadius(0.3f, 6), radius, 1e-4f);
        // Six seconds at a speed of about 5 carry the leader some 30 units.
        Assert.InRange(leader.Transform.Position.Z, 20f, 40f);
        Assert.All(followers, follower =>
        {
            Assert.True(follower.isInPack, follower.Owner.Name);
            // The circle lies behind the leader, so its far edge is about one diameter away; the
            // half unit is slack.
            Assert.InRange(follower.GetDistanceFromTarget(), 0f, 2f * radius + 0.5f);
            Assert.True(follower.Transform.Position.Z < leader.Transform.Position.Z + 0.5f, $"{follower.Owner.Name} is ahead of the leader");
        });
    }

    /// <summary>
    /// Outside the pack, the speed grows with the distance to the point 0.55 behind the leader: 5
    /// units away gives the full 1.25, 0.5 away gives half of it, 0.625. Inside the pack, a
    /// follower 2 units behind copies the leader's 1, and one standing level with it slows to 0.1.
    /// </summary>
    [Theory]
    [InlineData(0f, -5.55f, false, 1.25f)]
    [InlineData(0f, -1.05f, false, 0.625f)]
    [InlineData(3f, 0f, true, 0.1f)]
    [InlineData(0f, -2f, true, 1f)]
    public void A_follower_runs_to_the_circle_or_copies_the_leader_by_where_it_stands(float x, float z, bool inPack, float speed)
    {
        var leader = Walkers.Walker("Leader", Vector3.Zero);
        var follower = new CrowdInputs { targetType = CrowdInputs.TargetType.Custom, customTarget = leader };
        Walkers.Walker("Follower", new Vector3(x, 0f, z), follower);
        _host.Step();
        leader.Inputs.direction = Vector3.Forward;

        (follower.isInPack, follower.circleRadius) = (inPack, 0f);
        // Set by hand after the step, which may have worked out other values; with a radius of 0
        // the circle shrinks to this point.
        follower.targetLocalOffset = new Vector3(0f, 0f, -0.55f);
        follower.SetDirection();

        Assert.Equal(speed, follower.Direction.Length(), 1e-3f);
    }

    [Fact]
    public void A_follower_near_a_standing_leader_joins_the_pack_at_the_first_count()
    {
        var leader = Walkers.Walker("Leader", Vector3.Zero);
        var follower = new CrowdInputs { targetType = CrowdInputs.TargetType.Custom, customTarget = leader };
        Walkers.Walker("Follower", new Vector3(0f, 0f, -1.1f), follower);
        _host.Step();
        (follower.isInPack, follower.circleRadius) = (false, 0f);

        follower.Compute();

        Assert.Equal(follower.GetCircleRadius(0.3f, 1), follower.circleRadius, 1e-4f);
        // The follower is still outside the circle, so it joins for being near a leader that
        // stands still and not for having reached its place.
        Assert.True(follower.GetDistanceFromCircle() > follower.circleRadius);
        Assert.True(follower.isInPack);
    }

    [Fact]
    public void A_dead_leader_stops_its_crowd_and_a_new_leader_takes_the_follower_away()
    {
        var (first, second) = (Walkers.Walker("First", Vector3.Zero), Walkers.Walker("Second", new Vector3(10f, 0f, 0f)));
        var follower = new CrowdInputs { targetType = CrowdInputs.TargetType.Custom, customTarget = first };
        Walkers.Walker("Follower", new Vector3(0f, 0f, -6f), follower);
        _host.Step();

        first.isDead = true;
        follower.Compute();
        Assert.Equal(Vector3.Zero, follower.Direction);

        follower.SetTarget(second.Owner);
        // The first leader keeps its entry in the shared table, now empty, while the follower
        // appears in the second leader's crowd.
        Assert.Empty(CrowdInputs.AllCrowd[first]);
        Assert.Equal([follower], second.Get<CrowdLeader>().Crowd);
        Assert.Equal(1.026f, follower.GetCircleRadius(0.5f, 1), 1e-3f);
    }
}

/*
 * Flies the same two missions with the object pool off and on, from the same seed, and compares a
 * written record of both flights. The record holds the result, frame count, random state, kills
 * and currencies after each mission, so even one additional random draw shows up as a difference.
 */
using Keel.Pooling;

namespace Journeys;

/// <summary>The object pool changes nothing that a player could tell: the ace flies the same missions alike with it and without it.</summary>
public sealed class PoolJourney
{
    [Fact]
    public void The_ace_flies_two_missions_alike_whether_shots_come_from_the_pool_or_are_made_afresh()
    {
        var (afresh, _) = Fly(pooled: false);
        var (pooled, reused) = Fly(pooled: true);

        Assert.Equal(afresh, pooled);
        Assert.True(reused, "The pool handed nothing out twice, so the flight shows nothing.");
    }

    private static (List<string> Flight, bool Reused) Fly(bool pooled)
    {
        // Each flight has its own folder, so nothing saved by the first reaches the second. The
        // game, declared later, is disposed before its folder.
        using var folder = new TemporaryFolder();
        using var game = new Driver(folder.Settings with { Seed = 5 });
        game.Launch(level: 1);
        // Set after the launch and before the first mission is flown, so both missions run under
        // the same setting.
        ObjectPooler.Instance!.enabled = pooled;

        var pilot = new Pilot(game, Skill.Ace);
        List<string> flight = [];
        for (var mission = 0; mission < 2; mission++)
        {
            var attempt = pilot.Fly();
            var data = game.Data;
            flight.Add($"{attempt} at frame {game.Frames}, luck {Rng.Shared.State}, {data.killCount.value} kills, "
                + string.Join(" ", data.currencies.Select(currency => currency.keelVar!.value)));
            if (attempt.won)
                pilot.Rearm();
        }

        Assert.Empty(game.Errors);
        var pools = ObjectPooler.Instance.objectPools;
        // Reuse is inferred from size: at least three pools must exist, and one must hold between
        // 1 and 39 objects, idle and used together. Twelve idle and five used make 17 and pass; 30
        // and ten make 40 and do not.
        return (flight, pools.Exists(pool => pool.pool.Count + pool.used.Count is > 0 and < 40) && pools.Count >= 3);
    }
}

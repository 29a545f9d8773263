using Talonfall.Targets;
using static Talonfall.Targets.ShootEventManager;

namespace Talonfall.Tests.Targets;

public sealed class KillLogTests
{
    /// <param name="kills">s: a soldier, b: a building, -: a later second of the level.</param>
    [Theory]
    [InlineData("ss", null)]
    [InlineData("sss", "triple_kill")]
    [InlineData("ssb", "triple_kill")]
    [InlineData("sbsss", "quadruple_kill")]
    [InlineData("ssssssss", "wipeout")]
    [InlineData("ss-ss", null)]
    public void Kills_of_one_moment_earn_one_bonus(string kills, string? bonus)
    {
        using var range = new TargetRange().Start();
        foreach (var kill in kills)
        {
            if (kill == '-')
                range.Data.levelDuration.value++;
            else
                Event(kill == 's' ? EventType.Enemy : EventType.Building_Small, "kill", 1f);
        }

        range.Run(0.7f);

        Assert.Equal(bonus, TargetRange.KillLog.SingleOrDefault(description => description != "kill"));
    }

    [Fact]
    public void A_new_level_empties_the_log_and_drops_the_pending_bonus()
    {
        using var range = new TargetRange().Start();
        for (var i = 0; i < 4; i++)
            Event(EventType.Enemy, "soldier", 1f);

        range.Start().Run(0.7f);

        Assert.Empty(GetEvents());
    }

    [Theory]
    [InlineData(5, false, false)]
    [InlineData(7, false, true)]
    [InlineData(20, false, false)]
    [InlineData(20, true, true)]
    public void Levels_with_a_multiplied_claim_hold_the_interstitial_back(int level, bool multiplierBar, bool mayPlay)
    {
        using var host = new GameHost();
        (host.Data.levelEndRewardsMultiplier.value, host.Data.levelNumber.value) = (multiplierBar, level + 1);

        Assert.Equal(mayPlay, CheckForNoClaimMultiplier(level));
    }
}

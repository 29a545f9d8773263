/*
 * Exercises the kill log of ShootEventManager: which kills earn a shared bonus, when the log is
 * emptied or closed, and what a claim pays out. The log tests start a TargetRange and report kills
 * directly through Event instead of shooting. Bonuses and payouts arrive with a delay, so
 * simulated time has to run before the events or the Soft balance are read. The last test needs no
 * level and asks just whether an interstitial may play.
 */
using Keel.Currencies;
using Talonfall.Loadouts;
using Talonfall.Targets;
using Talonfall.Weapons;
using static Talonfall.Targets.ShootEventManager;

namespace Talonfall.Tests.Targets;

public sealed class KillLogTests
{
    /// <param name="kills">s: a soldier, b: a building, -: a later second of the level, which starts well into the mission.</param>
    /// <param name="paid">Ten for each soldier and each small building, and the bonus.</param>
    [Theory]
    [InlineData("ss", null, 0f, 20)]
    [InlineData("sss", "triple_kill", 10f, 40)]
    [InlineData("ssb", "triple_kill", 10f, 40)]
    [InlineData("sbsss", "quadruple_kill", 20f, 70)]
    [InlineData("ssssssss", "wipeout", 40f, 120)]
    [InlineData("ss-ss", null, 0f, 40)]
    public void Kills_of_one_moment_earn_one_bonus(string kills, string? bonus, float bonusPoints, int paid)
    {
        using var range = new TargetRange().Start();
        range.Data.levelDuration.value = 40f;
        // No frames run between these kills, so levelDuration alone sets them apart. In "ss-ss"
        // four kills are logged, but the added second leaves two pairs, and neither earns a bonus.
        foreach (var kill in kills)
        {
            if (kill == '-')
                range.Data.levelDuration.value++;
            else
                Event(kill == 's' ? EventType.Enemy : EventType.Building_Small, "kill", 1f);
        }

        range.Run(0.7f);

        // With no bonus logged, SingleOrDefault gives the tuple's default, (null, 0), and it
        // throws if there are two. The five kills of "sbsss" therefore earn one bonus of 20, and 5
        // × 10 + 20 makes the 70 paid.
        Assert.Equal((bonus, bonusPoints), GetEvents().Where(scored => scored.description != "kill").Select(scored => (scored.description, scored.points)).SingleOrDefault());
        var credits = CurrencyManager.GetCurrency("Soft")!;
        var before = credits.value;
        Claim(Vector2.Zero, 1f);
        range.Run(4f);
        Assert.Equal(paid, credits.value - before);
    }

    [Fact]
    public void A_new_level_empties_the_log_and_drops_the_pending_bonus()
    {
        using var range = new TargetRange().Start();
        for (var i = 0; i < 4; i++)
            Event(EventType.Enemy, "soldier", 1f);

        // Restarts while the bonus for four kills is still pending. The run afterwards gives a
        // surviving bonus time to show up.
        range.Start().Run(0.7f);

        Assert.Empty(GetEvents());
    }

    [Fact]
    public void A_closed_log_takes_no_more_kills_nor_the_bonus_still_pending()
    {
        using var range = new TargetRange().Start();
        for (var i = 0; i < 3; i++)
            Event(EventType.Enemy, "soldier", 1f);

        CloseLog();
        Event(EventType.Enemy, "soldier", 1f);
        range.Run(0.7f);

        Assert.Equal(["soldier", "soldier", "soldier"], TargetRange.KillLog);
    }

    /// <summary>
    /// Each soldier scores 10 × 1.25 = 12.5 and is cut to 12 before adding, hence 24 and not 25.
    /// The second row multiplies by the claim factor 2 and the hard loadout's 3 to reach 144; the
    /// easy row ignores that 3. Hostages have no entry in eventsPoints and add nothing.
    /// </summary>
    [Theory]
    [InlineData(1f, LoadoutManager.Difficulty.Easy, 24, "organic")]
    [InlineData(2f, LoadoutManager.Difficulty.Hard, 144, "RV")]
    public void A_claim_pays_whole_points_times_its_factors(float factor, LoadoutManager.Difficulty difficulty, int paid, string source)
    {
        using var range = new TargetRange().Start();
        Scenes.Find<ShootEventManager>()!.eventsPoints = [new(EventType.Enemy, 10f)];
        Scenes.Find<WeaponManager>()!.loadout = new LoadoutManager.Loadout { difficulty = difficulty };
        range.Data.loadoutHardLoadoutRewardFactor.value = 3;
        var reported = "";
        range.Data.analyticsObject.OnEarnVirtualCurrency += earned => reported = earned.source;
        var credits = CurrencyManager.GetCurrency("Soft")!;
        var before = credits.value;
        Event(EventType.Enemy, "soldier", 1.25f);
        Event(EventType.Enemy, "soldier", 1.25f);
        Event(EventType.Hostage, "worth nothing here", 1f);

        Claim(Vector2.Zero, factor);
        range.Run(4f);

        Assert.Equal((paid, source), (credits.value - before, reported));
    }

    [Theory]
    [InlineData(5, false, false)]
    [InlineData(7, false, true)]
    [InlineData(20, false, false)]
    [InlineData(20, true, true)]
    public void Levels_with_a_multiplied_claim_hold_the_interstitial_back(int level, bool multiplierBar, bool mayPlay)
    {
        // The level number is already one past the level asked about. The two rows for level 20
        // differ just in the multiplier bar, which shows that it alone changes the answer there.
        using var host = new GameHost();
        (host.Data.levelEndRewardsMultiplier.value, host.Data.levelNumber.value) = (multiplierBar, level + 1);

        Assert.Equal(mayPlay, CheckForNoClaimMultiplier(level));
    }
}

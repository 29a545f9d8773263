/*
 * Checks what the segments of the reward wheel show and pay, how the golden wheel picks its step
 * and fillers, and where leaving the ordinary wheel leads. Each test boots a game of its own. The
 * golden wheel tests then rewrite its track, save the index or the randomise flag, and only
 * afterwards call Open, because the wheel takes its step and fillers from them as it is shown.
 * Results are read from the segments and from the save store.
 */
using Keel.UI.Views;
using Talonfall.Debriefing;
using Talonfall.Ranks;
using Talonfall.Rewards;
using Talonfall.Weapons;

namespace Talonfall.Tests.Debriefing;

public class WheelTests
{
    private const string IndexKey = "rewardtrack_goldenwheel", RandomizeKey = "wheel_randomizeFillerTypes";

    /// <summary>
    /// Searched for again at each use, inactive objects included, because the wheel is switched off
    /// until Open activates it. Single throws unless the scene holds exactly one golden wheel.
    /// </summary>
    private static UIWheel Golden => Scenes.FindAll<UIWheel>(includeInactive: true).Single(wheel => wheel.isGoldenWheel);

    private static IEnumerable<UIWheelReward> Fillers => Golden.rewards.Where(segment => segment != Golden.winnerWheelReward);

    // A segment shows a reward of nothing as 1, and pays what it shows.
    [Fact]
    public void A_segment_shows_and_pays_the_reward_it_is_given_with_its_own_icon()
    {
        using var game = new GameHost().Boot();
        var segment = Golden.rewards[0];
        var heatSeeker = game.Data.weaponData.Single(weapon => weapon.name == "heat-seeker");

        segment.SetReward(new Reward { rewardType = RewardType.Hard }, randomize: false);
        Assert.Equal((RewardType.Hard, "1", "Hard", 1), (segment.rewardType, segment.currencyText!.Value, segment.currencySprite!.currency, segment.Prize.rewardQuantity));

        // For blueprints the icon name carries the weapon type as well, so Blueprints with Small
        // gives "Blueprint_Weapon_Small", while Hard above is simply its own name.
        segment.SetReward(new Reward { rewardType = RewardType.Blueprints, weaponType = WeaponType.Small, rewardQuantity = 7 }, randomize: false);
        Assert.Equal(("7", "Blueprint_Weapon_Small", WeaponType.Small), (segment.currencyText.Value, segment.currencySprite.currency, segment.Prize.weaponType));

        segment.SetReward(new Reward { rewardType = RewardType.Weapon, weapon = heatSeeker }, randomize: false);
        Assert.Same(heatSeeker, segment.Prize.weapon);

        segment.SetReward(RewardType.Energy, 5);
        Assert.Equal(("5", "Energy", 5), (segment.currencyText.Value, segment.currencySprite.currency, segment.Prize.rewardQuantity));
    }

    // 2,400 credits are worth 10 gold; a type without a rate of its own counts as gold.
    [Fact]
    public void A_randomised_segment_shows_the_same_worth_in_another_type_that_is_never_a_weapon()
    {
        using var game = new GameHost().Boot();
        var segment = Golden.rewards[0];
        // One gold is 240 credits, so 2,400 credits make 10 gold, 20 energy or 1 ticket; Mix,
        // Blueprints and SponsorPass stay at 10. Weapon is left out on purpose: a draw of it fails
        // the lookup below.
        var worth = new Dictionary<RewardType, int>
        {
            [RewardType.Mix] = 10,
            [RewardType.Soft] = 2400,
            [RewardType.Hard] = 10,
            [RewardType.Energy] = 20,
            [RewardType.Tickets] = 1,
            [RewardType.Blueprints] = 10,
            [RewardType.SponsorPass] = 10,
        };

        HashSet<RewardType> shown = [];
        // The type is drawn at random, so 40 draws are made from the same reward, and at least
        // three different types must turn up to show that the segment really varies.
        for (var draw = 0; draw < 40; draw++)
        {
            segment.SetReward(new Reward { rewardType = RewardType.Soft, rewardQuantity = 2400 }, randomize: true);
            Assert.True(worth.TryGetValue(segment.rewardType, out var amount), $"{segment.rewardType}");
            Assert.Equal((amount, amount), (segment.currencyReward, segment.Prize.rewardQuantity));
            shown.Add(segment.rewardType);
        }
        Assert.True(shown.Count > 2, string.Join(", ", shown));
    }

    // Each step pays its own amount of gold, so the prize tells which step the saved index chose. An index that the next spin
    // could not move on from is read as the first step.
    [Theory]
    [InlineData(3, 3)]
    [InlineData(7, 2)]
    [InlineData(-1, 0)]
    [InlineData(int.MaxValue, 0)]
    public void The_golden_wheel_opens_on_the_step_that_its_saved_index_names(int saved, int step)
    {
        using var game = new GameHost().Boot();
        Track(fillers: 8);
        SaveStore.Save(IndexKey, saved);

        Open(game);

        // The prize is 11 gold plus the step: a saved 3 gives 14, and 7 wraps round the five steps
        // to 2 and gives 13. Both -1 and int.MaxValue, which cannot be counted up, give 11.
        Assert.Equal((RewardType.Hard, 11 + step), (Golden.winnerWheelReward!.rewardType, Golden.winnerWheelReward.currencyReward));
        Assert.Contains(Golden.winnerWheelReward, Golden.goldenWinRewardSpots);
    }

    // Shown again without a spin, the golden wheel changes the types of its fillers, unless its track or its step keeps them.
    [Theory]
    [InlineData(null, false, false, false)]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, false, true)]
    [InlineData(true, true, false, false)]
    [InlineData(true, false, true, false)]
    public void The_golden_wheel_fills_its_segments_from_its_step_in_their_own_type_or_a_random_one(bool? saved, bool trackKeeps, bool stepKeeps, bool randomized)
    {
        using var game = new GameHost().Boot();
        var track = Track(fillers: 8, stepKeeps);
        track.blockTrackRandomizeFillUpTypes = trackKeeps;
        // Cleared so that the outcome hangs on the saved flag and the two keep flags alone.
        track.remoteRandomizeBlocker = null;
        // With null nothing is saved, and the missing key must then act like a saved false.
        if (saved is { } randomize)
            SaveStore.Save(RandomizeKey, randomize);

        Open(game);

        // A random draw can land on Hard again, so one filler of another type is proof enough.
        // Without randomising, each filler must be the 100 gold that Track gave it.
        if (randomized)
            Assert.Contains(Fillers, segment => segment.rewardType != RewardType.Hard);
        else
            Assert.All(Fillers, segment => Assert.Equal((RewardType.Hard, 100), (segment.rewardType, segment.currencyReward)));
        // The next showing randomises, unless a spin comes first.
        Assert.Equal((true, true), (Golden.randomizeFillerTypes, SaveStore.Load(RandomizeKey, false)));
    }

    [Fact]
    public void A_golden_step_without_fillers_makes_them_up_and_a_reset_starts_the_track_over()
    {
        using var game = new GameHost().Boot();
        Track(fillers: 0);
        SaveStore.Save(IndexKey, 2);

        Open(game);

        Assert.Equal(13, Golden.winnerWheelReward!.currencyReward);
        Assert.All(Fillers, segment => Assert.InRange(segment.Prize.rewardQuantity, 1, int.MaxValue));
        // Showing a step that has no fillers of its own leaves the flag unsaved, unlike the steps
        // with fillers in the test above.
        Assert.False(SaveStore.Exists(RandomizeKey));

        Golden.ResetWheelTrack(randomize: true);
        // The fallback of -1 differs from the expected 0, so the index is known to have been
        // written and not just defaulted. Step 0 pays 11 gold.
        Assert.Equal((0, true, 11), (SaveStore.Load(IndexKey, -1), SaveStore.Load(RandomizeKey, false), Golden.winnerWheelReward!.currencyReward));
    }

    // Once the level is paid, leaving the wheel shows the board's climb for a score that waits for it.
    [Theory]
    [InlineData(true, 80, true)]
    [InlineData(true, 0, false)]
    [InlineData(false, 80, false)]
    public void Leaving_the_wheel_after_the_claim_shows_the_board_only_for_a_score_that_waits_for_it(bool board, int waiting, bool shown)
    {
        using var game = new GameHost().Boot();
        game.Data.mpLeaderboardEnabled.value = board;
        // The waiting score is saved before the claim, and the claim comes before Next, since the
        // board is shown only once the level is paid.
        SaveStore.Save("lb_playerWaitingScore", waiting);
        Scenes.Find<UIRewardPanel>(includeInactive: true)!.Claim();
        UIView.Show(UIRank.RankUpView);
        game.Step();

        Scenes.FindAll<UIWheel>(includeInactive: true).Single(wheel => !wheel.isGoldenWheel).Next();
        game.Run(1f);

        // The rank-up view must close in all three cases, whether or not the board takes its
        // place.
        Assert.Equal((shown, false), (UIView.IsVisible("Leaderboard"), UIView.IsVisible(UIRank.RankUpView)));
    }

    /// <summary>Five steps of 11 to 15 gold, each with fillers of 100 gold.</summary>
    private static RewardTrack Track(int fillers, bool stepKeeps = false)
    {
        // Changes the catalog's own track in place and returns it, so a test can still set its
        // flags before the wheel opens.
        var track = Catalog.Get<RewardTrack>("golden-wheel");
        track.rewardTrackItems = [.. Enumerable.Range(0, 5).Select(step => new RewardTrackItem
        {
            blockItemRandomizeFillUpTypes = stepKeeps,
            earnedReward = new Reward { rewardType = RewardType.Hard, rewardQuantity = 11 + step },
            fillUpRewards = [.. Enumerable.Range(0, fillers).Select(_ => new Reward { rewardType = RewardType.Hard, rewardQuantity = 100 })],
        })];
        return track;
    }

    /// <summary>
    /// Shows the view first and then switches on the golden wheel inside it, with a step after each
    /// so that their start-up has run before a test reads the segments.
    /// </summary>
    private static void Open(GameHost game)
    {
        UIView.Show(UIRank.RankUpView);
        game.Step();
        Golden.Owner.SetActive(true);
        game.Step();
    }
}

/*
 * Plays missions to their end in a hosted game and checks what follows: reward panel, multiplier
 * bar, promotion wheels, leaderboard and the way home. The usual path is InMission, which boots a
 * game at a level and rank, then Win, Promote or Lose, then Await, which runs frames until a named
 * button can be clicked. Panel, currencies, scored events and the save are global state that is
 * read afresh, so a test notes an amount before a payment, and changes the panel's settings before
 * the win. Tests of a single component spawn it in a bare GameHost instead.
 */
using System.Globalization;
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Adverts;
using Talonfall.Campaigns;
using Talonfall.Content.Screens.Kit;
using Talonfall.Debriefing;
using Talonfall.Loadouts;
using Talonfall.Ranks;
using Talonfall.Rewards;
using Talonfall.Targets;
using Talonfall.Weapons;

namespace Talonfall.Tests.Debriefing;

public class DebriefingTests
{
    /// <summary>
    /// Searched for on each access, inactive objects included, so that a test can set the panel up
    /// before the win opens it.
    /// </summary>
    private static UIRewardPanel Panel => Scenes.Find<UIRewardPanel>(includeInactive: true)!;

    private static string Caption => Panel.FindInChildren<UICampaignTitle>()!.title.Value;

    /// <summary>
    /// The balance at the moment of the call; tests keep an earlier reading and subtract it to
    /// learn what a claim or a wheel has paid.
    /// </summary>
    private static int Credits => CurrencyManager.GetCurrency("Soft");

    private static int Gold => CurrencyManager.GetCurrency("Hard");

    /// <summary>
    /// A null stopAt stands for a claim without the multiplier bar, as after the first mission.
    /// Otherwise the bar is stopped just past stopAt, and factor is what that zone pays: -150 lies
    /// in the outer zone of 1.5, -20 in the middle one of 3 and 60 in the one of 2.
    /// </summary>
    [Theory]
    [InlineData(1, false, null, 1f, 1f)]
    [InlineData(2, false, -150f, 1.5f, 1f)]
    [InlineData(3, false, -150f, 1.5f, 1f)]
    [InlineData(4, false, -150f, 1.5f, 1f)]
    [InlineData(7, true, -20f, 3f, 1f)]
    [InlineData(7, false, 60f, 2f, 1f)]
    [InlineData(1, false, null, 1f, 1.1f)]
    [InlineData(7, true, 60f, 2f, 1.1f)]
    public void The_claim_pays_what_the_panel_promises_once(int level, bool hard, float? stopAt, float factor, float killReward)
    {
        using var game = InMission(level, rank: 40);
        var loadout = game.Data.GetManager<WeaponManager>()!.loadout!;
        // The last kind of blueprints, which a panel that reads the first kind would not show.
        (loadout.difficulty, loadout.blueprintTypeValue) = (hard ? LoadoutManager.Difficulty.Hard : default, WeaponType.Small);
        var blueprints = Blueprints.GetBlueprintCurrency(WeaponType.Small)!;
        // The cast takes the amount as a number now; the currency object itself goes on to change
        // with the claim, and is read again at the end.
        var before = (Credits, Blueprints: (int)blueprints);
        Win(game, killReward);
        // The last shot's aftermath counts, until the panel opens.
        Score(killReward);
        game.RunUntil(() => UIView.IsVisible("Rewards"));
        // A kill reward bonus makes points of a fraction; each counts by its whole part.
        var points = ShootEventManager.GetEvents().Sum(scored => (int)scored.points);
        game.Run(0.2f);
        // This score comes after points was summed, so the counters checked below would exceed
        // points if the open panel still let it in.
        Score(killReward);
        if (stopAt is not null)
        {
            var stop = Await(game, "Stop");
            // The wait ends on the first frame past stopAt, not exactly on it, so the values leave
            // room before the next zone: from -150 there are 33 units to the edge at -117, and
            // from -20 or 60 there are 57.
            game.RunUntil(() => Panel.rewardsMultiplier!.multiplierPointer.LocalPosition.X > stopAt);
            game.Click(stop);
        }

        var claim = Await(game, "Claim");
        Assert.Equal(CampaignManager.Current!.NumberedTitle.ToString(), Caption);
        // The rank bar waits for the claim, which pays the experience that it counts.
        Assert.False(Panel.uiRank.Owner.ActiveSelf);
        // The counters run on for a moment after the last row, and count what the level is worth before the claim's factor.
        game.Run(3f);
        // A row prints the points as scored, fraction included, in its first child, while its own
        // text holds the description. Only the counters below cut fractions off.
        Assert.Equal(ShootEventManager.GetEvents().Select(scored => $"+{scored.points}"), Panel.eventParent.Children.Select(row => row.Children[0].Get<Text>().Value));
        Assert.Equal(ShootEventManager.GetEvents().Select(scored => scored.description == "building" ? "Building destroyed" : "Hostage saved"),
            Panel.eventParent.Children.Select(row => row.Get<Text>().Value));
        // A hard loadout doubles the credits and leaves the experience alone: 40 points read as 80
        // credits and 40 experience. Its one badge is checked next.
        Assert.Equal((points * (hard ? 2 : 1), points), (Counted(Panel.levelCurrency), Counted(Panel.xp!)));
        Assert.Equal(hard ? 1 : 0, Panel.softMultipliersParent!.Children.Count);
        // Read before the click, because the promise has to be compared with what is paid
        // afterwards. Hidden blueprint details count as a promise of 0, which is what the levels
        // up to 3 expect.
        var promised = (int.Parse(Panel.completionRewardsLevelCurrency!.Value), int.Parse(Panel.completionRewardsXP!.Value),
            Panel.blueprintInfos.ActiveInHierarchy ? int.Parse(Panel.blueprintAmount!.Value) : 0);
        if (Panel.blueprintInfos.ActiveInHierarchy)
            Assert.Same(blueprints.sprite, Panel.blueprintTypeImage.Sprite);
        // The second click must not pay again; the exact differences checked below would reveal
        // it.
        DoubleClick(game, claim);
        game.RunUntil(() => UIView.IsVisible("Main"));

        // The fraction is cut after the claim's factor and before the doubling of a hard loadout:
        // 25 points at 1.5 give 37 experience, and the credits start from the same 37.
        Assert.Equal(((int)(points * factor) * (hard ? 2 : 1), (int)(points * factor), level > 3),
            (promised.Item1, promised.Item2, promised.Item3 > 0));
        // Experience is compared without an earlier reading, since a fresh game starts from none,
        // and the leaderboard's score in the save has to match it too.
        Assert.Equal(promised, (Credits - before.Credits, game.Data.xp.value, blueprints - before.Blueprints));
        Assert.Equal(promised.Item2, SaveStore.Load("lb_playerScore", 0));

        // Home's rank bar reads the experience just paid.
        game.Step(2);
        var shown = Scenes.FindAll<UIRank>().Where(bar => bar.Owner.ActiveInHierarchy).Select(bar => bar.xp.Value).ToList();
        // Assert.All passes on an empty list, so at least one visible rank bar has to be found
        // first.
        Assert.NotEmpty(shown);
        Assert.All(shown, text => Assert.Equal($"{promised.Item2}/{game.Data.xpThreshold.value} XP", text));
    }

    // The level number has moved past the mission just won.
    [Theory]
    [InlineData(true, 1, "x3")]
    [InlineData(true, 6, "x2")]
    [InlineData(true, 11, "x3")]
    [InlineData(true, 2, null)]
    [InlineData(false, 1, null)]
    public void The_claim_button_takes_its_factor_from_the_level_and_leaves_the_panel_to_show_it(bool adverts, int level, string? label)
    {
        using var game = new GameHost();
        (game.Data.adsEnabled.value, game.Data.levelNumber.value) = (adverts, level);
        var claim = new UIClaimButton { button = new Button() };
        // No factor yields x9, so finding it afterwards proves that the claim button left the text
        // as it was.
        var factor = Elements.Heading(out claim.textMeshRv).AsWritten().Showing("x9");

        game.Spawn(new SceneObject("Claim").With(claim.button, claim).Containing(factor));

        // The button writes its factor into the label but keeps the label itself hidden, because
        // showing it is the panel's task.
        Assert.Equal((false, label ?? "x9"), (claim.textMeshRv!.Owner.ActiveSelf, claim.textMeshRv.Value));
        // Takes the digit out of the label, so x3 becomes 3; without a label the claim pays its
        // plain amount, a factor of 1.
        Assert.Equal(label is null ? 1 : label[1] - '0', claim.factor);
    }

    [Fact]
    public void The_claim_button_follows_the_pacing_that_the_publisher_tunes()
    {
        // Declared before the game, the folder is disposed after it, so the tuning file outlives
        // the game that uses it.
        using var folder = new TemporaryFolder();
        File.WriteAllText(folder.PathOf("tuning.json"), """{ "AdsMonetization": { "gamesBetweenRewardedDoubleClaim": 2, "gamesBetweenRewardedTripleClaim": 0 } }""");
        using var game = new GameHost(folder.Settings);
        (game.Data.adsEnabled.value, game.Data.levelNumber.value) = (true, 3);
        // The pacing has to be loaded before the claim button spawns, since the button settles its
        // factor then. With the level number at 3 the mission just won is the second, which a gap
        // of 2 makes a double, while the triple's gap of 0 must not bring a triple.
        AdsMonetization.Init();
        var claim = new UIClaimButton { button = new Button() };

        game.Spawn(new SceneObject("Claim").With(claim.button, claim));

        Assert.Equal(2, claim.factor);
    }

    // The level number has moved past the mission just won, and the multiplier starts after the second.
    [Theory]
    [InlineData(1, true, "", true)]
    [InlineData(2, true, null, false)]
    [InlineData(2, false, "", true)]
    [InlineData(5, false, "x2", true)]
    [InlineData(10, false, "x3", true)]
    [InlineData(10, false, "x3", true, false)]
    public void The_reward_screen_counts_in_the_claims_factor_and_calls_only_a_switched_off_multiplier_locked(
        int level, bool multiplier, string? factor, bool locked, bool experienceMultiplied = true)
    {
        // The factor column has three cases: null expects the multiplier bar, an empty text a
        // plain claim, and x2 or x3 a claim with that factor. Mission 1 reads as locked even with
        // the multiplier switched on, because the bar only starts with the second.
        using var game = InMission(level, rank: 40);
        (game.Data.levelEndRewardsMultiplier.value, game.Data.rewardsXPMultiplyOnRV.value) = (multiplier, experienceMultiplied);
        Win(game);
        // A campaign's last mission ends with its story and its poster.
        if (level % 5 == 0)
            game.Click(Await(game, "Skip")).Click(Await(game, "Continue"));

        if (factor is null)
            Await(game, "Stop");
        else
            Assert.Equal("Claim", string.Concat(Words(Await(game, "Claim"))));
        // The counters need this second to finish; read earlier, the count times the factor would
        // not match the promise.
        game.Run(1f);
        // What the claim will pay reads the count times the factor.
        if (factor is not null)
        {
            // An empty factor pays once, and x3 gives 3, so a count of 20 has to be promised as
            // 60.
            var times = factor.Length == 0 ? 1 : factor[1] - '0';
            Assert.Equal(Counted(Panel.levelCurrency) * times, int.Parse(Panel.completionRewardsLevelCurrency!.Value));
            // The board waits for the experience that the claim will pay.
            Assert.Equal(Counted(Panel.xp!) * (experienceMultiplied ? times : 1), SaveStore.Load("lb_playerWaitingScore", 0));
        }

        // The footer around the claim button has to show the multiplier's heading exactly once,
        // whether the bar can be used or is locked, and the word Locked once or not at all.
        var footer = Panel.claimButton.Transform.Parent!;
        Assert.Equal((1, locked ? 1 : 0), (Words(footer).Count(word => word == "Reward multiplier"), Words(footer).Count(word => word == "Locked")));
    }

    // Measured from the middle of the bar, each zone's edge belongs to the larger multiplier.
    [Theory]
    [InlineData(-37f, "3")]
    [InlineData(37f, "3")]
    [InlineData(37.5f, "2")]
    [InlineData(-117f, "2")]
    [InlineData(117f, "2")]
    [InlineData(117.5f, "1.5")]
    public void The_multiplier_bar_keeps_the_zone_its_pointer_stops_in(float x, string kept)
    {
        // The bar is put together by hand, and its parts are assigned before Spawn, so that they
        // are in place when the bar starts and writes its five labels.
        using var game = new GameHost();
        var (bar, claim) = (new UIMultiplier(), new UIClaimButton { button = new Button() });
        var pointer = new SceneObject("Pointer", new RectTransform());
        (bar.multiplierPointer, bar.uiClaimButton, bar.beforeMultiply, bar.afterMultiply) =
            (pointer.Transform, claim, new SceneObject("Before"), new SceneObject("After"));
        game.Spawn(new SceneObject("Bar", new RectTransform()).With(bar).Containing(
            Elements.Figure(out bar.smallMultiplierLeft), Elements.Figure(out bar.mediumMultiplierLeft), Elements.Figure(out bar.bigMultiplierMiddle),
            Elements.Figure(out bar.mediumMultiplierRight), Elements.Figure(out bar.smallMultiplierRight), Elements.Figure(out bar.claimMultiplyFeedback),
            pointer, bar.beforeMultiply, bar.afterMultiply, new SceneObject("Claim").With(claim.button, claim)));
        Assert.Equal(["x1.5", "x2", "x3", "x2", "x1.5"],
            new[] { bar.smallMultiplierLeft, bar.mediumMultiplierLeft, bar.bigMultiplierMiddle, bar.mediumMultiplierRight, bar.smallMultiplierRight }.Select(label => label.Value));

        // The bar swings for a moment, then the pointer is put on the position under test and the
        // click has to hold it there. The half second that follows would carry it away if the
        // swing went on, which the comparison with x below would show.
        game.Run(0.2f);
        pointer.Transform.LocalPosition = new Vector3(x, 0f, 0f);
        bar.DoMultiplierClick();
        game.Run(0.5f);
        bar.DoMultiplierRVAction();

        Assert.Equal((kept, x, false, true), (bar.claimMultiplyFeedback.Value, pointer.Transform.LocalPosition.X, bar.beforeMultiply.ActiveSelf, bar.afterMultiply.ActiveSelf));

        // Shown again, even while it swings, the bar starts over from its rest with a single swing.
        bar.ForceInit();
        Assert.Equal((0f, true, false), (pointer.Transform.LocalPosition.X, bar.beforeMultiply.ActiveSelf, bar.afterMultiply.ActiveSelf));
        game.Run(0.3f);
        bar.ForceInit();
        game.Run(0.1f);
        // A single swing covers its share of Travel in this tenth of a second. A swing left over
        // from before the second ForceInit would add its own movement to that, while the tolerance
        // only absorbs small differences.
        Assert.Equal(UIMultiplier.Travel * 0.1f / bar.multiplierDuration, pointer.Transform.LocalPosition.X, tolerance: 10f);
    }

    /// <summary>
    /// Collects the captions beside the bar once, then compares them with the needle's moving
    /// images on each frame. Mission 2 is used because it is the first to offer the bar.
    /// </summary>
    [Fact]
    public void The_swinging_needle_never_runs_over_the_caption_above_the_bar()
    {
        using var game = InMission(level: 2, rank: 40);
        Win(game);
        Await(game, "Stop");
        var bar = Panel.rewardsMultiplier!;
        var zones = Rect(bar.multiplierPointer.Parent!.Parent!);
        // Texts that overlap the zones are the bar's own labels, which the needle may cross, so
        // they are left out. The check that follows makes sure that some captions remain, since
        // the loop would prove nothing against an empty list.
        var captions = Panel.claimButton.Transform.Parent!.FindAllInChildren<Text>().Select(Rect).Where(text => !text.Overlaps(zones)).ToList();
        Assert.NotEmpty(captions);

        // Two durations take the needle across the bar and back, so both directions and both ends
        // are covered.
        for (var time = 0f; time < 2f * bar.multiplierDuration; time += TestHost.FrameTime)
        {
            game.Step();
            foreach (var part in bar.multiplierPointer.FindAllInChildren<Image>())
                Assert.DoesNotContain(captions, caption => caption.Overlaps(Rect(part)));
        }
    }

    // Leaving is offered a moment after the counters, and only while the level is unpaid; the next win's panel starts afresh.
    [Fact]
    public void The_panel_offers_to_leave_unpaid_only_until_the_claim_and_opens_afresh_after_either()
    {
        using var game = InMission(level: 1, rank: 40);
        // Without the multiplier a win leads straight to Claim; otherwise the second and later
        // missions here would offer Stop first.
        game.Data.levelEndRewardsMultiplier.value = false;
        Win(game);
        game.Click(Await(game, "Claim"));
        // The panel is still open after this wait, so the delayed offer to leave has had time to
        // appear and must have been called off by the claim.
        game.Run(2.2f);
        Assert.Equal((true, false), (UIView.IsVisible("Rewards"), Panel.homeButton.ActiveSelf));
        Await(game, "Play");
        game.Run(1f);

        Win(game.StartMission());
        // This time the offer is awaited before the claim, which then has to take away both the
        // button and the promised rewards.
        Await(game, "Leave");
        Assert.True(Panel.completionRewardPanel!.ActiveSelf);
        game.Click(Await(game, "Claim"));
        Assert.Equal((false, false), (Panel.homeButton.ActiveSelf, Panel.completionRewardPanel.ActiveSelf));
        Await(game, "Play");
        game.Run(1f);

        Win(game.StartMission());
        var before = (Credits, game.Data.xp.value);
        game.Click(Await(game, "Leave"));
        Await(game, "Play");
        game.Run(1f);
        Assert.Equal(before, (Credits, game.Data.xp.value));

        // Nothing of the level left unpaid reads on the next panel.
        game.StartMission();
        // RunUntil stops as soon as the panel is in view, so the zeros are read before the
        // counters start. Win is not used here because it would step one more frame.
        Score();
        Game.Manager!.LevelComplete();
        game.RunUntil(() => UIView.IsVisible("Rewards"));
        Assert.Equal((false, "0", "0"), (Panel.completionRewardPanel.ActiveSelf, Panel.levelCurrency.Value, Panel.xp!.Value));
        Await(game, "Claim");
        var points = ShootEventManager.GetEvents().Sum(scored => (int)scored.points);
        // One row for each event and a promise equal to their sum show that neither rows nor
        // points of the unpaid level were carried over.
        Assert.Equal((ShootEventManager.GetEvents().Count, $"{points}"), (Panel.eventParent.Children.Count, Panel.completionRewardsLevelCurrency!.Value));
    }

    /// <summary>
    /// Neither wheel has a segment of credits. Gold is taken in their place, a weapon is not, and a
    /// wheel with only a weapon gives null, so callers have to expect no prize.
    /// </summary>
    [Fact]
    public void A_wheel_without_credits_falls_back_to_another_prize_and_to_none()
    {
        using var game = new GameHost();
        var (weapon, gold) = (new UIWheelReward { rewardType = RewardType.Weapon }, new UIWheelReward { rewardType = RewardType.Hard });

        Assert.Same(gold, new UIWheel { rewards = [weapon, gold] }.GetRandomCoinReward());
        Assert.Null(new UIWheel { rewards = [weapon] }.GetRandomCoinReward());
        // Only the golden wheel's prize is fixed beforehand.
        Assert.Same(gold, new UIWheel { rewards = [weapon, gold], winnerWheelReward = weapon }.GetRandomCoinReward());
        Assert.Same(weapon, new UIWheel { rewards = [weapon, gold], winnerWheelReward = weapon, isGoldenWheel = true }.GetRandomCoinReward());
    }

    /// <summary>
    /// The tutorial belongs to no campaign, hence the empty caption. It is completed twice in a
    /// row, and the level number and the credits checked at the end have to come out right all the
    /// same.
    /// </summary>
    [Fact]
    public void The_tutorial_is_paid_and_leads_home_to_the_first_mission()
    {
        using var game = new GameHost().Boot(onboarded: false);
        game.Run(1f);
        ShootEventManager.Event(ShootEventManager.EventType.Enemy, "soldier", 1f);
        var before = Credits;
        Game.Manager!.LevelComplete(false);
        Game.Manager.LevelComplete();

        var claim = Await(game, "Claim");
        Assert.Empty(Caption);
        game.Click(claim);
        Await(game, "Play");

        Assert.Equal((1, 30), (game.Data.levelNumber.value, Credits - before));
        // On the way home the board has climbed its first climb, of the shipped curve's 1,800 places from 34,568.
        Assert.Equal((32_768, 30, 1), (SaveStore.Load("lb_playerRank", 0), SaveStore.Load("lb_playerScore", 0), SaveStore.Load("lb_playerProgressCount", 0)));
    }

    [Fact]
    public void A_promotion_lets_the_level_go_before_it_builds_the_firing_range_so_that_both_are_never_held()
    {
        using var game = InMission(level: 1, rank: 2);
        // Noted while the mission still runs, because the promotion is expected to unload this
        // scene and the listener has to look for it by path.
        var level = game.Data.levelCurrentScene.value!.scenePath;
        bool? levelBesideRange = null;
        // Other scenes assign null and leave the question open; the first load of the firing range
        // settles it with true or false. Assert.False also fails on null, so the test cannot pass
        // if the range is never loaded.
        Scenes.SceneLoaded += scene => levelBesideRange ??= scene.Name == "FieldTest" ? Scenes.FindLoaded(level) is not null : null;
        Promote(game);
        game.Run(1f);
        Assert.False(levelBesideRange);
    }

    /// <summary>
    /// Two promotions in one game: the first lands on the weapon it unlocks, and the second pays
    /// credits on the plain wheel and then gold on the golden one.
    /// </summary>
    [Fact]
    public void A_promotion_presents_its_weapon_and_the_next_one_spins_both_wheels()
    {
        using var game = InMission(level: 1, rank: 2);
        Promote(game);
        var before = Credits;
        DoubleClick(game, Await(game, "Spin"));
        var next = Await(game, "Continue");
        var wheel = Scenes.Find<UIWheel>(includeInactive: true)!;
        // The spin has to give the weapon and no credits, so the balance still equals the one
        // noted before it.
        Assert.Equal(("heat-seeker", before), (wheel.viewer!.data!.name, Credits));
        // The wheels make way for the card, which shows the weapon as won, without a next level.
        Assert.Equal((false, false), (wheel.Transform.Parent!.Owner.ActiveSelf, wheel.viewer.levelStat.nextValue!.Owner.ActiveSelf));
        // The firing range has to stay loaded for as long as the card is open; only the click on
        // Continue unloads it and brings the next mission's level.
        game.Run(3f);
        Assert.NotNull(Scenes.FindLoaded("FieldTest"));
        game.Click(next);
        Await(game, "Play");
        game.Run(1f);
        Assert.Equal((null, "convoy"), (Scenes.FindLoaded("FieldTest"), game.Data.levelCurrentScene.value!.sceneName));
        Assert.Equal("Recruit III", Scenes.Find<UIRank>()!.title.Value);

        Promote(game.StartMission());
        // Noted after Promote, whose claim has already paid, so that the difference below holds
        // only what the wheel gives.
        before = Credits;
        // ResetView has to bring the last row level with the target position, to within one unit,
        // before the panel is hidden.
        Panel.ResetView();
        Assert.Equal(Panel.eventTarget.Position.Y, Panel.eventParent.Children[^1].Position.Y, tolerance: 1f);
        Panel.Hide();
        var plain = Scenes.Find<UIWheel>()!;
        Assert.All(plain.rewards.Where(segment => segment.rewardType == RewardType.Soft),
            segment => Assert.Equal(segment.currencyReward.ToKMBFormat(), segment.currencyText!.Value));
        DoubleClick(game, Await(game, "Spin"));
        game.RunUntil(() => Credits > before);
        // The wheel turns its segments, so the one that stands most upright, with the largest Y of
        // its up vector, is the one that it stopped on. Its reward has to be exactly what was
        // paid.
        Assert.Equal(plain.rewards.MaxBy(segment => segment.Transform.Up.Y)!.currencyReward, Credits - before);
        before = Gold;
        DoubleClick(game, Await(game, "Spin"));
        Await(game, "Play");

        // The spin moves the track on, and the next showing keeps its fillers' own types.
        Assert.Equal((30, 1, false), (Gold - before, SaveStore.Load("rewardtrack_goldenwheel", 0), SaveStore.Load("wheel_randomizeFillerTypes", true)));
    }

    /// <summary>
    /// With the weapon segments removed, the plain wheel has to fall back to credits even though
    /// this promotion unlocks a weapon, and still lead on to the golden wheel.
    /// </summary>
    [Fact]
    public void A_wheel_without_a_weapon_segment_pays_credits_for_a_promotion_that_unlocks_a_weapon()
    {
        using var game = InMission(level: 1, rank: 2);
        Promote(game);
        var wheel = Scenes.Find<UIWheel>()!;
        // Done after Promote, when the wheel is in the scene, and before the spin chooses a
        // segment.
        wheel.rewards.RemoveAll(segment => segment.rewardType == RewardType.Weapon);
        var before = Credits;

        game.Click(Await(game, "Spin"));
        game.RunUntil(() => Credits > before);
        Await(game, "Spin");

        Assert.Contains(Credits - before, wheel.rewards.Select(segment => segment.currencyReward));
        // No weapon was won on the wheel, so its card stays hidden, and the saved rank has to
        // agree with the rank manager's.
        Assert.Equal((false, game.Data.xpLevel.value), (wheel.viewer!.Owner.ActiveInHierarchy, RankManager.XpLevel));
    }

    // A wheel with no segment to stop on pays nothing and leads on at once.
    [Theory]
    [InlineData(true, true)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(false, false)]
    public void The_plain_wheel_leads_on_to_the_golden_wheel_only_while_that_is_switched_on(bool segments, bool golden)
    {
        using var game = InMission(level: 1, rank: 40);
        Catalog.Get<KeelBool>("goldenWheel").value = golden;
        game.Data.GetManager<RankManager>()!.CheckForWeaponUnlock();
        Promote(game);
        var wheel = Scenes.Find<UIWheel>()!;
        // An empty wheel has no segment to stop on; the spin must still lead on, and the credits
        // must stay as they were.
        if (!segments)
            wheel.rewards.Clear();
        var before = Credits;

        game.Click(Await(game, "Spin"));
        Await(game, golden ? "Spin" : "Play");

        Assert.Equal((golden, !golden, segments), (wheel.goldenWheel!.Owner.ActiveInHierarchy, UIView.IsVisible("Main"), Credits > before));
    }

    // The golden wheel's prize is its track's, whatever weapon the promotion has unlocked.
    [Fact]
    public void A_golden_wheel_that_stops_on_a_weapon_grants_and_presents_it_and_lends_the_next_one_when_gold_buys_weapons()
    {
        using var game = InMission(level: 1, rank: 2);
        game.Data.weaponHardUnlock.value = true;
        var prize = game.Data.weaponData.Single(weapon => weapon.name == "bolt-launcher");
        // The first item of the track decides the golden wheel's prize, so it is replaced before
        // the promotion sets the wheels up.
        Catalog.Get<RewardTrack>("golden-wheel").rewardTrackItems[0] = new RewardTrackItem { earnedReward = new Reward { rewardType = RewardType.Weapon, weapon = prize } };
        Promote(game);
        var plain = Scenes.Find<UIWheel>()!;
        plain.rewards.RemoveAll(segment => segment.rewardType == RewardType.Weapon);

        game.Click(Await(game, "Spin"));
        // The first Spin belongs to the plain wheel, which has no weapon left to give, and this
        // one to the golden wheel.
        game.Click(Await(game, "Spin"));
        Await(game, "Continue");

        Assert.Equal(("bolt-launcher", true), (plain.viewer!.data!.name, prize.isUnlocked));
        Assert.Equal((false, false), (plain.Transform.Parent!.Owner.ActiveSelf, plain.viewer.levelStat.nextValue!.Owner.ActiveSelf));
        // Three loadouts are asked for and just one comes back, the one that lends the next
        // weapon.
        Assert.Single(game.Data.GetManager<LoadoutManager>()!.GenerateLoadouts(3));
    }

    /// <summary>
    /// The experience starts one short of the threshold, so the promotion comes up before the
    /// claim. The claim button has to stay hidden through the wheel and the card, and return when
    /// Continue closes them.
    /// </summary>
    [Fact]
    public void The_old_panel_holds_the_claim_back_until_the_promotion_has_been_seen()
    {
        using var game = InMission(level: 1, rank: 2);
        game.Data.rewardsXPMultiplyOnRV.value = false;
        game.Data.xp.value = game.Data.xpThreshold.value - 1;
        (Panel.version, Panel.doRankAnimationOnClaim) = (UIRewardPanel.Version.Old, false);
        (Panel.addedCurrencyTemplate, Panel.addedCurrenciesParent) = (Elements.Label(), Panel.softMultipliersParent);
        Win(game);

        game.Click(Await(game, "Spin"));
        var next = Await(game, "Continue");
        Assert.False(Panel.claimButton.ActiveSelf);
        var points = ShootEventManager.GetEvents().Select(scored => scored.points).ToList();
        Assert.Equal(points.Select(worth => $"+{worth}"), Panel.addedCurrenciesParent!.Children.Select(label => label.Get<Text>().Value));
        // Those labels are the only points that it shows: its rows keep to their descriptions.
        Assert.All(Panel.eventParent.Children, row => Assert.Empty(row.Children[0].Get<Text>().Value));
        // The labels show the points as scored, while the counter adds only their whole parts.
        Assert.Equal(points.Sum(worth => (int)worth), Counted(Panel.levelCurrency));
        game.Click(next).Click(Await(game, "Claim"));
        Await(game, "Play");
    }

    // The old panel stamps a hard loadout's badge over the count and doubles it, and shows the blueprints that the loadout pays.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_old_panel_doubles_the_count_of_a_hard_loadout_and_shows_its_blueprints(bool hard)
    {
        using var game = InMission(level: 7, rank: 40);
        game.Data.levelEndRewardsMultiplier.value = false;
        var loadout = game.Data.GetManager<WeaponManager>()!.loadout!;
        loadout.difficulty = hard ? LoadoutManager.Difficulty.Hard : default;
        (Panel.version, Panel.addedCurrencyTemplate, Panel.addedCurrenciesParent) = (UIRewardPanel.Version.Old, Elements.Label(), Panel.softMultipliersParent);
        Win(game);

        Await(game, "Claim");
        game.Run(3f);

        var points = ShootEventManager.GetEvents().Sum(scored => (int)scored.points);
        Assert.Equal((points * (hard ? 2 : 1), $"+{loadout.blueprintReward}"), (Counted(Panel.levelCurrency), Panel.blueprintAmount!.Value));
    }

    // A claim that waited for the promotion goes home once; a later promotion of an unpaid level must not.
    [Fact]
    public void A_claim_that_waits_for_the_promotion_goes_home_once()
    {
        using var game = new GameHost().Boot();
        game.Data.mpLeaderboardEnabled.value = false;
        Panel.MarkForPostLevelUpAutoNext(Panel.claimButton.Get<UIClaimButton>());

        // The mark is used up by the first call. The values of a tuple are worked out from left to
        // right, so the order of true and false is the order of the calls.
        Assert.Equal((true, false), (Panel.CheckForAutoHome(), Panel.CheckForAutoHome()));
    }

    // Going home from the board forfeits an unclaimed level, so the board waits for the claim however the promotion came.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void After_a_promotion_the_level_is_paid_before_the_board_shows_the_climb(bool rankAnimationOnClaim)
    {
        using var game = InMission(level: 1, rank: 2);
        game.Data.xp.value = game.Data.xpThreshold.value - 1;
        Panel.doRankAnimationOnClaim = rankAnimationOnClaim;
        if (!rankAnimationOnClaim)
        {
            // The old panel saves no score of its own, so an earlier level's waits for the board.
            SaveStore.Save("lb_playerWaitingScore", 80);
            game.Data.rewardsXPMultiplyOnRV.value = false;
            (Panel.version, Panel.addedCurrencyTemplate, Panel.addedCurrenciesParent) = (UIRewardPanel.Version.Old, Elements.Label(), Panel.softMultipliersParent);
        }
        var before = Credits;
        Win(game);

        // With the animation on the claim, Claim comes before the wheel; without it the wheel
        // comes first and Claim has to be clicked afterwards. Either way the board may only open
        // once the level is paid.
        if (rankAnimationOnClaim)
        {
            game.Click(Await(game, "Claim"));
            game.Click(Await(game, "Spin")).Click(Await(game, "Continue"));
        }
        else
        {
            game.Click(Await(game, "Spin")).Click(Await(game, "Continue"));
            // Gives the board a second in which it would open if it did not wait for the claim.
            game.Run(1f);
            Assert.Equal((false, 80), (UIView.IsVisible("Leaderboard"), SaveStore.Load("lb_playerWaitingScore", 0)));
            game.Click(Await(game, "Claim"));
        }

        game.RunUntil(() => UIView.IsVisible("Leaderboard"));
        Await(game, "Play");
        Assert.True(Credits > before);
        // The default of -1 tells a waiting score that was set to 0 from one that is missing from
        // the save.
        Assert.Equal((0, true), (SaveStore.Load("lb_playerWaitingScore", -1), SaveStore.Load("lb_playerScore", 0) > 0));
    }

    /// <summary>
    /// With the leaderboard switched off nothing else stands between the closed weapon card and
    /// home, so both the panel and the board have to be out of sight at the end.
    /// </summary>
    [Fact]
    public void Without_the_board_a_promotion_claimed_on_the_panel_goes_home_once_its_wheel_is_done()
    {
        using var game = InMission(level: 1, rank: 2);
        game.Data.mpLeaderboardEnabled.value = false;
        Promote(game);

        game.Click(Await(game, "Spin")).Click(Await(game, "Continue"));
        Await(game, "Play");
        game.Run(1f);

        Assert.Equal((false, false), (UIView.IsVisible("Rewards"), UIView.IsVisible("Leaderboard")));
    }

    // Without campaigns the verdict leads on when its time is up, and with the menu skipped home leads on through the story.
    [Fact]
    public void Without_campaigns_a_win_leads_on_from_its_verdict_and_skipping_the_menu_leads_to_the_next_mission()
    {
        using var game = InMission(level: 1, rank: 40);
        (game.Data.featuresCampaigns.value, game.Data.featuresSkipMainMenu.value) = (false, true);
        var adverts = Interstitials(game);
        Win(game);

        var claim = Await(game, "Claim");
        Assert.Equal(["LevelComplete"], adverts);
        game.Click(claim);
        // A level without a story of its own goes on at once to the globe, for the next mission.
        game.RunUntil(() => UIView.IsVisible("Earth"));

        Assert.Equal(["LevelComplete"], adverts);
    }

    /// <summary>
    /// The track's first item gives both the prize and the filler for the other segments; an amount
    /// of 999 makes the filler easy to recognise.
    /// </summary>
    [Fact]
    public void The_golden_wheel_pays_the_blueprints_that_its_track_names()
    {
        using var game = InMission(level: 1, rank: 40);
        Catalog.Get<RewardTrack>("golden-wheel").rewardTrackItems[0] = new RewardTrackItem
        {
            earnedReward = new Reward { rewardType = RewardType.Blueprints, weaponType = WeaponType.Small, rewardQuantity = 7 },
            fillUpRewards = [new Reward { rewardType = RewardType.Hard, rewardQuantity = 999 }],
        };
        game.Data.GetManager<RankManager>()!.CheckForWeaponUnlock();
        Promote(game);

        game.Click(Await(game, "Spin"));
        var spin = Await(game, "Spin");
        var wheel = Scenes.Find<UIWheel>()!;
        // The segment just before the winning one has to carry the filler, which shows that the
        // track's own fillers were laid out around the prize.
        Assert.Equal(999, wheel.rewards[wheel.rewards.IndexOf(wheel.winnerWheelReward!) - 1].currencyReward);
        game.Click(spin);
        Await(game, "Play");

        Assert.Equal(7, Blueprints.GetBlueprintCurrency(WeaponType.Small)!.value);
    }

    // Without a story of its own, the last win leads straight to the poster.
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void A_campaigns_last_win_leads_through_its_story_and_poster_to_the_next_campaign(bool story)
    {
        using var game = InMission(level: 5, rank: 40);
        // Changed on the running mission's data before the win, which is when the game decides
        // whether to tell a story.
        CampaignManager.Current!.currentCampaign!.GetLevelData(5)!.narration = story;
        Win(game);

        foreach (var button in (string[])[.. story ? ["Skip"] : (string[])[], "Continue", "Stop", "Claim"])
            game.Click(Await(game, button));
        Await(game, "Launch");

        Assert.Equal(6, game.Data.levelNumber.value);
    }

    /// <summary>
    /// Missions 6 to 10 form the second campaign, so giving up on mission 8 returns to 6. The
    /// double click on Retry must not rewind any further, and an advert appears only when it is set
    /// to follow the verdict.
    /// </summary>
    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Giving_up_rewinds_the_campaign(bool advertAfterTheVerdict)
    {
        using var game = InMission(level: 8);
        game.Data.adsAfterEndView.value = advertAfterTheVerdict;
        var adverts = Interstitials(game);
        Lose(game);

        DoubleClick(game, Await(game, "Retry"));
        Await(game, "Play");

        Assert.Equal(6, game.Data.levelNumber.value);
        Assert.Equal(advertAfterTheVerdict ? ["LevelComplete"] : [], adverts);
    }

    // A claim that pays double or triple for its own advert is spared the one after the verdict.
    [Theory]
    [InlineData(7, true, true, "Stop", 1)]
    [InlineData(7, false, true, "Claim", 1)]
    [InlineData(7, true, false, "Stop", 0)]
    [InlineData(5, false, true, "Skip", 0)]
    public void A_win_shows_an_advert_before_the_rewards_unless_the_claim_pays_double_or_triple(
        int level, bool multiplier, bool advertAfterTheVerdict, string next, int shown)
    {
        using var game = InMission(level);
        (game.Data.levelEndRewardsMultiplier.value, game.Data.adsAfterEndView.value) = (multiplier, advertAfterTheVerdict);
        var adverts = Interstitials(game);
        Win(game);

        Await(game, next);
        // Leaves time for a late advert to be recorded; without it the rows that expect none could
        // pass too early.
        game.Run(1f);

        Assert.Equal(Enumerable.Repeat("LevelComplete", shown), adverts);
    }

    [Fact]
    public void A_revived_mission_starts_once_and_only_when_it_stands_again()
    {
        using var game = InMission(level: 8);
        var targets = game.Data.targetsRemaining.value;
        // A kill count other than 0 is needed to see that the revival resets it.
        game.Data.killCount.value = 3;
        Lose(game);
        List<bool> startedWhileLoading = [];
        // Bound after the loss, so that only the revived start is recorded. The single false
        // expected below proves both that it started once and that loading was over by then.
        game.Data.onLevelStart.BindListener(() => startedWhileLoading.Add(game.Data.isLoadingLevel.value));

        DoubleClick(game, Await(game, "Revive"));
        Await(game, "loadout_select");

        Assert.Equal([false], startedWhileLoading);
        Assert.Equal((8, targets, true, 0), (game.Data.levelNumber.value, game.Data.targetsRemaining.value, game.Data.IsPlaying, game.Data.killCount.value));
        Win(game);
        Await(game, "Stop");
    }

    /// <summary>
    /// Level and rank are set before Boot, so that the game starts up with them. The mission is
    /// then started and a loadout chosen by a click, and the wait for the Drag view means that play
    /// has begun. The caller owns the returned host and has to dispose of it.
    /// </summary>
    private static GameHost InMission(int level, int rank = 1)
    {
        var game = new GameHost();
        (game.Data.levelNumber.value, game.Data.xpLevel.value) = (level, rank);
        game.Boot().Run(0.5f);
        Game.Manager!.StartLevel();
        UIView.Show("Loadout");
        game.Click(Await(game, "loadout_select")).RunUntil(() => UIView.IsVisible("Drag"));
        return game;
    }

    /// <summary>The placements of the adverts shown from now on, after long enough a break for the publisher to allow one.</summary>
    private static List<string> Interstitials(GameHost game)
    {
        // Moves the clock and the frame time on by the same six minutes, 360 seconds, so that the
        // break counts by either measure. The listener is added afterwards, so call this before
        // the win or loss whose adverts matter.
        game.Clock.Advance(TimeSpan.FromMinutes(6));
        game.Step(frameTime: 360f);
        List<string> placements = [];
        KeelAdsObject.Instance.OnShowInterstitial += (placement, _) => placements.Add(placement);
        return placements;
    }

    private static void Score(float killReward = 1f) =>
        ShootEventManager.Event(ShootEventManager.EventType.Building_Medium, "building", killReward);

    /// <summary>
    /// Scores one building before completing the level, so that there is something to pay, and
    /// steps a single frame. The reward panel is not open yet when this returns; callers wait for
    /// it with Await or RunUntil.
    /// </summary>
    private static void Win(GameHost game, float killReward = 1f)
    {
        Score(killReward);
        Game.Manager!.LevelComplete();
        game.Step();
    }

    private static void Lose(GameHost game)
    {
        // Set before LevelFail, because the failure screen turns this reason into the sentence
        // checked below.
        game.Data.failReason.value = "OutOfAmmo";
        Game.Manager!.LevelFail();
        Assert.Equal("You ran out of ammunition", Scenes.Find<UIFailReason>()!.Get<Text>().Value);
    }

    /// <summary>
    /// Starts one point short of the next rank, so that the claim's experience crosses the
    /// threshold. It clicks through neither story nor poster, so the mission must not be the last
    /// of a campaign. On return the rank-up view is open.
    /// </summary>
    private static void Promote(GameHost game)
    {
        game.Data.xp.value = game.Data.xpThreshold.value - 1;
        Win(game);
        // Read after the win, when the number has already moved on: after mission 1 it is 2 and
        // Claim comes at once, after mission 2 it is 3 and the bar has to be stopped first.
        if (game.Data.levelNumber.value > game.Data.levelEndRewardsMultiplierStartLevel.value)
            game.Click(Await(game, "Stop"));
        game.Click(Await(game, "Claim")).RunUntil(() => UIView.IsVisible("RankUp"));
        game.Run(0.6f);
    }

    /// <summary>
    /// Runs frames until a button of this name can be reached by the pointer, so one that is hidden
    /// or covered does not count. That also tells apart buttons sharing a name, such as the Spin of
    /// either wheel.
    /// </summary>
    private static Button Await(GameHost game, string name)
    {
        Button? found = null;
        game.RunUntil(() => (found = Scenes.FindAll<Button>().Find(button => button.Name == name && PointerDriver.CanReach(button))) is not null);
        return found!;
    }

    /// <summary>The texts in sight under an element, in order.</summary>
    private static IEnumerable<string> Words(SceneElement element) =>
        element.FindAllInChildren<Text>().Where(text => text.Owner.ActiveInHierarchy && text.Value.Length > 0).Select(text => text.Value);

    /// <summary>
    /// Counters may print thousands separators, such as 1,250, which a plain int.Parse would
    /// reject.
    /// </summary>
    private static int Counted(Text counter) => int.Parse(counter.Value, NumberStyles.Number, CultureInfo.CurrentCulture);

    /// <summary>
    /// The cast throws for an element without a RectTransform, so only interface elements can be
    /// measured.
    /// </summary>
    private static Rect Rect(SceneElement element) => ((RectTransform)element.Transform).ScreenRect;

    private static void DoubleClick(GameHost game, Button button)
    {
        // The centre is worked out once, because the first click may remove or move the button.
        // The second click then lands on the same spot, whatever is there by then.
        var point = PointerDriver.CenterOf(button);
        game.Click(point).Click(point);
    }
}

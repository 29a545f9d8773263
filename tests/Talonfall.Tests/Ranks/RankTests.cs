/*
 * Checks how experience becomes ranks, how ranks unlock weapons, and how both last through a
 * restart and show in the interface. xUnit builds a new instance of the class for each case, so a
 * case starts on its own GameHost, which is disposed of at the end. A typical case sets the game
 * data first and then boots the whole game or spawns a RankManager alone, because the manager
 * takes up its settings and the saved standing as it starts. Experience then goes in through
 * ProcessXP, or a promotion through RankUp, and the outcome is read back through Ranks and
 * Standing.
 */
using Keel.Debugging;
using Keel.UI.Views;
using Talonfall.Content.Screens.Debriefing;
using Talonfall.Content.Screens.Kit;
using Talonfall.Content.Stages;
using Talonfall.Ranks;
using Talonfall.Targets;
using Talonfall.Tuning;
using Talonfall.Weapons;

namespace Talonfall.Tests.Ranks;

public sealed class RankTests : IDisposable
{
    private readonly GameHost _game = new();

    /// <summary>
    /// Looked up at each use, so that after a spawn or a restart it gives the manager now
    /// registered and not an earlier one. It needs a booted game or a spawned manager first.
    /// </summary>
    private static RankManager Ranks => Game.Data.GetManager<RankManager>()!;

    private static (int Rank, int Xp, int Threshold) Standing => (Game.Data.xpLevel.value, Game.Data.xp.value, Game.Data.xpThreshold.value);

    private static int UnlockedCount => Ranks.GetWeaponsOrder().Count(weapon => weapon.isUnlocked);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Experience_carries_over_several_ranks_and_what_they_unlock_survives_a_restart()
    {
        _game.Boot();
        // Rank 1 and rank 2 are paid in full and 30 points are left over, so one call has to climb
        // two ranks and keep the remainder at rank 3.
        Ranks.xp = Ranks.GetThreshold(1) + Ranks.GetThreshold(2) + 30;

        Ranks.ProcessXP(1f);

        var expected = (3, 30, Ranks.GetThreshold(3));
        Assert.Equal(expected, Standing);
        Assert.True(RankManager.HasUnlockedWeapon());

        // The wheel would otherwise offer the weapon again after the next level.
        Ranks.xp = 0;
        Ranks.ProcessXP(1f);
        Assert.False(RankManager.HasUnlockedWeapon());

        _game.Restart();
        _game.Boot();

        Assert.Equal(expected, Standing);
        // Both sequences must agree in order and length: the weapon at a position is the one its
        // unlock gives, open exactly when that unlock's level is 3 or lower.
        Assert.Equal(Ranks.weaponUnlocks.Select(unlock => unlock.level <= 3), Ranks.GetWeaponsOrder().Select(weapon => weapon.isUnlocked));
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 20)]
    public void A_level_pays_its_truncated_points_at_its_end_unless_the_claim_does(bool paidAtClaim, int paidAtEnd)
    {
        _game.Boot();
        _game.Data.rewardsXPMultiplyOnRV.value = paidAtClaim;
        Ranks.rewardFactor = 1.5f;
        Game.Manager!.StartLevel();
        // Two events of 7 points at a factor of 1.5 are worth 10.5 each. Each is cut to 10 before
        // the sum, which gives 20; cutting only the total would give 21.
        ShootEventManager.GetEvents().AddRange(Enumerable.Repeat(new ShootEventManager.LevelEvent(default, "", 7f, 0f), 2));

        _game.Data.onLevelEnd.Dispatch();

        Assert.Equal((20, paidAtEnd), (Ranks.xp, _game.Data.xp.value));
        Assert.False(RankManager.HasRankUp());
    }

    [Fact]
    public void Where_weapons_cost_gold_only_one_priced_at_nothing_comes_whole_with_its_rank()
    {
        _game.Data.weaponHardUnlock.value = true;
        // Entry 2 holds the cost of the weapon whose order is 3, so this makes "free" cost
        // nothing. "priced" has order 4 and "unlisted" sets none, so the change reaches neither.
        HarrowsetLoader.GetClass<WeaponUnlockHardCost>().weaponUnlockHardCost[2] = 0f;
        WeaponData[] weapons = [new() { Name = "free", order = 3 }, new() { Name = "priced", order = 4 }, new() { Name = "unlisted" }];
        // A constant curve of 100 makes the threshold 100, so the 100 points below buy exactly one
        // rank, and rank 2 holds the three weapons at once.
        _game.Spawn(new RankManager { xpCurve = Curve.Constant(100f), weaponUnlocks = [.. weapons.Select(weapon => new RankManager.WeaponUnlock(2, weapon))] });
        Assert.Equal((weapons[0], weapons[0]), (Ranks.GetNextLockedWeapon(hardUnlockedMode: false), Ranks.GetNextLockedWeapon(hardUnlockedMode: true)));

        Ranks.xp = 100;
        Ranks.ProcessXP(1f);

        Assert.Equal([(true, true), (true, false), (true, false)], weapons.Select(weapon => (weapon.isUnlocked, weapon.isHardUnlocked)));

        // A trial then lends the first weapon still to be bought.
        Assert.Equal((null, weapons[1]), (Ranks.GetNextLockedWeapon(hardUnlockedMode: false), Ranks.GetNextLockedWeapon(hardUnlockedMode: true)));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Day_based_unlocking_gives_one_weapon_a_day(bool fromTheStart)
    {
        if (fromTheStart)
        {
            // The locked weapons are put on the coming ranks, one to each, as soon as the ranks are read.
            (_game.Data.weaponsUnlockedBasedOnDay.value, _game.Data.xpLevel.value) = (true, 10);
            _game.Spawn(Yaml.Load<RankManager>("ranks.yaml"));
            // From rank 10 the first locked weapon goes to rank 11, the next to 12 and so on,
            // without gaps.
            Assert.Equal(Enumerable.Range(11, Ranks.weaponUnlocks.Count), Ranks.weaponUnlocks.Select(unlock => unlock.level));
        }
        else
        {
            _game.Boot().Data.weaponsUnlockedBasedOnDay.value = true;
        }

        Ranks.RankUp();
        Ranks.RankUp();
        Assert.Equal(1, UnlockedCount);

        // Closed and opened again on the same day, the game still holds the next weapon back.
        _game.Restart();
        _game.Boot().Data.weaponsUnlockedBasedOnDay.value = true;
        Ranks.RankUp();
        Assert.Equal(1, UnlockedCount);

        // A new day frees one more weapon, and the second promotion of that day again gives none.
        _game.Data.dayNumber.value++;
        Ranks.RankUp();
        Ranks.RankUp();
        Assert.Equal(2, UnlockedCount);
    }

    [Fact]
    public void The_old_curve_sets_the_thresholds_from_the_next_rank_and_a_seed_moves_weapons_but_not_ranks()
    {
        // A second copy of the data, apart from the one spawned below, keeps the shipped order for
        // comparison after the manager has shuffled its own.
        var data = Yaml.Load<RankManager>("ranks.yaml");
        var shipped = data.unlockSequences["Default"];
        _game.Data.weaponsOldXpCurve.value = true;
        _game.Data.weaponsRandomOrderSeed.value = 5;

        _game.Spawn(Yaml.Load<RankManager>("ranks.yaml"));

        // The threshold of a rank comes from the curve at rank - 1. Rank 1 still reads the new
        // curve at 0, and the old curve takes over at rank 2, read at 1.
        Assert.Equal(Fifties(data.xpCurve.Evaluate(0f)), Standing.Threshold);
        Ranks.RankUp();
        Assert.Equal(Fifties(data.oldXpCurve.Evaluate(1f)), Standing.Threshold);

        Assert.Equal(shipped.Select(unlock => unlock.level), Ranks.weaponUnlocks.Select(unlock => unlock.level));
        Assert.NotEqual(shipped.Select(unlock => unlock.weapon), Ranks.GetWeaponsOrder());
        Ranks.TryManualSeed(5);
        Assert.Equal(Ranks.currentFoundList, Ranks.GetWeaponsOrder());

        // Rank 3 gives the two weapons that the seed put at ranks 2 and 3.
        Ranks.RankUp();
        Assert.Equal(Ranks.GetWeaponsOrder()[..2], Ranks.GetWeaponsOrder().FindAll(weapon => weapon.isUnlocked));

        static int Fifties(float xp) => (int)(xp / 50f) * 50;
    }

    /// <summary>
    /// An installation of 2.2.9 drops to rank 40 when its saved rank is 56 or 60, while 55 stays.
    /// Version 2.3.0 and the unnumbered "nightly" keep the rank they saved.
    /// </summary>
    [Theory]
    [InlineData("2.2.9", 60, 40)]
    [InlineData("2.2.9", 56, 40)]
    [InlineData("2.2.9", 55, 55)]
    [InlineData("2.3.0", 60, 60)]
    [InlineData("nightly", 60, 60)]
    public void Only_an_old_installation_loses_its_highest_ranks_and_only_once(string installed, int saved, int rank)
    {
        SaveStore.Save("install_version", installed);
        (_game.Data.xpLevel.value, _game.Data.xp.value) = (saved, 70);

        _game.Boot();

        Assert.Equal((rank, rank == saved ? 70 : 0, Ranks.GetThreshold(rank)), Standing);

        // Ranks earned since then are the player's own.
        _game.Data.xpLevel.value = 60;
        _game.Restart();
        _game.Boot();
        Assert.Equal(60, Standing.Rank);
    }

    /// <summary>
    /// 149 / 50 is 2.98, cut to 2, so 100; 150 gives exactly 3, so 150. 30 would come to 0, which
    /// would make a rank free, so the lowest step of 50 applies.
    /// </summary>
    [Theory]
    [InlineData(149f, 100)]
    [InlineData(150f, 150)]
    [InlineData(30f, 50)]
    public void A_threshold_is_the_curve_rounded_down_to_fifty_and_never_nothing(float curve, int threshold)
    {
        _game.Spawn(new RankManager { xpCurve = Curve.Constant(curve), colors = [Color.White] });

        Assert.Equal(threshold, Standing.Threshold);
    }

    /// <summary>
    /// With three tints the badge index is (rank - 1) / 3 in whole numbers, held at the last of
    /// four: rank 6 gives 5 / 3 = 1, rank 7 gives 6 / 3 = 2, and rank 40 gives 13, held at 3.
    /// </summary>
    [Theory]
    [InlineData(1, 0)]
    [InlineData(3, 0)]
    [InlineData(4, 1)]
    [InlineData(6, 1)]
    [InlineData(7, 2)]
    [InlineData(12, 3)]
    [InlineData(40, 3)]
    public void A_badge_is_worn_in_each_tint_before_the_next_and_the_last_stays(int rank, int badge)
    {
        List<Sprite> badges = [.. Enumerable.Range(0, 4).Select(_ => new Sprite(Texture.White))];

        var icon = new RankManager { icons = badges, colors = [Color.White, Color.Red, Color.Blue] }.GetIcon(rank);

        Assert.Same(badges[badge], icon);
    }

    // The shipped curve read straight between its points at the ranks gained, rank - 1, then rounded down to fifty: rank 3 is
    // 500 + 125 = 625, so 600; rank 5 is 875, so 850; rank 59 is 1900 + 3100 * 42 / 43 = 4927.9, so 4900; rank 60 is 5000.
    // The badge wears the shipped tint of its tier, the third of five at rank 3, the fifth at 5 and 60, the fourth at 59.
    [Theory]
    [InlineData(3, 40, "Recruit III", "Recruit IV", 600, "5CC8FF")]
    [InlineData(5, 0, "Recruit V", "Gunner I", 850, "FF8A52")]
    [InlineData(59, 1234, "Talon IV", "Talon", 4900, "F2D35B")]
    [InlineData(60, 10, "Talon", "Talon", 5000, "FF8A52")]
    public void A_rank_bar_reads_the_rank_its_tier_and_the_experience_toward_the_next(int rank, int xp, string title, string promoted, int threshold,
        string tint)
    {
        // Saved as 2.3.0 so that the boot doesn't lower ranks 59 and 60 to 40.
        SaveStore.Save("install_version", "2.3.0");
        (_game.Data.xpLevel.value, _game.Data.xp.value) = (rank, xp);

        _game.Boot().Run(0.5f);

        Assert.Equal(threshold, Standing.Threshold);
        var bars = Scenes.FindAll<UIRank>(includeInactive: true);
        Assert.Contains(bars, bar => bar.nextLevel is not null);
        Assert.All(bars, bar =>
        {
            Assert.Equal((title, $"{rank}", $"{xp}/{threshold} XP"), (bar.title.Value, bar.level.Value, bar.xp.Value));
            // A bar without a next level or an icon falls back to the expected value and passes.
            // The Contains checks around this loop make sure that at least one bar has each.
            Assert.Equal($"{rank + 1}", bar.nextLevel?.Value ?? $"{rank + 1}");
            Assert.Equal((float)xp / threshold, bar.slider.Value, tolerance: 1e-5f);
            Assert.Equal(tint, bar.icon?.Color.ToHex() ?? tint);
        });
        Assert.Contains(bars, bar => bar.icon is not null);

        // Shown again after a promotion, as home is after a claim, a bar wears the new rank.
        Ranks.RankUp();
        var home = Assert.Single(bars, bar => bar.Owner.ActiveInHierarchy);
        // A bar takes up the rank when it becomes active, so it is switched off and on to show the
        // promotion.
        home.Owner.SetActive(false);
        home.Owner.SetActive(true);
        _game.Step(2);
        Assert.Equal((promoted, $"{rank + 1}"), (home.title.Value, home.level.Value));
    }

    [Fact]
    public void Every_rank_has_a_titled_badge_and_every_weapon_can_be_had()
    {
        _game.Boot();

        // Asking as far as rank 100 goes past the last badge, where the icon repeats, so Distinct
        // leaves the badges themselves. Times the number of tints they must cover ranks 1 to 60.
        var badges = Enumerable.Range(1, 100).Select(Ranks.GetIcon).Distinct().ToList();

        Assert.Equal(60, badges.Count * Ranks.colors.Length);
        Assert.All(badges, badge => Assert.Contains($"Ranks/{badge!.Name}", Localisation.Terms("fr")));
        // Compared as sets, since order doesn't matter here: a weapon open by default must not be
        // on a rank, and any other must be on one.
        Assert.Equal(_game.Data.weaponData.Where(weapon => !weapon.unlockByDefault).ToHashSet(), Ranks.GetWeaponsOrder().ToHashSet());
    }

    [Fact]
    public void A_counting_bar_climbs_each_rank_gained_shows_the_promotion_on_the_last_and_ends_on_the_standing()
    {
        _game.Data.xpLevel.value = 4;
        _game.Boot();
        var canvas = Elements.ScreenCanvas("Counting", RankBars.Card(out var bar));
        _game.Spawn(canvas);
        canvas.FindAllInChildren<UIRank>(includeInactive: true).ForEach(face => face.Initialize(Ranks));
        // Enough to finish ranks 4 and 5 with 30 points left, so the bar has two promotions to
        // count through and ends on rank 6.
        Ranks.xp = Ranks.GetThreshold(4) + Ranks.GetThreshold(5) + 30;
        Ranks.ProcessXP(1f);

        bar.Animate();
        var shownAt = new List<string>();
        for (var time = 0f; time < 8f; time += TestHost.FrameTime)
        {
            _game.Step();
            // Only the first visible frame is recorded. An opening at rank 5 would leave "5" in
            // the list and fail the check below.
            if (UIView.IsVisible(UIRank.RankUpView) && shownAt.Count == 0)
                shownAt.Add(bar.level.Value);
        }

        // The view opens in the frame of the last promotion.
        Assert.Equal(["6"], shownAt);
        Assert.Equal(("6", "7", $"30/{Ranks.GetThreshold(6)} XP"), (bar.level.Value, bar.nextLevel!.Value, bar.xp.Value));
        Assert.Equal(30f / Ranks.GetThreshold(6), bar.slider.Value, tolerance: 1e-5f);

        // The next level counts on from there, with no promotion to show again.
        UIView.Hide(UIRank.RankUpView);
        Ranks.xp = 20;
        Ranks.ProcessXP(1f);
        bar.Animate();
        for (var time = 0f; time < 4f; time += TestHost.FrameTime)
        {
            _game.Step();
            Assert.False(UIView.IsVisible(UIRank.RankUpView));
        }

        Assert.Equal(("6", $"50/{Ranks.GetThreshold(6)} XP"), (bar.level.Value, bar.xp.Value));
    }

    [Fact]
    public void The_debug_clear_kills_every_target_until_the_mission_ends_and_nothing_at_home()
    {
        _game.Boot();
        var targets = Scenes.FindAll<Shootable>();
        UIView.Show(UIDebugMenu.ViewName);
        _game.Data.clearLevel.value = true;
        _game.Run(1f);

        // At home the request is still used up and the menu closed, but no target may die from it.
        Assert.Equal((false, false), (_game.Data.clearLevel.value, UIView.IsVisible(UIDebugMenu.ViewName)));
        Assert.NotEmpty(targets);
        Assert.DoesNotContain(targets, target => target.isDead);

        _game.StartMission();
        _game.Data.clearLevel.value = true;
        _game.RunUntil(() => !_game.Data.IsPlaying, withinSeconds: 2f);

        Assert.True(_game.Data.gameInstance.isLevelWon);
        Assert.All(targets, target => Assert.True(target.isDead));
    }

    [Fact]
    public void Ranks_without_badges_are_a_mistake_of_the_data_and_a_manager_without_them_still_shows_a_rank()
    {
        var error = Assert.Throws<DataException>(() => MainScene.ReadRanks(Yaml.Parse("icons: []\ncolors: [\"#FFFFFF\"]", "ranks.yaml").AsMap()));
        Assert.StartsWith("ranks.yaml:1: 'icons' lists no badge", error.Message);

        _game.Boot();
        // Emptied after the boot, past the check on the data. A missing icon must then be null,
        // and setting the title must not throw.
        Ranks.icons.Clear();
        Assert.Null(Ranks.GetIcon(3));
        Scenes.FindAll<UIRank>().ForEach(rank => rank.SetTitle());
    }
}

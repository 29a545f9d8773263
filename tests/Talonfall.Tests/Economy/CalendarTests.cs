/*
 * Tests energy, timed events, day counting and reward bundles against a clock that the tests move
 * by hand. The energy and calendar tests mostly go through Launch, which spawns the web check, the
 * energy manager and the calendar on one shared internet status; Relaunch and GoHome let time pass
 * before a new launch or a return to the main menu. The popup tests boot the game instead. Timed
 * events note their opening and closing in _heard, which the test owns, so it outlives a restart.
 * Server answers for the web and can hold its answer back on the same clock.
 */
using System.Net;
using System.Net.Http;
using Engine.Networking;
using Keel.Currencies;
using Keel.UI.Views;
using Talonfall.Bundles;
using Talonfall.Calendar;
using Talonfall.Energy;
using Talonfall.Rewards;

namespace Talonfall.Tests.Economy;

public sealed class CalendarTests : IDisposable
{
    private readonly GameHost _game = new();
    private readonly List<string> _heard = [];

    /// <summary>
    /// Writes the stored value directly, so a test can set an amount above the ceiling without
    /// going through EnergyManager.
    /// </summary>
    private int Energy
    {
        get => _game.Data.energy.value;
        set => _game.Data.energy.value = value;
    }

    /// <summary>
    /// Waits are written in periods of the game's own setting, but the expected remaining times
    /// assume about two minutes a period: half of one reads "00:5…", a whole one "01:5…".
    /// </summary>
    private TimeSpan Period => TimeSpan.FromMinutes(_game.Data.energyTimer.value);

    public void Dispose() => _game.Dispose();

    [Fact]
    public void Energy_comes_back_while_playing_and_while_away_up_to_its_ceiling()
    {
        // Spent before anything listened: no period runs until the start-up begins one.
        Energy = 0;
        Launch();

        // One and a half periods give one point and leave half a period on the countdown.
        _game.Clock.Advance(Period * 1.5);
        _game.Step();
        Assert.Equal(1, Energy);
        Assert.StartsWith("00:5", _game.Data.energyTimeRemaining.value);

        // The half period already run still counts: 0.5 + 2.5 makes three periods, so 1 + 3 = 4.
        Relaunch(Period * 2.5);
        Assert.Equal(4, Energy);

        Relaunch(TimeSpan.FromDays(400));
        Assert.Equal((_game.Data.energyMax.value, "None"), (Energy, _game.Data.energyTimeRemaining.value));
    }

    [Fact]
    public void Regeneration_leaves_energy_above_the_ceiling_alone()
    {
        Energy = 0;
        Launch();
        _game.Restart();

        // The launch at zero left a period running, so the next launch finds three periods to
        // credit. Crediting them must not pull 100 down to the ceiling.
        Energy = 100;
        _game.Clock.Advance(Period * 3);
        Launch();

        Assert.Equal(100, Energy);
    }

    [Fact]
    public void Turning_the_clock_back_delays_energy_and_takes_nothing_away()
    {
        Energy = 5;
        Launch();

        // Two periods are shorter than the hour set back, so the clock still reads earlier than
        // the start of the wait and nothing is credited. The further hour cancels the setback and
        // leaves those two periods: 5 + 2 = 7.
        _game.Clock.AdjustTime(_game.Clock.GetUtcNow().AddHours(-1));
        Relaunch(Period * 2);
        Assert.Equal(5, Energy);

        Relaunch(TimeSpan.FromHours(1));
        Assert.Equal(7, Energy);
    }

    // Away for two and a half periods by the web's clock, while the device's clock was put a day ahead: two points, not a full tank.
    [Fact]
    public void A_device_clock_put_ahead_while_away_gives_only_the_energy_of_the_web_s_time()
    {
        Energy = 5;
        Http.Transport = new Server(new HttpResponseMessage { Headers = { Date = _game.Clock.GetUtcNow() } });
        Launch("http://clock.invalid");

        _game.Restart();
        _game.Clock.Advance(Period * 2.5);
        // The Date must be read before the device's clock jumps; the other way round, the extra
        // day would be in the web's answer too.
        Http.Transport = new Server(new HttpResponseMessage { Headers = { Date = _game.Clock.GetUtcNow() } });
        _game.Clock.AdjustTime(_game.Clock.GetUtcNow().AddDays(1));
        Launch("http://clock.invalid");

        Assert.Equal(7, Energy);
    }

    [Fact]
    public void A_clock_turned_back_by_years_starts_the_wait_afresh_and_is_no_damage()
    {
        Energy = 5;
        Launch();

        _game.Clock.AdjustTime(_game.Clock.GetUtcNow().AddYears(-2));
        Relaunch(TimeSpan.Zero);
        Assert.Equal((5, SaveNotice.None), (Energy, SaveStore.Notice));

        // The wait now starts from the set-back clock, so one and a half periods give one point.
        // Measured from the old start, two years ahead, they would give none.
        Relaunch(Period * 1.5);
        Assert.Equal(6, Energy);
    }

    // Filled by a reward, the tank has no period running; the point spent later waits a whole period, not the time it stood full.
    [Fact]
    public void A_point_spent_from_a_full_tank_comes_back_a_whole_period_later()
    {
        Energy = _game.Data.energyMax.value - 1;
        Launch();
        EnergyManager.AddEnergy(1);
        _game.Clock.Advance(Period * 3);
        _game.Step();

        EnergyManager.RemoveEnergy(1);
        _game.Step();
        Assert.Equal(_game.Data.energyMax.value - 1, Energy);
        Assert.StartsWith("01:5", _game.Data.energyTimeRemaining.value);

        // The way home credits it at once, for the screens that read it there.
        _game.Clock.Advance(Period);
        // No step runs between the advance and this signal, so the credit has to come from the
        // signal itself.
        _game.Data.onMainMenu.Dispatch();
        Assert.Equal(_game.Data.energyMax.value, Energy);
    }

    // Refilled by time, the tank keeps the start of its last period, so a point spent later finds that period long run.
    [Fact]
    public void A_point_spent_after_the_tank_refilled_itself_comes_back_from_the_period_of_the_refill()
    {
        var full = _game.Data.energyMax.value;
        Energy = full - 1;
        Launch();
        _game.Clock.Advance(Period * 1.5);
        _game.Step();
        Assert.Equal((full, "None"), (Energy, _game.Data.energyTimeRemaining.value));

        // Half a period had run when the tank filled and three more follow, so the point removed
        // finds 3.5 periods gone and is back within one step.
        _game.Clock.Advance(Period * 3);
        _game.Step();
        EnergyManager.RemoveEnergy(1);
        _game.Step();

        Assert.Equal(full, Energy);
    }

    [Fact]
    public void A_tank_refilled_by_time_keeps_its_running_period_across_a_restart()
    {
        Energy = _game.Data.energyMax.value - 1;
        Launch();
        _game.Clock.Advance(Period * 1.5);
        _game.Step();

        // Half a period had run before the restart and a quarter passes while away, so three
        // quarters are gone.
        Relaunch(Period * 0.25);
        EnergyManager.RemoveEnergy(1);
        _game.Step();

        // A quarter of the period is left, not the whole of a new one.
        Assert.StartsWith("00:", _game.Data.energyTimeRemaining.value);
    }

    [Fact]
    public void Energy_switched_off_comes_back_no_more_though_a_period_was_running()
    {
        Energy = 0;
        Launch();
        _game.Restart();
        // Switched off between the launches, with three periods owed, so that both the start-up
        // and the main menu have something they must refuse to credit.
        _game.Data.featuresEnergy.value = false;
        _game.Clock.Advance(Period * 3);

        Launch();
        _game.Data.onMainMenu.Dispatch();

        Assert.Equal(0, Energy);
    }

    /// <summary>
    /// In the third row 2 cannot cover 3: HasEnergy says no, and spending anyway stops at 0 instead
    /// of -1. In the last two the feature is off, so even 0 is enough and nothing is taken.
    /// </summary>
    [Theory]
    [InlineData(true, 2, 1, true, 1)]
    [InlineData(true, 1, 1, true, 0)]
    [InlineData(true, 2, 3, false, 0)]
    [InlineData(false, 0, 1, true, 0)]
    [InlineData(false, 2, 1, true, 2)]
    public void A_start_costs_energy_only_while_energy_is_on_and_never_takes_it_below_zero(bool feature, int held, int cost, bool enough, int left)
    {
        (_game.Data.featuresEnergy.value, _game.Data.energyCost.value, Energy) = (feature, cost, held);
        var energy = _game.Spawn(new EnergyManager { internetStatus = _game.Data.internetStatus });

        Assert.Equal(enough, energy.HasEnergy());
        energy.SpendEnergy();
        Assert.Equal(left, Energy);
    }

    [Fact]
    public void A_timed_event_opens_and_closes_once_in_its_window_from_the_first_start()
    {
        // The window runs from 24 to 48 hours. The checks fall at 0, 26, 49 and 50 hours: before
        // it, inside it and twice after it.
        Launch();
        Assert.Empty(_heard);

        Relaunch(TimeSpan.FromHours(25));
        // The launch at 25 hours and this return at 26 both lie inside the window, yet one opening
        // is all that may be heard.
        GoHome(after: TimeSpan.FromHours(1));
        Assert.Equal(["opened"], _heard);

        GoHome(after: TimeSpan.FromHours(23));
        GoHome(after: TimeSpan.FromHours(1));
        Assert.Equal(["opened", "closed"], _heard);
    }

    [Fact]
    public void Days_are_counted_by_the_launch()
    {
        Launch();
        var days = new List<int> { _game.Data.absoluteDay.value };
        // The launches fall 0, 1, 25 and 97 hours after the first. The gap of 72 hours moves the
        // count by one day, not three.
        foreach (var hours in new[] { 1, 24, 72 })
        {
            Relaunch(TimeSpan.FromHours(hours));
            days.Add(_game.Data.absoluteDay.value);
        }

        Assert.Equal([0, 0, 1, 2], days);
    }

    [Fact]
    public void The_web_s_clock_overrules_the_device_s()
    {
        // A whole day behind the device, so a calendar that kept the device's time would miss the
        // range below by far.
        var webTime = _game.Clock.GetUtcNow().AddDays(-1);
        // A slow answer is still waited for.
        Http.Transport = new Server(new HttpResponseMessage { Headers = { Date = webTime } }, TimeSpan.FromMinutes(1), _game.Clock);

        var calendar = Launch("http://clock.invalid");

        // The answer takes a minute to come, but the calendar counts on from its arrival; adding
        // the minute of waiting would break the five-second limit.
        Assert.InRange(calendar.Now - webTime.DateTime, TimeSpan.Zero, TimeSpan.FromSeconds(5));

        // A calendar started long after the answer loses none of the time since.
        _game.Clock.Advance(TimeSpan.FromHours(1));
        var later = _game.Spawn(new TimedEventManager { internetStatus = _game.Data.internetStatus });
        _game.Run(1.2f);
        Assert.InRange(later.Now - calendar.Now, TimeSpan.FromSeconds(-1), TimeSpan.FromSeconds(1));
    }

    [Fact]
    public void Nothing_starts_until_the_web_answers_and_then_only_once()
    {
        // Announced before the launch, because the bad gateway answer brings this error about
        // during it.
        _game.ExpectError("Can't connect to our servers.");
        Http.Transport = new Server(new HttpResponseMessage(HttpStatusCode.BadGateway));
        var started = 0;
        _game.Data.timedEventManagerInitialized.BindListener(() => started++);

        Launch("http://clock.invalid");
        Assert.Equal((true, 0), (EnergyManager.NoInternet, started));

        _game.Data.internetStatus.value = true;
        // The same value again must not start the calendar a second time.
        _game.Data.internetStatus.value = true;
        _game.Run(1.2f);
        Assert.Equal((false, 1), (EnergyManager.NoInternet, started));

        // Once started, a later loss of the web is no reason to say so.
        _game.Data.internetStatus.value = false;
        Assert.False(EnergyManager.NoInternet);
    }

    [Fact]
    public void With_bundles_switched_off_the_calendar_neither_starts_nor_opens_an_event()
    {
        _game.Data.featuresBundles.value = false;
        var started = 0;
        _game.Data.timedEventManagerInitialized.BindListener(() => started++);

        Launch();
        // 25 hours lies inside the window of the event that Launch sets up, so the silence comes
        // from the switch and not from the time.
        GoHome(after: TimeSpan.FromHours(25));

        Assert.Equal(0, started);
        Assert.Empty(_heard);
    }

    [Fact]
    public void The_supply_drop_pays_one_step_a_day_until_it_is_complete()
    {
        // The day of the first boot brings no crate; the first falls due a day later.
        _game.Boot().Run(1.2f);
        Assert.False(UIView.IsVisible("BundleClaim"));

        var steps = Catalog.Get<RewardTrack>("supply-drop").rewardTrackItems.ConvertAll(step => step.earnedReward);
        foreach (var (day, reward) in steps.Index())
        {
            BootNextDay();
            // Looked up after the boot and before the claim, so the expected sum starts from the
            // balance of the restarted game.
            var currency = CurrencyManager.GetCurrency(reward.CurrencyName)!;
            var expected = currency.value + reward.rewardQuantity;
            var popup = Scenes.Find<UIBundleClaim>()!;
            // The count includes the crate now due, so it equals the number of steps on the first
            // claim day and 1 on the last.
            Assert.Equal(("Supply drop", $"One crate for each day you fly. Crates left: {steps.Count - day}"), (popup.title.Value, popup.description.Value));
            var tiles = popup.allRewardsUI.Where(tile => tile.Owner.ActiveSelf).ToList();
            Assert.Equal(steps.Select(step => $"{step.rewardQuantity}"), tiles.Select(tile => tile.valueText!.Value));
            Assert.Equal(tiles.Select(tile => tile.valueText!.Value), tiles.Select(tile => tile.valueLockedText!.Value));
            Assert.Equal(steps.Select(step => step.CurrencyName), tiles.Select(tile => tile.currencySprite!.currency));
            Assert.Equal(steps.Select(step => step.CurrencyName), tiles.Select(tile => tile.currencySpriteLocked!.currency));
            // With day at 2, for example, tiles 0 and 1 are claimed, tile 2 is ready and the rest
            // are locked.
            Assert.Equal(steps.Select((_, i) => i < day ? "claimed" : i == day ? "ready" : "locked"), tiles.Select(StateOf));

            // A click and a direct claim follow each other while the popup is still up, and
            // together they must pay one reward.
            _game.Click(popup.FindInChildren<Button>()!);
            popup.ClaimAvailable();
            _game.Run(1.6f);

            Assert.Equal((expected, false), (currency.value, UIView.IsVisible("BundleClaim")));
        }

        BootNextDay();
        Assert.False(UIView.IsVisible("BundleClaim"));
        Assert.True(SaveStore.Exists("bundleInfos_supply_drop"));
        // Loaded into a new object that knows only its name, so the progress and flags compared
        // below come from the save.
        var kept = new BundleInfos { bundleName = "supply_drop" }.Load();
        Assert.Equal((steps.Count, false, true), (kept.currentProgress, kept.isActive, kept.isCompleted));

        static string StateOf(UIGenericReward tile) =>
            tile.claimedParent!.ActiveSelf ? "claimed" : tile.readyParent!.ActiveSelf ? "ready" : tile.lockedParent!.ActiveSelf ? "locked" : "none";

        // The day passes between the restart and the boot, so it counts as time away and not as
        // time played.
        void BootNextDay()
        {
            _game.Restart();
            _game.Clock.Advance(TimeSpan.FromDays(1));
            _game.Boot().Run(1.3f);
        }
    }

    [Fact]
    public void The_supply_drop_waits_for_the_end_of_a_tutorial_left_until_the_next_day()
    {
        _game.Boot(onboarded: false).Run(1.3f);
        _game.Restart();
        _game.Clock.Advance(TimeSpan.FromDays(1));

        _game.Boot(onboarded: false).Run(1.3f);
        Assert.False(UIView.IsVisible("BundleClaim"));

        // A day has passed, so only the tutorial holds the drop back. Completing the level and
        // going home must bring the popup without another restart.
        Game.Manager!.LevelComplete();
        _game.Run(1f);
        Game.Manager.MainMenu();
        _game.RunUntil(() => UIView.IsVisible("BundleClaim"), withinSeconds: 3f);
    }

    // Four steps on five tiles, the second of them due: the count goes where the words have a place for it, or before them.
    [Theory]
    [InlineData("Shop/supply_drop_left", "One crate for each day you fly. Crates left: 3")]
    [InlineData("Shop/supply_drop", "3 Supply drop")]
    public void A_bundle_part_way_shows_the_steps_claimed_the_one_due_and_those_to_come(string term, string described)
    {
        _game.Boot();
        var tickets = CurrencyManager.GetCurrency("Tickets")!;
        var before = tickets.value;
        var popup = Scenes.Find<UIBundleClaim>(includeInactive: true)!;
        // currentProgress counts the steps claimed, so 1 makes the tile at index 1 the due one.
        // Four steps less one claimed gives the 3 in both descriptions.
        var bundle = new BundleInfos { bundleName = "test", descriptionTerm = term, isActive = true, currentProgress = 1, rewardTrack = Catalog.Get<RewardTrack>("prestige") };

        popup.ShowBundleClaim(bundle.rewardTrack, bundle);
        _game.Run(0.5f);

        Assert.Equal(described, popup.description.Value);
        // The order of the arms matters: a spare tile is named hidden before its inner parts are
        // looked at, and due is what remains when neither the claimed nor the locked part shows.
        Assert.Equal(["claimed", "due", "locked", "locked", "hidden"], popup.allRewardsUI.Select(tile => tile switch
        {
            { Owner.ActiveSelf: false } => "hidden",
            { claimedParent.ActiveSelf: true } => "claimed",
            { lockedParent.ActiveSelf: true } => "locked",
            _ => "due",
        }));

        // The second call must do nothing: the step pays its three tickets once and progress goes
        // from 1 to 2.
        popup.ClaimAvailable();
        popup.ClaimAvailable();
        _game.Run(1.6f);
        Assert.Equal((before + 3, 2, false), (tickets.value, bundle.currentProgress, UIView.IsVisible("BundleClaim")));
    }

    // The popup was last filled with the supply drop's fifth step, still unclaimed; then with a bundle whose four steps are all claimed.
    [Fact]
    public void A_bundle_past_its_last_step_offers_nothing_and_its_popup_still_closes()
    {
        _game.Boot();
        var credits = CurrencyManager.GetCurrency("Soft")!;
        var before = credits.value;
        var popup = Scenes.Find<UIBundleClaim>(includeInactive: true)!;
        var drop = new BundleInfos { bundleName = "drop", isActive = true, currentProgress = 4, rewardTrack = Catalog.Get<RewardTrack>("supply-drop") };
        popup.ShowBundleClaim(drop.rewardTrack, drop);
        var done = new BundleInfos { bundleName = "done", isActive = true, currentProgress = 4, rewardTrack = Catalog.Get<RewardTrack>("prestige") };
        popup.ShowBundleClaim(done.rewardTrack, done);
        _game.Run(0.5f);

        // Progress 4 equals the number of steps in this bundle, so there is none left to claim.
        // Had the popup kept the drop's reward, the credits or the drop's progress would rise
        // here.
        popup.ClaimAvailable();
        _game.Run(1.6f);

        Assert.Equal((before, 4, 4, false), (credits.value, drop.currentProgress, done.currentProgress, UIView.IsVisible("BundleClaim")));
    }

    // The doors that a scene's binding and debug controls have onto the bundles.
    [Fact]
    public void A_bundle_started_again_is_offered_from_its_first_step_once_forced_due()
    {
        _game.Boot().Run(1.2f);
        var bundles = _game.Data.GetManager<BundleManager>()!;
        var drop = bundles.allBundles.Single();
        (drop.currentProgress, drop.isActive, drop.isCompleted) = (5, false, true);

        // An unknown name must leave the bundle as it was and raise no exception.
        bundles.ActivateBundle("no_such_bundle");
        Assert.Equal((5, false, true), (drop.currentProgress, drop.isActive, drop.isCompleted));
        bundles.ActivateBundle("supply_drop");
        _game.Run(0.5f);
        // Starting again resets the progress and flags, but the first claim is not due yet, so the
        // popup stays away until the claim is forced.
        Assert.Equal((0, true, false, false), (drop.currentProgress, drop.isActive, drop.isCompleted, UIView.IsVisible("BundleClaim")));
        var saved = new BundleInfos { bundleName = "supply_drop" }.Load();
        Assert.Equal((0, true), (saved.currentProgress, saved.isActive));

        bundles.DebugForceNextClaimFor("supply_drop");
        _game.Run(0.5f);
        Assert.Equal((true, true), (UIView.IsVisible("BundleClaim"), Scenes.Find<UIBundleClaim>()!.allRewardsUI[0].readyParent!.ActiveSelf));
    }

    // Made after the calendar is known, as a scene loaded later would make it.
    [Fact]
    public void A_bundle_manager_made_once_the_calendar_is_known_still_offers_what_is_due()
    {
        _game.Boot().Run(1.2f);
        Assert.False(UIView.IsVisible("BundleClaim"));
        var due = new BundleInfos { bundleName = "late", isActive = true, rewardTrack = Catalog.Get<RewardTrack>("prestige") };

        // Takes over the signal of the running manager, which has already gone off, so the new
        // manager must act on that state and not wait for another dispatch. Its bundle has no
        // claim planned and so counts as due at once.
        _game.Spawn(new BundleManager { allBundles = [due], timedEventManagerInitialized = _game.Data.GetManager<BundleManager>()!.timedEventManagerInitialized });
        _game.Run(0.5f);

        Assert.True(UIView.IsVisible("BundleClaim"));
    }

    // The supply drop comes first in the list; a bundle that was due behind it follows once the first popup has closed.
    [Fact]
    public void Claiming_a_bundle_offers_the_next_one_due_a_moment_later()
    {
        _game.Boot().Run(1.2f);
        var bundles = _game.Data.GetManager<BundleManager>()!;
        bundles.allBundles.Add(new BundleInfos { bundleName = "late", isActive = true, rewardTrack = Catalog.Get<RewardTrack>("prestige") });
        bundles.DebugForceNextClaimFor("supply_drop");
        _game.Run(0.5f);
        var popup = Scenes.Find<UIBundleClaim>()!;
        // Both bundles use the same popup, so the number of visible tiles tells them apart: five
        // for the supply drop, four for the one behind it.
        Assert.Equal(5, popup.allRewardsUI.Count(tile => tile.Owner.ActiveSelf));

        popup.ClaimAvailable();
        _game.Run(0.5f);
        Assert.False(UIView.IsVisible("BundleClaim"));

        // The popup is gone half a second after the claim and must be back 1.2 seconds later, so
        // the checks need both the gap and the return.
        _game.Run(1.2f);
        Assert.True(UIView.IsVisible("BundleClaim"));
        Assert.Equal(4, popup.allRewardsUI.Count(tile => tile.Owner.ActiveSelf));
    }

    [Fact]
    public void A_bundle_in_minutes_keeps_its_next_claim_across_a_restart()
    {
        Launch();
        // Restart must plan the claim 30 minutes on and save it, because each check below loads
        // into a newly made bundle that knows nothing of this one.
        Configured().Restart();

        // The launches add a few seconds of their own, which still leaves the total under 30
        // minutes.
        Relaunch(TimeSpan.FromMinutes(29));
        Assert.False(Configured().Load().IsNextAvailable());

        Relaunch(TimeSpan.FromMinutes(1));
        Assert.True(Configured().Load() is { isActive: true, isCompleted: false, rewardTrack.Name: "prestige" } bundle && bundle.IsNextAvailable());

        static BundleInfos Configured() =>
            new() { bundleName = "test", timeBetweenRewardsInMinutes = 30, rewardTrack = Catalog.Get<RewardTrack>("prestige") };
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_claim_falls_due_at_the_very_minute_or_day_it_is_planned_for(bool days)
    {
        Launch();
        var bundle = new BundleInfos { useAbsoluteDay = days };

        // One minute or day ahead is not yet due, while zero ahead is due at once, so the planned
        // moment itself counts as reached.
        bundle.RelativeManualNextClaim(1);
        Assert.False(bundle.IsNextAvailable());
        bundle.RelativeManualNextClaim(0);
        Assert.True(bundle.IsNextAvailable());
    }

    // The saved copy keeps its own track while the game still has it, and is refused when it makes no sense.
    [Theory]
    [InlineData(2, "prestige", 2, "prestige")]
    [InlineData(2, "retired", 2, "supply-drop")]
    [InlineData(-1, "prestige", 0, "supply-drop")]
    public void A_saved_bundle_is_the_truth_but_for_a_track_that_has_left_the_game(int savedProgress, string savedTrack, int progress, string track)
    {
        // A track the catalogue lacks is made with just its name, so the save points at something
        // that cannot be found on loading.
        var saved = Catalog.TryGet<RewardTrack>(savedTrack, out var known) ? known : new RewardTrack { Name = savedTrack };
        new BundleInfos { bundleName = "test", currentProgress = savedProgress, rewardTrack = saved }.Save();

        var bundle = new BundleInfos { bundleName = "test", rewardTrack = Catalog.Get<RewardTrack>("supply-drop") }.Load();

        // A lost track falls back to the configured one while the progress of 2 stays; a negative
        // progress has the saved track refused along with it.
        Assert.Equal((progress, track), (bundle.currentProgress, bundle.rewardTrack.Name));
    }

    /// <summary>
    /// Starts the three managers on the one internet status, through which the web check's result
    /// reaches the other two. The timed event is made anew each time but writes to the same _heard,
    /// so a repeat after a relaunch would show there. Returns the calendar for tests that read its
    /// time.
    /// </summary>
    private TimedEventManager Launch(string address = "")
    {
        var status = _game.Data.internetStatus;
        var secondDay = new TimedEvent
        {
            hoursSinceStartEventRange = new Vector2(24f, 48f),
            timedEvent = { () => _heard.Add("opened") },
            timedEventNoLongerAvailable = { () => _heard.Add("closed") },
        };
        var web = _game.Spawn(new InternetReachabilityManager { internetStatus = status, defaultReachabilityURL = address });
        _game.Spawn(new EnergyManager { internetStatus = status });
        var calendar = _game.Spawn(new TimedEventManager
        {
            internetStatus = status,
            allEvents = [secondDay],
            timedEventManagerInitialized = _game.Data.timedEventManagerInitialized,
        });
        // 90 seconds leaves room for a web answer held back by a minute. The short run after it
        // gives the managers time to act on the result.
        _game.RunUntil(() => web.checkedOnce, withinSeconds: 90f);
        _game.Run(1.2f);
        return calendar;
    }

    /// <summary>
    /// The order matters: the clock moves after the restart and before the managers are spawned, so
    /// the time passes while none of them is running.
    /// </summary>
    private void Relaunch(TimeSpan away)
    {
        _game.Restart();
        _game.Clock.Advance(away);
        Launch();
    }

    /// <summary>
    /// Runs no step after moving the clock, so what a test sees next comes from the main menu
    /// signal.
    /// </summary>
    private void GoHome(TimeSpan after)
    {
        _game.Clock.Advance(after);
        _game.Data.onMainMenu.Dispatch();
    }

    /// <summary>Answers once the clock has moved on by <paramref name="late"/>, within the step that moves it.</summary>
    private sealed class Server(HttpResponseMessage answer, TimeSpan late = default, TimeProvider? clock = null) : HttpMessageHandler
    {
        /// <summary>
        /// Kept so that Dispose can stop an answer still pending.
        /// </summary>
        private ITimer? _timer;

        protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellation)
        {
            // Without a clock the answer is ready at once and the delay is ignored.
            if (clock is null)
                return Task.FromResult(answer);

            var answered = new TaskCompletionSource<HttpResponseMessage>();
            // A request given up while waiting ends as cancelled; a late answer then changes
            // nothing, because TrySetResult only returns false on a finished task.
            cancellation.Register(() => answered.TrySetCanceled(cancellation));
            // Fires once: the infinite period rules out a repeat. The timer belongs to the test's
            // clock, so the delay passes only as that clock is moved.
            _timer = clock.CreateTimer(_ => Answer(answered), null, late, Timeout.InfiniteTimeSpan);
            return answered.Task;
        }

        // Out of the main thread's context, the request's own continuations run here and now instead of on another thread.
        private void Answer(TaskCompletionSource<HttpResponseMessage> answered)
        {
            var context = SynchronizationContext.Current;
            SynchronizationContext.SetSynchronizationContext(null);
            answered.TrySetResult(answer);
            // Put back because this callback borrows the thread that moves the clock, and code
            // after it expects its own context.
            SynchronizationContext.SetSynchronizationContext(context);
        }

        protected override void Dispose(bool disposing)
        {
            _timer?.Dispose();
            base.Dispose(disposing);
        }
    }
}

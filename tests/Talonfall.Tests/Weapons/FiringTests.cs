/*
 * Fires weapons at targets in a simulated range and checks what flies, what is harmed and how the
 * mission ends. Each test gets its range from Armed, which starts the mission, aims at the origin
 * and selects the weapon, and most then call Fire to press and release the trigger. Simulated time
 * moves only as a test steps or runs the range, so projectiles are looked up through Scenes
 * between those calls and can be handed contacts directly. The range belongs to the test, whose
 * using declaration disposes of it.
 */
using Keel.Pooling;
using Talonfall.Adverts;
using Talonfall.Cockpit;
using Talonfall.Tests.Targets;
using Talonfall.Weapons;
using Talonfall.Weapons.Projectiles;

namespace Talonfall.Tests.Weapons;

public class FiringTests
{
    /// <summary>
    /// Seconds the trigger is held where a brief press is enough. The autocannon, scatter shot,
    /// rotary gun and laser rows below hold it for 0.6 to 1.6 seconds instead.
    /// </summary>
    private const float OneShot = 0.03f;

    [Theory]
    [InlineData("howitzer", "truck", OneShot, typeof(BulletBehavior))]
    [InlineData("heat-seeker", "tank", OneShot, typeof(HeatSeekerBehavior))]
    [InlineData("missile-salvo", "tank", OneShot, typeof(SatanBehavior))]
    [InlineData("orbital-beam", "tank", OneShot, typeof(BeamBehavior))]
    [InlineData("bombing-run", "truck", OneShot, typeof(BombingBehavior))]
    [InlineData("autocannon", "car", 0.6f, typeof(BulletBehavior))]
    [InlineData("scatter-shot", "car", 1.2f, typeof(ScatterShotBehavior))]
    [InlineData("sticky-mine", "car", OneShot, typeof(StickyMineBehavior))]
    [InlineData("bolt-launcher", "truck", OneShot, typeof(BoltgunBehavior))]
    [InlineData("bolt-launcher", "rifleman", OneShot, typeof(BoltgunBehavior))]
    [InlineData("gas-launcher", "rifleman", OneShot, typeof(GasBehavior))]
    [InlineData("rotary-gun", "rifleman", 1f, typeof(BulletBehavior))]
    [InlineData("laser", "car", 1.6f, typeof(LaserBehavior))]
    public void Each_weapon_kills_in_its_own_way(string weapon, string target, float heldSeconds, Type mechanism)
    {
        using var range = Armed(weapon, (target, 0f, 0f));

        Fire(range, heldSeconds);
        // Types are compared exactly, so a subclass of the expected behaviour does not count. The
        // wait starts only once the trigger is released, and the mechanism must still exist then
        // or appear later.
        range.RunUntil(() => Scenes.FindAll<Component>().Exists(part => part.GetType() == mechanism), withinSeconds: 4f);
        range.RunUntil(() => range.Targets[0].isDead, withinSeconds: 7f);

        // Six more seconds let stray shots finish. The mission must still be ongoing because the
        // far truck lives, and a bullet left in the scene would mean one that was never cleaned
        // up.
        range.Run(6f);
        Assert.Equal(LevelState.Ongoing, range.Data.levelState.value);
        Assert.Empty(Scenes.FindAll<BulletBehavior>());
    }

    [Theory]
    [InlineData("howitzer")]
    [InlineData("sticky-mine")]
    [InlineData("orbital-beam")]
    public void Two_contacts_in_one_step_do_the_harm_of_one(string weapon)
    {
        // Each call of HarmDone plays a complete shot in its own range, so the two results share
        // no damage or projectiles.
        var once = HarmDone(contacts: 1);

        // Without this check a weapon that did no harm at all would pass, since zero equals zero.
        Assert.True(once > 0f);
        Assert.Equal(once, HarmDone(contacts: 2), tolerance: 0.01f);

        float HarmDone(int contacts)
        {
            // Large enough that the tank should outlive the shot; if it died, the harm could be
            // cut off at its health and a doubled hit might look like a single one.
            const float Health = 10_000f;
            using var range = Armed(weapon, ("tank", 0f, 0f));
            var tank = range.Targets[0];
            tank.health = Health;
            Fire(range, OneShot);
            // Waits for a weapon behaviour that takes contacts, not just any projectile part.
            // Single below then throws unless there is exactly one.
            range.RunUntil(() => Scenes.FindAll<WeaponBehavior>().Exists(part => part is IContactListener));
            range.Step();
            var shot = Scenes.FindAll<WeaponBehavior>().OfType<IContactListener>().Single();

            // No step is run between the calls, so with two contacts the second arrives before the
            // shot has had a frame to react to the first.
            for (var i = 0; i < contacts; i++)
                shot.OnContactEnter(new Contact(tank.Get<Collider>(), null, tank.Transform.Position, Vector3.Up));
            // Long enough for harm that comes well after the contact, such as a mine that blinks
            // before it goes off.
            range.Run(12f);
            return Health - tank.health;
        }
    }

    [Fact]
    public void A_bolt_flies_through_a_cloud_and_joins_what_it_lodges_in_a_moment_after_the_contact()
    {
        using var range = Armed("bolt-launcher", ("truck", 0f, 0f));
        Fire(range, OneShot);
        range.RunUntil(() => Scenes.Find<BoltgunBehavior>() is not null);
        var (bolt, truck) = (Scenes.Find<BoltgunBehavior>()!, range.Targets[0]);
        // The cloud shares the layer of things that can be shot but its collider is a trigger, so
        // it checks that the layer alone does not stop a bolt.
        var cloud = range.Spawn(new SceneObject("Cloud").OnLayer("Shootable").With(new SphereCollider { IsTrigger = true, Radius = 1f }));

        bolt.OnTriggerEnter(cloud.Get<Collider>());
        Assert.False(bolt.alreadyImplated);

        bolt.OnTriggerEnter(truck.Get<Collider>());
        Assert.True(bolt.alreadyImplated);
        // The bolt knows at once that it has lodged, but its parent changes only in the next step.
        // Code that reads the parent straight after the contact still sees the old one.
        Assert.NotSame(truck.Transform, bolt.Transform.Parent);

        range.Step();
        Assert.Same(truck.Transform, bolt.Transform.Parent);
    }

    [Theory]
    [InlineData("sticky-mine", false)]
    [InlineData("orbital-beam", true)]
    public void A_mine_sticks_as_it_flew_in_and_a_beacon_stands_out_of_the_surface(string weapon, bool facesOut)
    {
        using var range = Armed(weapon, ("tank", 0f, 0f));
        Fire(range, OneShot);
        range.RunUntil(() => Scenes.Find<StickyProjectileBehavior>() is not null);
        range.Step();
        var (shot, tank) = (Scenes.Find<StickyProjectileBehavior>()!, range.Targets[0]);
        // The heading is read before the contact, because the contact may turn the shot. The
        // normal leans 45 degrees, so a beacon that simply stood straight up would fail.
        var (heading, point, normal) = (shot.Transform.Forward, tank.Transform.Position + new Vector3(0f, 2f, 0f), Vector3.Normalize(new Vector3(1f, 1f, 0f)));

        shot.OnContactEnter(new Contact(tank.Get<Collider>(), null, point, normal));

        Assert.InRange(Vector3.Distance(point, shot.Transform.Position), 0f, 1e-4f);
        // The beacon must take the surface normal as its forward direction, while the mine must
        // keep the heading it had in flight.
        Assert.InRange(Vector3.Distance(facesOut ? normal : heading, shot.Transform.Forward), 0f, 1e-4f);
    }

    [Fact]
    public void A_stuck_mine_blinks_through_the_whole_of_each_beat()
    {
        using var range = Armed("sticky-mine", ("car", 0f, 0f));
        Fire(range, OneShot);
        range.RunUntil(() => Scenes.Find<StickyMineBehavior>() is not null);
        var mine = Scenes.Find<StickyMineBehavior>()!;

        var factors = new List<float>();
        // The condition doubles as a sampler: it records the blink factor each time it is
        // evaluated and ends the wait when the mine is gone. The existence check keeps it from
        // reading the material of a destroyed mine.
        range.RunUntil(() =>
        {
            if (mine.Exists())
                factors.Add(mine.blink.Material.Factor);
            return !mine.Exists();
        }, withinSeconds: 8f);

        // Each beat runs from full strength through a sharp fall below nothing, which the renderer holds at nothing.
        Assert.Contains(factors, factor => factor > 1f);
        Assert.Contains(factors, factor => factor < 0f);
    }

    // The host fails the test on any error that is logged, a throw included.
    [Theory]
    [InlineData("missile-salvo", typeof(SatanBehavior))]
    [InlineData("bombing-run", typeof(BombingBehavior))]
    public void An_area_weapon_fired_before_any_display_was_shown_aims_across_the_whole_screen(string weapon, Type mechanism)
    {
        using var range = Armed(weapon, ("tank", 0f, 0f));
        // Puts the range in the state before a display has set the viewport, so the weapon has to
        // find its aiming area without one.
        range.Data.currentRectViewport = null;

        Fire(range, OneShot);
        range.RunUntil(() => Scenes.FindAll<Component>().Exists(part => part.GetType() == mechanism), withinSeconds: 4f);
        range.Run(6f);

        // Any loss of health is enough; where the shots fall across the screen may leave the tank
        // alive.
        Assert.True(range.Targets[0].HealthFraction < 1f);
    }

    // Between two frames a rocket bursts, goes back to its pool and is handed out again: to another shot, or to the salvo's next missile.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_salvo_takes_down_the_mark_of_a_rocket_that_burst_whoever_flies_it_next(bool markedAgain)
    {
        using var range = Armed("missile-salvo", ("tank", 0f, 0f));
        Fire(range, OneShot);
        // The pattern fails both for a missing salvo and for one with no marks yet, so the wait
        // goes on until a rocket has been marked.
        range.RunUntil(() => Scenes.Find<SatanBehavior>() is { targets.Count: > 0 }, withinSeconds: 2f);
        var salvo = Scenes.Find<SatanBehavior>()!;
        // The dictionary is keyed by the rocket's component, which survives pooling, so the same
        // key can later stand for a different flight. The first marker is kept to tell the two
        // apart.
        var (rocket, (first, _)) = salvo.targets.First();

        if (markedAgain)
        {
            // Started before the new shot so that the burst rocket is back in the pool when the
            // next missile is requested. The other way round, the salvo could receive a different
            // rocket and the case would not arise.
            salvo.StartRoutine(BurstAfterAFrame(rocket.Owner));
            salvo.StartRoutine(salvo.Shoot(range.Targets[0], 0.5f));
            // The same key with a different marker shows that the rocket was reused and marked
            // again. The new marker must be on while the old one, checked at the end, is off.
            range.RunUntil(() => salvo.targets.TryGetValue(rocket, out var mark) && mark.Marker != first, withinSeconds: 2f);
            Assert.True(salvo.targets[rocket].Marker.ActiveSelf);
        }
        else
        {
            ObjectPooler.Destroy(rocket.Owner);
            var next = ObjectPooler.Instantiate(salvo.missile, new Vector3(0f, 90f, 0f), Quaternion.Identity)!;
            // Confirms the premise: the pool handed back the very rocket that burst. With a fresh
            // object the final check would prove nothing about reuse.
            Assert.Same(rocket.Owner, next);
            // Targets[1] is the far truck that Armed adds, so the reused rocket now flies at
            // something the salvo did not mark. The step gives the salvo a chance to notice.
            next.Get<BulletBehavior>().target = range.Targets[1].Owner;
            range.Step();
        }

        Assert.False(first.ActiveSelf);
    }

    // Stays in play through the next frame's calls, and goes back to the pool just before the salvo's next missile is made.
    private static Routine BurstAfterAFrame(SceneObject rocket)
    {
        yield return Wait.Seconds(0f);
        ObjectPooler.Destroy(rocket);
    }

    [Fact]
    public void A_heat_seeker_follows_a_target_that_drives_off()
    {
        using var range = Armed("heat-seeker", ("tank", 0f, 0f));
        var tank = range.Targets[0];

        Fire(range, OneShot);
        (tank.isMoving, tank.movingSpeed) = (true, 8f);

        // The tank starts driving only after the shot, so a missile that kept to the original aim
        // point would miss. The time limit on this wait serves as the check.
        range.RunUntil(() => tank.isDead, withinSeconds: 5f);
    }

    [Fact]
    public void Gas_spares_a_vehicle_until_it_is_set_alight()
    {
        using var range = Armed("gas-launcher", ("car", 0f, 0f));
        Fire(range, OneShot);
        range.Run(3f);
        Assert.False(range.Targets[0].isDead);

        // The range and the aim stay as they were, so the autocannon fires into the gas already
        // lying around the car.
        Catalog.Get<WeaponData>("autocannon").SelectWeapon();
        Fire(range, OneShot);

        range.RunUntil(() => range.Targets[0].isDead, withinSeconds: 2f);
    }

    [Fact]
    public void Running_dry_loses_the_mission_ten_seconds_after_the_last_shot_however_it_was_refilled_before()
    {
        using var range = Armed("howitzer");
        var guns = Scenes.Find<WeaponManager>()!;

        // Rounds left in a slot that is not chosen keep the mission going.
        guns.Load([1, 0, 5]);
        Fire(range, OneShot);
        // Eleven seconds is past the ten-second limit, so a countdown started by the empty chosen
        // slot alone would already have lost the mission.
        range.Run(11f);
        Assert.Equal((false, LevelState.Ongoing), (range.Data.outOfAmmo.value, range.Data.levelState.value));

        guns.Load([1, 0, 0]);
        Fire(range, OneShot);
        // Starts the countdown that the refill below has to cancel. Six seconds are then run,
        // short of the ten it needs.
        guns.CheckWinOrLose();
        range.Run(6f);

        guns.StopOutOfAmmo();
        guns.Load([1, 0, 0]);
        Fire(range, OneShot);
        // If the first countdown were still running it would have ended by now, at 6 + 9.5 = 15.5
        // seconds. The new one stands at 9.5, and the further second takes it past ten.
        range.Run(9.5f);
        Assert.Equal(LevelState.Ongoing, range.Data.levelState.value);

        range.Run(1f);
        Assert.Equal("OutOfAmmo", range.Data.failReason.value);
        Assert.NotEqual(LevelState.Ongoing, range.Data.levelState.value);
    }

    // With the claim multiplied on a bar off and the advert not kept for after the verdict, a level that offers a double claim
    // (every fifth) is spared the advert: a win asks about the level just won, a loss about the level lost.
    [Theory]
    [InlineData(4, true, true)]
    [InlineData(5, true, false)]
    [InlineData(4, false, true)]
    [InlineData(5, false, false)]
    public void A_level_whose_claim_pays_double_ends_without_an_advert_before_its_verdict(int level, bool won, bool advert)
    {
        using var range = Armed("howitzer", ("car", 0f, 0f));
        (range.Data.levelEndRewardsMultiplier.value, range.Data.adsAfterEndView.value, range.Data.levelNumber.value) = (false, false, level);
        // The clock and the frame time both move on by six minutes, 6 × 60 = 360 seconds, so waits
        // measured by either have passed the same span.
        range.Clock.Advance(TimeSpan.FromMinutes(6));
        range.Step(frameTime: 360f);
        List<string> shown = [];
        // Subscribed after the jump in time, so the list holds only adverts shown from here on.
        KeelAdsObject.Instance.OnShowInterstitial += (placement, _) => shown.Add(placement);

        if (won)
        {
            // The list includes the far truck, so nothing is left to keep the mission going and it
            // is won.
            TargetRange.Kill(range.Targets);
        }
        else
        {
            var guns = Scenes.Find<WeaponManager>()!;
            // No shot is fired here, so the ammunition check has to be called by hand to begin the
            // losing countdown.
            guns.Load([0, 0, 0]);
            guns.CheckWinOrLose();
        }

        // Ten seconds after the last shot, and the break that comes before an advert.
        range.Run(13f);
        // Comparing whole lists also catches a second advert or one at the wrong placement. Level
        // 4 won gives just LevelComplete, while level 5 gives an empty list either way.
        Assert.Equal(advert ? [won ? "LevelComplete" : "LevelFail"] : [], shown);
    }

    // A truck far out of the way keeps the mission going.
    private static TargetRange Armed(string weapon, params (string, float, float)[] targets)
    {
        // The far truck goes last, so a test's own targets keep their indexes from zero. With none
        // given, the truck itself is Targets[0].
        var range = new TargetRange([.. targets, ("truck", -55f, 55f)]);
        range.StartMission();
        // The tests place their main target at the origin, so this aims straight at it.
        Scenes.Find<AimRotate>()!.realPosition = Vector3.Zero;
        Catalog.Get<WeaponData>(weapon).SelectWeapon();
        range.Run(1f);
        return range;
    }

    /// <summary>
    /// The range runs between press and release, so an automatic weapon can fire repeatedly during
    /// the hold. Shots may still be in flight on return, which is why callers run the range
    /// further.
    /// </summary>
    private static void Fire(TargetRange range, float heldSeconds)
    {
        var guns = Scenes.Find<WeaponManager>()!;
        guns.Buttonpressed();
        range.Run(heldSeconds);
        guns.ButtonReleased();
    }
}

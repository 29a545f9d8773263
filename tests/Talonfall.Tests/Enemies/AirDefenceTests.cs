/*
 * Puts anti-aircraft guns and rocket soldiers on a simulated range and checks how long they take
 * to shoot the player down, how evenly they fire, who mans them and when their shells end. A test
 * builds a TargetRange from tuples of template, x and z, starts it and takes the
 * AirDefenceBehavior from its targets. It then wakes the threats with AlertByDistance or spawns a
 * shell by hand, steps simulated time and reads the outcome. Settings that act at level start must
 * be changed before Start.
 */
using Talonfall.Cockpit;
using Talonfall.Enemies;
using Talonfall.Tests.Targets;

namespace Talonfall.Tests.Enemies;

public sealed class AirDefenceTests
{
    [Theory]
    [InlineData("automatic-gun", "KilledByFlak")]
    [InlineData("crewed-gun", "KilledByFlak")]
    [InlineData("rocket-soldier", "KilledByRocket")]
    public void An_alerted_threat_is_pointed_at_and_shoots_the_player_down_after_a_fair_while(string threat, string reason)
    {
        using var game = new TargetRange((threat, 20f, 10f)).Start();
        game.Data.enemyManager!.AlertByDistance(new Vector3(20f, 0f, 10f), 10f);

        // Of these 44 seconds 30 are paused, so the threat has had 14 seconds of play. The kill
        // must come within 14 more; a timer that ran on through the pause would have used up all
        // 28 by the first check.
        game.Run(12f);
        Time.Pause(this);
        game.Run(30f);
        Time.Resume(this);
        game.Run(2f);
        Assert.False(game.Data.playerKilled.value);
        Assert.Single(game.Data.GetManager<PointerManager>()!.allShootablePointers);

        game.RunUntil(() => game.Data.playerKilled.value, withinSeconds: 14f);
        Assert.Equal(reason, game.Data.failReason.value);
    }

    [Fact]
    public void Flak_keeps_its_beat_shot_after_shot()
    {
        using var game = new TargetRange(("automatic-gun", 20f, 10f)).Start();
        // A fixed delay of one second makes the beat measurable, and a damage threshold that no
        // count reaches keeps the player alive for all six shots.
        var gun = game.Targets[0].Get<AirDefenceBehavior>();
        (gun.delayBetweenShotUseRange, gun.delayBetweenShot, gun.shotBeforePlayerDamage) = (false, 1f, int.MaxValue);
        game.Data.enemyManager!.AlertByDistance(new Vector3(20f, 0f, 10f), 10f);

        var shots = new List<int>();
        game.RunUntil(() =>
        {
            if (gun.currentShotCount > shots.Count)
                shots.Add(Time.FrameCount);
            return shots.Count == 6;
        });

        // Six shots give five gaps. One second is 60 frames here, so a delay that slipped by a
        // frame per shot would show as 61.
        Assert.All(shots.Zip(shots.Skip(1)), pair => Assert.Equal(60, pair.Second - pair.First));
    }

    [Fact]
    public void A_gun_falls_silent_with_its_gunner_and_takes_the_next_one_with_it()
    {
        using var game = new TargetRange(("manned-gun", 20f, 0f), ("rifleman", 0f, 0f), ("rifleman", 0f, 4f), ("truck", -40f, 0f)).Start();
        var gun = game.Targets[0].Get<AirDefenceBehavior>();
        game.Data.enemyManager!.AlertByDistance(Vector3.Zero, 6f);
        game.RunUntil(() => gun.isShooting);

        TargetRange.Kill(gun.currentInsurgent!);
        // Read with no step in between, so the gun must stop within the kill itself.
        Assert.False(gun.isShooting);

        game.RunUntil(() => gun.isShooting);
        TargetRange.Kill(game.Targets[0]);
        game.Run(25f);
        // The first gunner, the gun and the second gunner are dead, which leaves the truck, 40
        // units off and outside the alert.
        Assert.Equal((1, false), (game.Remaining, game.Data.playerKilled.value));
        Assert.Empty(Scenes.FindAll<AirDefenceProjectileBehavior>());
    }

    [Fact]
    public void A_gun_whose_gunner_was_shot_before_it_woke_is_manned_by_the_next_soldier()
    {
        using var game = new TargetRange(("crewed-gun", 20f, 0f), ("rifleman", 0f, 0f), ("rifleman", 0f, 4f));
        var gun = game.Targets.Select(target => target.Find<AirDefenceBehavior>()).OfType<AirDefenceBehavior>().Single(defence => defence.insurgentRequired);
        (gun.autoActivateOnLevelStart, gun.autoActivateOnLevelStartDelay) = (true, 2f);
        game.Start();
        // The gunner dies inside the two-second delay, so the gun wakes with nobody to man it and
        // must wait for an alerted soldier.
        TargetRange.Kill(gun.manualDefaultInsurgent!);
        game.Run(3f);
        Assert.Null(gun.currentInsurgent);

        game.Data.enemyManager!.AlertByDistance(Vector3.Zero, 6f);
        game.RunUntil(() => gun.isShooting);
        Assert.False(gun.currentInsurgent!.isDead);
    }

    [Theory]
    [InlineData(true, true)]
    [InlineData(false, false)]
    public void A_harmless_shell_is_spent_once_it_has_passed_and_not_while_it_still_heads_for_the_aircraft(bool headsForIt, bool flies)
    {
        using var game = new TargetRange(("automatic-gun", 20f, 10f)).Start();
        var gun = game.Targets[0].Get<AirDefenceBehavior>();
        gun.AirDefenseSpawnProjectile(false);
        var shell = gun.allProjectiles[0];
        shell.Get<Body>().IsKinematic = true;
        var camera = game.Data.mainCamera!.Transform;
        var away = camera.Forward;
        shell.Transform.Position = camera.Position + away * 30f;
        shell.Transform.Rotation = Quaternion.Look(headsForIt ? -away : away);
        (shell.autoExplodeIfNotDamage, shell.flyByDistance) = (false, 0f);
        shell.InitProjectile(false);

        // The shell moves from 30 to 31 units away in both cases, so a growing distance alone
        // cannot decide; its facing does.
        shell.Transform.Position = camera.Position + away * 31f;
        game.Step();

        Assert.Equal(flies, shell.Exists());
    }

    [Fact]
    public void A_damage_shell_that_does_not_burst_and_hangs_beside_the_aircraft_brings_it_down_with_one_advert_break()
    {
        using var game = new TargetRange(("automatic-gun", 20f, 10f)).Start();
        var gun = game.Targets[0].Get<AirDefenceBehavior>();
        game.Data.adsAfterEndView.value = false;
        game.Clock.Advance(TimeSpan.FromMinutes(6));
        game.Step(frameTime: 360f);
        var breaks = game.Data.sponsorBreakCount.value;

        gun.AirDefenseSpawnProjectile(true);
        var shell = gun.allProjectiles[0];
        shell.autoExplodeIfNotDamage = false;
        shell.InitProjectile(true);
        var camera = game.Data.mainCamera!.Transform;
        shell.Get<Body>().IsKinematic = true;
        shell.Transform.Position = camera.Position + camera.Forward * 3f;
        // Two seconds beside the aircraft are many frames of contact, yet they may add a break
        // only once.
        game.Run(2f);

        Assert.Equal((1, "KilledByFlak"), (game.Data.sponsorBreakCount.value - breaks, game.Data.failReason.value));
    }
}

/*
 * Tests what happens to targets when they are hit, killed or sent on their way: damage, scoring,
 * the count of remaining hostiles, hostages, roofs, movement and markers. A TargetRange places
 * targets, and Targets lists them in the order they were given, which is why the tests address
 * them by index. Hit deals a chosen amount of damage and Kill finishes a target off, while GetShot
 * is called directly where the weapon behind the shot matters. Results are read from the target,
 * from the range's Data and from the log of ShootEventManager. Equipment is put on before Start,
 * and the global damage multiplier is applied after it.
 */
using Talonfall.Content.Templates;
using Talonfall.Equipment;
using Talonfall.Loadouts;
using Talonfall.Targets;
using Talonfall.Weapons;
using static Talonfall.Tests.Targets.TargetRange;

namespace Talonfall.Tests.Targets;

public sealed class ShootableTests
{
    [Fact]
    public void Hostiles_are_counted_once_and_scored_once()
    {
        using var range = new TargetRange(("rifleman", 0, 0), ("truck", 20, 0), ("hostage", -20, 0), ("bunker", 0, 20), ("rifleman", 0, -20));
        // Killed before the level starts, this soldier must neither enter the count nor leave an
        // entry in the log.
        Kill(range.Targets[4]);
        Assert.Equal(0, range.Remaining);

        range.Start().Data.onLevelStart.Dispatch();
        // Counted are the first rifleman and the truck. The hostage, the empty bunker and the
        // soldier already dead are left out, and dispatching onLevelStart after Start adds nobody
        // twice.
        Assert.Equal(2, range.Remaining);

        range.Spawn(Infantry.Rifleman().At(40f, 0f, 0f));
        Assert.Equal(3, range.Remaining);

        // A rifleman has 100 health: 99 leaves him alive and 1 more kills him. The 500 that follow
        // hit a dead man and must not lower the count or score again.
        Hit(range.Targets[0], 99f);
        Assert.False(range.Targets[0].isDead);
        Hit(range.Targets[0], 1f);
        Hit(range.Targets[0], 500f);
        Kill(range.Targets[3]);

        // The bunker scores as a building but was never counted as a hostile, so its loss changes
        // neither number.
        Assert.Equal((2, 1), (range.Remaining, range.Data.killCount.value));
        Assert.Equal(["soldier", "building"], KillLog);

        // Each kind pays its own points: a soldier 10, a bunker as a big building 25, a truck as a medium vehicle 30.
        Kill(range.Targets[1]);
        Assert.Equal([("soldier", 10f), ("building", 25f), ("truck", 30f)], ShootEventManager.GetEvents().Select(scored => (scored.description, scored.points)));
    }

    [Fact]
    public void A_barrel_hurts_what_stands_near_it_more_than_what_stands_at_the_edge_and_nothing_beyond()
    {
        using var range = new TargetRange(("barrel", 0, 0), ("tank", 2, 0), ("tank", 5.5f, 0), ("tank", 30, 0)).Start();
        var tanks = range.Targets[1..];
        // ToArray takes the healths now. A lazy query would read them after the blast and show no
        // harm.
        var healths = tanks.Select(tank => tank.health).ToArray();

        Kill(range.Targets[0]);
        range.Run(1f);

        // The tanks stand 2, 5.5 and 30 away from the barrel, so the harm must fall from the first
        // to the second and be exactly zero for the third.
        var harm = tanks.Select((tank, i) => healths[i] - tank.health).ToArray();
        Assert.True(harm[0] > harm[1] && harm[1] > 0f, string.Join(", ", harm));
        Assert.Equal(0f, harm[2]);
    }

    [Fact]
    public void A_damage_booster_multiplies_every_hit()
    {
        using var range = new TargetRange(("rifleman", 0, 0)).Start();
        Scenes.Find<LoadoutManager>()!.ApplyGlobalDamageMultiplier(1.5f);
        var before = range.Targets[0].health;

        Hit(range.Targets[0], 10f);

        Assert.Equal(15f, before - range.Targets[0].health, 0.001f);
    }

    /// <summary>
    /// A hit of 10 becomes 10 × 1.2 × 2 × 1.5 = 36 with a certain critical and 10 × 1.2 × 1.5 = 18
    /// without one. With no weapon given, just the global 1.5 applies, which makes 15.
    /// </summary>
    [Theory]
    [InlineData(true, 1f, 36f)]
    [InlineData(true, 0f, 18f)]
    [InlineData(false, 1f, 15f)]
    public void Equipment_and_critical_rolls_apply_only_to_a_weapons_hits(bool byWeapon, float criticalChance, float expected)
    {
        using var range = new TargetRange(("truck", 0, 0));
        range.Data.featuresEquipment.value = true;
        var jacket = new EquipmentManager.Equipment(Catalog.Get<EquipmentData>("flight-jacket"), Rarity.Epic, 2, 1);
        (StatType, float)[] multipliers = [(StatType.Damage, 1.2f), (StatType.CriticalDamage, 2f), (StatType.CriticalChance, criticalChance)];
        // Zip pairs the item's stats with the three multipliers in order and stops at the shorter
        // list. The stats are overwritten in place, so the expected damage does not hang on what
        // the item rolled.
        foreach (var (stat, (type, multiplier)) in jacket.GetStats().Zip(multipliers))
        {
            (stat.type, stat.category, stat.target) = (type, StatCategory.All, StatTarget.All);
            // A chance is a probability of its own; the others add to a multiplier of 1.
            (stat.valueType, stat.fixedValue) = (StatData.ValueType.Fixed, type == StatType.CriticalChance ? multiplier : multiplier - 1f);
        }
        jacket.Equip();
        var truck = range.Start().Targets[0];
        Scenes.Find<LoadoutManager>()!.ApplyGlobalDamageMultiplier(1.5f);
        var before = truck.health;

        truck.GetShot(Vector3.Zero, 0f, 0f, 10f, byWeapon ? Catalog.Get<WeaponData>("howitzer") : null);

        Assert.Equal(expected, before - truck.health, 0.001f);
    }

    /// <param name="earnings">What the item makes of a kill's reward, before it is held to at least the reward itself.</param>
    /// <param name="scored">Of a soldier's 10 points, a truck's 30 or a bunker's 25.</param>
    [Theory]
    [InlineData("rifleman", true, 1.5f, 15f)]
    [InlineData("rifleman", false, 1.5f, 10f)]
    [InlineData("rifleman", true, 0.5f, 10f)]
    [InlineData("truck", true, 1.5f, 45f)]
    [InlineData("bunker", true, 1.5f, 37.5f)]
    public void Kill_earnings_raise_what_a_weapons_kill_scores(string template, bool byWeapon, float earnings, float scored)
    {
        using var range = new TargetRange((template, 0, 0));
        range.Data.featuresEquipment.value = true;
        var jacket = new EquipmentManager.Equipment(Catalog.Get<EquipmentData>("flight-jacket"), Rarity.Epic, 2, 1);
        // Turns each stat into kill earnings worth nothing, then gives the first one the whole
        // raise. The sum is thus exactly earnings - 1: for 1.5 a stat of 0.5, and a truck's 30
        // points become 45.
        foreach (var stat in jacket.GetStats())
            (stat.type, stat.category, stat.target, stat.valueType, stat.fixedValue) = (StatType.KillEarnings, StatCategory.All, StatTarget.All, StatData.ValueType.Fixed, 0f);
        jacket.GetStats()[0].fixedValue = earnings - 1f;
        jacket.Equip();
        var target = range.Start().Targets[0];

        // Damage of 5000 kills each of the templates in one hit. At earnings of 0.5 a soldier
        // would score 5, but the floor keeps his 10.
        target.GetShot(Vector3.Zero, 0f, 0f, 5000f, byWeapon ? Catalog.Get<WeaponData>("howitzer") : null);

        Assert.Equal(scored, Assert.Single(ShootEventManager.GetEvents()).points, 0.001f);
    }

    /// <summary>
    /// An ordinary hostage's death fails the mission exactly once. It does not if the hostage may
    /// be killed or the mission is already won, and in no row does it raise the kill count.
    /// </summary>
    [Theory]
    [InlineData(false, false, Shootable.HostageKilled)]
    [InlineData(true, false, "")]
    [InlineData(false, true, "")]
    public void Killing_a_hostage_loses_only_an_undecided_mission(bool expendable, bool alreadyWon, string reason)
    {
        using var range = new TargetRange(("hostage", 0, 0), ("rifleman", 20, 0)).Start();
        range.Targets[0].canKillFriendly = expendable;
        var failures = 0;
        range.Data.onLevelFail.BindListener(() => failures++);
        if (alreadyWon)
            Game.Manager!.LevelComplete(false);

        Kill(range.Targets[0]);

        Assert.Equal((reason, reason == "" ? 0 : 1), (range.Data.failReason.value ?? "", failures));
        Assert.Equal(0, range.Data.killCount.value);
    }

    [Theory]
    [InlineData(1, new[] { "hostage" })]
    [InlineData(0, new[] { "hostage", "hostage" })]
    public void Only_hostages_who_live_are_paid_for(int killed, string[] paid)
    {
        using var range = new TargetRange(("hostage", 0, 0), ("hostage", 5, 0)).Start();
        // Marks the victims as expendable first; otherwise the death would fail the mission before
        // it can be completed.
        foreach (var hostage in range.Targets[..killed])
        {
            hostage.canKillFriendly = true;
            Kill(hostage);
        }

        // Living hostages are entered in the log at completion, 25 points each. With one of two
        // dead, a single entry remains.
        Game.Manager!.LevelComplete(false);

        Assert.Equal(paid, KillLog);
        Assert.All(ShootEventManager.GetEvents(), scored => Assert.Equal(25f, scored.points));
    }

    [Fact]
    public void A_building_takes_the_soldier_on_its_roof_down_with_it()
    {
        using var range = new TargetRange(() => [Premises.Bunker(), OnRoof(Infantry.Rifleman()), Infantry.Rifleman().At(8f, 0f, 0f)]).Start();

        // The soldier on the ground, 8 away, survives, so it is the attachment to the building
        // that kills the man on the roof and not a blast. He also leaves the count, which drops to
        // 1.
        Kill(range.Targets[0]);

        Assert.Equal([true, true, false], range.Targets.Select(target => target.isDead));
        Assert.Equal(1, range.Remaining);
    }

    [Fact]
    public void A_body_on_a_roof_does_not_stay_in_the_air_when_the_roof_goes()
    {
        using var range = new TargetRange(() => [Premises.Bunker(), OnRoof(Infantry.Rifleman()), Infantry.Rifleman().At(20f, 0f, 0f)]).Start();
        Kill(range.Targets[1]);
        // Six seconds are long enough for the dead soldier to be replaced by a still mesh, which
        // is what Bodies looks for: a static renderer named Rifleman. The living soldier's is not
        // static.
        range.Run(6f);
        Assert.Single(Bodies());

        Kill(range.Targets[0]);

        Assert.Empty(Bodies());

        static List<MeshRenderer> Bodies() => Scenes.FindAll<MeshRenderer>().FindAll(renderer => renderer is { Name: "Rifleman", IsStatic: true });
    }

    [Fact]
    public void A_column_drives_while_the_mission_runs_and_halts_behind_its_leader()
    {
        using var range = new TargetRange(("truck", 0, 0), ("car", 0, -15), ("stop-line", 0, 20));
        var (leader, follower) = (range.Targets[0], range.Targets[1]);
        (leader.isMoving, leader.movingSpeed, follower.movingSpeed) = (true, 10f, 10f);
        (follower.followOtherShootable, follower.followOtherTarget) = (true, leader);
        // Before Start the leader is already set to move, yet a second of time must not shift him.
        range.Run(1f);
        Assert.Equal(Vector3.Zero, leader.Transform.Position);

        range.Start().Run(4f);

        // Four seconds at speed 10 would reach 40, so it is the line at 20 that stopped the
        // leader. The follower keeps its starting gap of 15 and has its speed set to zero instead
        // of running into him.
        Assert.InRange(leader.Transform.Position.Z, 13f, 18f);
        Assert.Equal(15f, leader.Transform.Position.Z - follower.Transform.Position.Z, 0.4f);
        Assert.Equal(0f, follower.movingSpeed);
    }

    [Fact]
    public void A_soldier_walks_his_way_points_but_not_off_the_ground()
    {
        using var range = new TargetRange(("rifleman", 0, 0), ("rifleman", -20, 0)).Start();
        var (walker, stranded) = ((SmartShootable)range.Targets[0], (SmartShootable)range.Targets[1]);
        walker.pathPoints = [new(10f, 0f, 0f), new(10f, 0f, 15f)];
        stranded.pathPoints = [new(-20f, 50f, 20f)];
        walker.SetNavigating();
        stranded.SetNavigating();

        // A way point is removed from the list once reached. Z is still near 0 then, so the
        // soldier went straight to the first point without cutting the corner.
        range.RunUntil(() => walker.pathPoints.Count == 1, withinSeconds: 3f);
        Assert.Equal(0f, walker.Transform.Position.Z, 0.1f);
        range.Run(4f);

        // He halts 3.5 to 4 short of the last point, facing along Z. The other soldier's point
        // lies 50 above the ground, where no path leads, so he stays put.
        Assert.InRange(Vector3.Distance(walker.Transform.Position, new Vector3(10f, 0f, 15f)), 3.5f, 4f);
        Assert.True(walker.Transform.Forward.Z > 0.9f);
        Assert.Equal(0f, stranded.Transform.Position.Z, 0.1f);
    }

    [Fact]
    public void Markers_follow_the_vision_and_the_health_text_stops_at_zero()
    {
        using var range = new TargetRange(("truck", 0, 0), ("truck", 20, 0)).Start();
        var truck = range.Targets[0];
        range.Data.featureShowHealth.value = range.Data.hideVisibilityOnNormalView.value = true;
        range.Data.infrared.value = false;
        // No frame runs between the switch and the checks: the marker has to react to the change
        // of infrared itself.
        Assert.False(truck.marker!.Owner.ActiveSelf);
        range.Data.infrared.value = true;
        Assert.True(truck.marker.Owner.ActiveSelf);

        Hit(truck, 124f);
        // The truck's 500 health less 124 leaves 75.2 percent, and the text rounds up to 76.
        // Overkill is shown as 0 and not as a negative share.
        Assert.Equal(("76%", true), (truck.healthTextMesh!.Value, truck.healthTextMesh.Owner.ActiveSelf));
        Hit(truck, 900f);
        Assert.Equal("0%", truck.healthTextMesh.Value);
    }

    /// <summary>
    /// Marks the soldier as attached to another target and lifts him to 2.9, the height of the
    /// bunker's roof. The flag is set before the range starts.
    /// </summary>
    private static SceneObject OnRoof(SceneObject soldier)
    {
        soldier.Get<Shootable>().attachToShootable = true;
        return soldier.At(0f, 2.9f, 0f);
    }
}

/*
 * Covers what sets the kinds of target apart: soldiers that ragdoll and bake, vehicles that smoke
 * and leave wrecks, buildings that shed debris, explosives that set each other off, protection
 * systems and things that meet the sea. Each test builds a TargetRange, damages targets with Hit
 * or Kill, and then runs simulated time, since most effects here play out over frames or seconds.
 * The lengths of those runs are chosen around the delays being tested, so a change to a delay in
 * the game means changing them as well. Dud stands in for a projectile where its own behaviour
 * would get in the way.
 */
using Keel.Pooling;
using Talonfall.Content.Templates;
using Talonfall.Targets;
using Talonfall.Weapons;
using Talonfall.Weapons.Projectiles;
using static Talonfall.Tests.Targets.TargetRange;

namespace Talonfall.Tests.Targets;

public sealed class TargetKindTests
{
    [Fact]
    public void Every_template_can_be_copied_hurt_and_killed_and_has_a_text_for_its_reward()
    {
        // This soldier stands far from the origin, where the templates are tried, and is the one
        // hostile still counted at the end.
        using var range = new TargetRange(("rifleman", 70, 70)).Start();
        foreach (var template in Catalog.All<SceneObject>().Where(template => template.FindInChildren<Shootable>(includeInactive: true) is not null))
        {
            var copy = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
            var target = copy.FindInChildren<Shootable>(includeInactive: true)!;
            // Hostages are among the templates, and killing one would otherwise lose the mission
            // halfway through the loop.
            target.canKillFriendly = true;
            target.Owner.SetActive(true);
            range.Step(2);
            // Wounds the target past half its health before the kill, so that its damaged state is
            // passed through as well. The kill then includes soldiers who belong to the same copy.
            Hit(target, target.health * 0.6f);
            Kill([target, .. copy.FindAllInChildren<InsurgentBehavior>()]);
            range.Run(0.7f);

            var term = "Rewards/reward_desc_" + target.rewardDescription;
            // A translation that equals its own term counts as missing text.
            Assert.NotEqual(term, Localisation.Translate(term));
            // Nothing shootable may be left at the origin, where the next copy is about to be
            // placed.
            Assert.Empty(Physics.OverlapSphere(Vector3.Zero, 5f, range.Data.shootableLayerMask));
        }

        range.Run(6f);
        Assert.Equal(1, range.Remaining);
    }

    [Fact]
    public void A_blast_throws_a_soldier_who_is_a_still_mesh_five_seconds_later()
    {
        using var range = new TargetRange(("rifleman", 0, 0), ("rifleman", 0, 20), ("rifleman", 0, -20)).Start();
        var soldiers = range.Targets.Cast<InsurgentBehavior>().ToArray();
        soldiers[0].BakeMesh();

        // Both soldiers take the same damage, but just the first is pushed. He was baked
        // beforehand, so the hit must also wake his mesh, or he could not be thrown.
        Hit(soldiers[0], 700f, force: 250f);
        Hit(soldiers[1], 700f);
        range.Run(4f);

        Assert.False(soldiers[0].IsMeshBaked);
        Assert.True(soldiers[0].FindInChildren<SkinnedMeshRenderer>()!.Bounds.Center.X > 2f);
        Assert.InRange(soldiers[1].FindInChildren<SkinnedMeshRenderer>()!.Bounds.Center.X, -2f, 2f);
        Assert.InRange(soldiers[1].weapon!.Transform.Position.Y, 0f, 0.3f);
        // Brings the time since the hit to 5.2 seconds, past the five at which the soldier's
        // object gives way to a still mesh.
        range.Run(1.2f);
        Assert.True(soldiers[0].IsDestroyed);
    }

    [Fact]
    public void Idle_soldiers_are_baked_one_a_frame_and_wake_when_they_move()
    {
        using var range = new TargetRange(() =>
        {
            // Switched on inside the factory, so that the setting already holds when the soldiers
            // are built.
            Game.Data.bakeIdleHumanoid.value = true;
            return [Catalog.Build("rifleman"), Catalog.Build("rifleman").At(3f, 0f, 0f)];
        }).Start();
        var soldiers = range.Targets.Cast<InsurgentBehavior>().ToArray();

        range.RunUntil(() => soldiers[0].IsMeshBaked, withinSeconds: 4f);
        Assert.False(soldiers[1].IsMeshBaked);
        range.Step();
        Assert.True(soldiers[1].IsMeshBaked);

        // Moving brings the animated renderer back within one frame; a still mesh would slide over
        // the ground.
        soldiers[0].isMoving = true;
        range.Step();
        Assert.True(soldiers[0].FindInChildren<SkinnedMeshRenderer>()!.Enabled);
    }

    [Fact]
    public void A_vehicle_scorches_smokes_at_half_health_and_leaves_a_wreck()
    {
        using var range = new TargetRange(("truck", 0, 0), ("truck", 30, 0)).Start();
        var truck = (VehicleBehavior)range.Targets[0];

        // A truck has 500 health, so 200 gives a scorch of 200 / 500 = 0.4. The second truck must
        // stay at 0, which shows that the material is not shared. Another 50 brings the first to
        // half its health, where the smoke starts.
        Hit(truck, 200f);
        Assert.Equal(0.4f, truck.meshRenderer!.Material.Damage, 0.001f);
        Assert.Equal(0f, ((VehicleBehavior)range.Targets[1]).meshRenderer!.Material.Damage);
        Assert.False(truck.damagedFX!.ActiveSelf);
        Hit(truck, 50f);
        Assert.True(truck.damagedFX.ActiveSelf);

        Kill(truck);
        // The wreck is active while the truck is not, so it cannot remain a child of the truck,
        // whose inactive state would hide it.
        Assert.Equal((false, true), (truck.Owner.ActiveInHierarchy, truck.destroyedVersion!.ActiveInHierarchy));
    }

    [Theory]
    [InlineData(2f, 4, 2f)]
    [InlineData(10f, 12, 14f)]
    public void A_hit_sheds_about_half_its_debris_budget_and_the_chips_soon_go(float damage, int chips, float budgetLeft)
    {
        using var range = new TargetRange(("desert-building-small", 0, 0)).Start();
        var house = (DestructiblePropBehavior)range.Targets[0];
        // Damage times this rate is the budget. A hit of 2 gives 6, of which 4 are spent and 2
        // stay. A hit of 10 gives 30 and leaves 14, so 16 are spent although 12 chips appear: the
        // number of chips and the amount spent need not match.
        house.debrisPerDamage = 3f;

        Hit(house, damage);

        Assert.Equal((chips, budgetLeft), (Scenes.FindAll<DebrisPiece>().Count, house.cachedDamaged));
        range.Run(3.2f);
        Assert.Empty(Scenes.FindAll<DebrisPiece>());
    }

    [Fact]
    public void A_weak_machine_keeps_a_share_of_the_pieces_which_freeze_where_they_land()
    {
        using var range = new TargetRange(("desert-building-small", 0, 0)).Start();
        // Set before the kill, so that the building breaks up under the limits of this machine.
        Hardware.Current = new Hardware(Platform.Linux, ProcessorCount: 8, ProcessorMegahertz: 2000, MemoryMegabytes: 4000);
        var pieces = ((DestructiblePropBehavior)range.Targets[0]).destroyedVersion!.Get<DebrisOptimizer>().rigidbodies;

        Kill(range.Targets[0]);
        range.Run(5.1f);

        // Of the pieces, those at index 4 and 8 stay active and the rest are switched off. Being
        // kinematic, piece 4 no longer falls.
        Assert.Equal([pieces[4], pieces[8]], pieces.Where(piece => piece.Owner.ActiveSelf));
        Assert.True(pieces[4] is { IsKinematic: true, Transform.Position.Y: > 0f and < 2.5f });
    }

    [Fact]
    public void Explosives_go_off_link_by_link()
    {
        using var range = new TargetRange(
            ("fuel-truck", 0, 0), ("barrel", 7, 0), ("barrel", 12, 0), ("rifleman", 17, 0), ("rifleman", 20, 0)).Start();

        Kill(range.Targets[0]);

        // The fuel truck is dead at once, and each further run of 0.12 seconds adds exactly one
        // victim: the barrel at 7, the one at 12, then the soldier at 17. The soldier at 20 is 8
        // away from the last barrel and out of its reach.
        for (var fallen = 1; fallen <= 4; fallen++)
        {
            Assert.Equal(fallen, range.Targets.Count(target => target.isDead));
            range.Run(0.12f);
        }

        Assert.False(range.Targets[4].isDead);
    }

    [Theory]
    [InlineData(WeaponType.Big, true)]
    [InlineData(WeaponType.Medium, true)]
    [InlineData(WeaponType.Small, false)]
    public void A_protection_system_shoots_down_all_but_small_fire(WeaponType slot, bool intercepted)
    {
        using var range = new TargetRange(("protection-system", 0, 0)).Start();
        var shot = range.Spawn(new SceneObject("Shot").OnLayer("Projectile").At(6f, 20f, 0f).With(
            new Body { UseGravity = false }, new SphereCollider(), new Dud { weaponData = new WeaponData { weaponType = slot } }));
        // Without gravity the shot falls 14 in 0.7 seconds, from 20 to 6. It never gets to the
        // ground, so if it is destroyed, the system did it.
        shot.Get<Body>().Velocity = Vector3.Down * 20f;

        range.Run(0.7f);

        Assert.Equal((intercepted, intercepted), (shot.IsDestroyed, range.Data.trophyTips.value));
    }

    [Fact]
    public void A_protection_system_bursts_the_round_that_it_caught_and_spares_the_next_shot_from_the_same_instance()
    {
        using var range = new TargetRange(("protection-system", 0, 0)).Start();
        var howitzer = Catalog.Get<WeaponData>("howitzer");
        var template = howitzer.bulletTemplate;
        Assert.True(ObjectPooler.IsPooledOriginal(template));
        var system = Scenes.Find<ActiveProtectionSystem>()!;
        var burst = ObjectPooler.Instance!.objectPools.Find(pool => pool.original == system.explosionTemplate)!;

        var caught = FireUp(new Vector3(6f, 4f, 0f));
        // The trigger is called by hand, which fixes the place and moment of the catch instead of
        // leaving them to physics.
        system.OnTriggerEnter(caught.Find<Collider>()!);
        range.Run(0.3f);

        Assert.Contains(caught.Get<PooledObject>(), ObjectPooler.Instance.objectPools.Find(pool => pool.original == template)!.pool);
        Assert.Equal(new Vector3(6f, 4f, 0f), Assert.Single(burst.used).Transform.Position);

        // Caught again, and sent back to its pool before the interceptor arrives.
        caught = FireUp(new Vector3(6f, 4f, 0f));
        system.OnTriggerEnter(caught.Find<Collider>()!);
        // The interception is still pending when the round goes back to its pool and is handed out
        // again elsewhere. The system must notice that its target is no longer the same shot, or
        // it would destroy the new one.
        ObjectPooler.Destroy(caught);
        var next = FireUp(new Vector3(-60f, 4f, 60f));
        range.Run(0.3f);

        Assert.Same(caught, next);
        Assert.True(next.ActiveInHierarchy && next.Get<BulletBehavior>().Enabled);

        // Takes a round from the pool, pointing upwards, and gives it the howitzer's data, since
        // no weapon fires it here and the system tells rounds apart by their weapon's slot.
        SceneObject FireUp(Vector3 from)
        {
            var round = ObjectPooler.Instantiate(template, from, Quaternion.Look(Vector3.Up, Vector3.Forward))!;
            round.Get<BulletBehavior>().weaponData = howitzer;
            return round;
        }
    }

    [Fact]
    public void A_protection_system_hides_markers_until_it_dies_and_is_never_counted()
    {
        // The system is given an occupant, yet the count stays at 1 for the rifleman alone, both
        // before and after its death.
        using var range = new TargetRange(() => [Infantry.Rifleman().At(6f, 0f, 0f), Occupied(Protection.ProtectionSystem())]).Start();
        var marker = range.Targets[0].marker!.Owner;
        Assert.Equal(1, range.Remaining);
        range.Data.chosenWeapon.value = (int)WeaponType.Small;
        Assert.True(marker.ActiveSelf);
        range.Data.chosenWeapon.value = (int)WeaponType.Big;
        Assert.False(marker.ActiveSelf);

        Kill(range.Targets[1]);

        // The big weapon is still chosen here, so it is the system's death that brings the marker
        // back.
        Assert.True(marker.ActiveSelf);
        Assert.Equal(1, range.Remaining);
        Assert.Equal([("protection_system", 50f)], ShootEventManager.GetEvents().Select(scored => (scored.description, scored.points)));

        static SceneObject Occupied(SceneObject system)
        {
            system.FindInChildren<Shootable>(includeInactive: true)!.occupants = 1;
            return system;
        }
    }

    [Fact]
    public void A_boat_leaves_wreckage_that_floats_and_then_sinks()
    {
        using var range = new TargetRange(() =>
            [Machines.Boat().At(0f, 0f, 900f), Machines.Car(), Zones.Sea(new Vector2(200f)).At(0f, 0f, 900f)]).Start();

        Kill(range.Targets[0]);
        range.Run(5.5f);

        // Assert.All passes on an empty list, so the pieces have to be shown to exist first. They
        // float around the surface at this point and are gone after sinking.
        Assert.NotEmpty(Scenes.FindAll<BuoyancyBehavior>());
        Assert.All(Scenes.FindAll<BuoyancyBehavior>(), piece => Assert.InRange(piece.Transform.Position.Y, -1.2f, 0.5f));
        range.RunUntil(() => Scenes.Find<BuoyancyBehavior>() is null);
    }

    [Fact]
    public void A_shot_into_the_sea_splashes_by_its_size()
    {
        using var range = new TargetRange(() => [Zones.Sea(new Vector2(200f)).At(0f, 0f, 900f)]).Start();
        range.Spawn(new SceneObject("Shot").OnLayer("Projectile").At(0f, 1f, 900f)
            .With(new Body(), new SphereCollider(), new Dud { explosionRadius = 10f }));

        range.Run(0.6f);

        // The splash is parented to the object that is cleaned on restart. Its scale is 0.3 of the
        // blast radius: 10 gives 3.
        Assert.Equal(3f, Assert.Single(range.Data.cleanAfterRestart!.Transform.Children).LocalScale.X, 0.001f);
    }

    /// <summary>
    /// Adds nothing to WeaponBehavior, so a test can set the weapon data or blast radius and move
    /// the body itself.
    /// </summary>
    private sealed class Dud : WeaponBehavior;
}

/*
 * Checks which contact and trigger callbacks are raised, how often and in what order, mostly by
 * hanging a TouchLog on a body or trigger in the yard. Handlers set through OnHit change the world
 * in the middle of a callback, as a shell or a mine would. The ground answers to the name \"Wall\"
 * in the logs.
 */
namespace Engine.Tests.Simulation;

public sealed class TouchTests : IDisposable
{
    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Theory]
    [InlineData("Wall", 0f)]
    [InlineData("Soldier", 1.8f)]
    public void A_shell_at_300_metres_a_second_bursts_once_on_the_first_thing_in_its_way(string target, float top)
    {
        if (target == "Soldier")
        {
            var capsule = new CapsuleCollider { Radius = 0.3f, Height = 1.8f, Center = Vector3.Up * 0.9f };
            _yard.Spawn(new SceneObject("Soldier").With(new Body { IsKinematic = true }, capsule));
        }

        for (var shot = 0; shot < 1000; shot++)
        {
            // Half the target's height: the ground's surface at 0, or the soldier's middle at 0.9.
            var aim = Vector3.Up * top / 2f;
            var heading = Quaternion.Euler(Rng.Range(15f, 90f), Rng.Range(0f, 360f), 0f) * Vector3.Forward;
            // At 300 m/s a step of 0.02 s covers 6 m, ten times the soldier's width, so testing
            // only the end positions would let shells through. Random distances vary where in a
            // step the hit falls.
            var start = aim - heading * Rng.Range(2f, 60f);
            var shell = _yard.Spawn(new SceneObject("Shell").At(start)
                .With(new Body { UseGravity = false, Velocity = heading * 300f }, new SphereCollider { Radius = 0.1f })
                .With(new TouchLog(), out var log));
            var burst = Vector3.Zero;
            log.OnHit = () =>
            {
                burst = shell.Transform.Position;
                // Destroying the shell inside the callback must also silence further hits, or
                // Assert.Single below fails.
                EngineObject.Destroy(shell);
            };

            _yard.Step(4, Time.LongestFrame);

            var hit = Assert.Single(log.Hits);
            Assert.Equal(target, hit.Other.Name);
            // At the moment of the callback the shell's centre must be about its radius of 0.1
            // from the hit point, not where the full step would have carried it.
            Assert.InRange(Vector3.Distance(burst, hit.Point), 0f, 0.15f);
            Assert.True(Vector3.Distance(hit.Point, hit.Collider.ClosestPoint(hit.Point)) < 0.02f, $"Shot {shot} burst in the air at {hit.Point}.");
            Assert.True(Vector3.Distance(hit.Point, aim) < 1f && Vector3.Dot(hit.Normal, heading) < 0f, $"Shot {shot}: {hit}");
        }
    }

    [Fact]
    public void A_contact_lasts_through_sleep_and_ends_when_the_body_leaves()
    {
        var crate = _yard.Crate(Vector3.Up * 0.7f);
        var log = crate.Owner.Add<TouchLog>();

        _yard.Run(2f);
        Assert.True(crate.IsSleeping);
        crate.Velocity = Vector3.Up * 8f;
        // Thrown up at 8 m/s, the crate is still in the air after half a second, so no second hit
        // is logged.
        _yard.Run(0.5f);

        Assert.Equal(["hit Wall", "touch Wall", "part Wall"], log.Entries);
    }

    [Fact]
    public void A_mine_that_lands_in_a_corner_sticks_once_and_rides_along()
    {
        var truck = _yard.Wall(new Vector3(1f, 1f, 0f), new Vector3(1f, 2f, 9f));
        // The crate's right side is at 0.51 and its bottom at -0.01, so it overlaps truck and
        // ground by 1 cm each and both contacts begin together. The handler makes it kinematic on
        // the first, and the second must then go unreported.
        var mine = _yard.Crate(new Vector3(0.01f, 0.49f, 0f));
        var log = mine.Owner.Add<TouchLog>();
        log.OnHit = () =>
        {
            mine.IsKinematic = true;
            mine.Transform.SetParent(truck.Transform);
        };

        _yard.Run(0.5f);
        truck.Transform.Position += Vector3.Forward * 20f;

        Assert.Single(log.Hits);
        // The sphere lies inside the moved mine but clear of the truck, whose side is at 0.5, and
        // of the ground.
        Assert.Equal(mine, Assert.Single(Physics.OverlapSphere(new Vector3(-0.4f, 0.8f, 20f), 0.1f)).Body);
    }

    [Fact]
    public void A_trigger_spawned_or_scaled_over_resting_colliders_reports_them()
    {
        var crate = _yard.Crate(Vector3.Up * 0.5f);
        _yard.Wall(new Vector3(4f, 1f, 0f), Vector3.One).Name = "Rock";
        _yard.Run(2f);

        var cloud = _yard.Wall(Vector3.Up, Vector3.One, isTrigger: true);
        var log = cloud.Owner.Add<TouchLog>();
        _yard.StepPhysics(2);
        crate.Get<Collider>().Enabled = false;
        // Nine times as wide, the cloud reaches x = 4.5 and covers the rock. The crate's collider
        // was disabled before the same step, so its exit and the rock's entry are told together.
        cloud.Transform.LocalScale = new Vector3(9f, 1f, 1f);
        _yard.StepPhysics();

        Assert.Equal(["enter Crate", "stay Crate", "exit Crate", "enter Rock"], log.Entries);
    }

    [Fact]
    public void A_fast_body_is_reported_by_a_thin_trigger_that_it_passes_in_one_step()
    {
        var log = _yard.Wall(Vector3.Up * 50f, new Vector3(9f, 0.1f, 9f), isTrigger: true).Owner.Add<TouchLog>();
        // Falling 6 m a step, the crate is at 53 after one step and at 47 after the next, and
        // overlaps the trigger at 50 in neither. The crossing itself must be noticed, with an exit
        // and no stay.
        _yard.Crate(Vector3.Up * 59f, new Body { Velocity = Vector3.Down * 300f });

        _yard.StepPhysics(4);

        Assert.Equal(["enter Crate", "exit Crate"], log.Entries);
    }

    [Fact]
    public void Ignored_layers_and_ignored_pairs_pass_through_each_other()
    {
        var (ghost, exempt, plain) = (_yard.Crate(Vector3.Up), _yard.Crate(new Vector3(3f, 1f, 0f)), _yard.Crate(new Vector3(6f, 1f, 0f)));
        ghost.Owner.Layer = 31;
        Physics.IgnoreLayers(0, 31);
        _yard.Ground.Ignore(exempt.Get<Collider>());

        _yard.Run(1f);

        // In one second of free fall a crate drops about 4.9 m, well below the ground; the plain
        // one shows that the ground still carries others.
        Assert.Equal([true, true, false], new[] { ghost, exempt, plain }.Select(crate => crate.Transform.Position.Y < 0f));
    }
}

/*
 * Drives rigid bodies, joints and blasts in a small test yard and checks where they end up. A test
 * places its objects, lets time pass by whole frames, by fixed physics steps or until a condition
 * holds within a time limit, and then reads transforms and velocities. The expected values follow
 * from one metre crates on ground at height zero, and from a fixed step of 0.02 s unless a test
 * sets another.
 */
namespace Engine.Tests.Simulation;

public sealed class BodyTests : IDisposable
{
    private readonly Yard _yard = new();

    public void Dispose() => _yard.Dispose();

    [Theory]
    [InlineData(0.02f)]
    [InlineData(0.002f)]
    public void A_thrown_crate_slides_to_rest_and_falls_again_when_the_ground_goes(float step)
    {
        Time.FixedStep = step;
        var crate = _yard.Crate(new Vector3(200f, 2f, 0f), new Body { Velocity = Vector3.Right * 3f });

        _yard.RunUntil(() => crate.IsSleeping, 4f);
        // A one metre crate at rest has its centre at 0.5; the range allows it to sink in by 2 cm.
        Assert.InRange(crate.Transform.Position.Y, 0.48f, 0.51f);
        Assert.InRange(crate.Transform.Position.X, 201f, 204f);

        // The crate is asleep by now, so losing its support has to wake it.
        _yard.Ground.Enabled = false;
        _yard.RunUntil(() => crate.Transform.Position.Y < -1f, 1f);
    }

    /// <summary>
    /// With mass 2 and a 0.02 s step, a push of 10 gives 10 / 2 * 0.02 = 0.1 as a force, 10 * 0.02
    /// = 0.2 as an acceleration, 10 / 2 = 5 as an impulse and 10 as a velocity change.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void A_push_wakes_a_body_and_acts_once_along_its_free_axes(ForceMode mode, float speed)
    {
        var crate = _yard.Crate(Vector3.Up * 5f, new Body { Mass = 2f, UseGravity = false, Freezes = Freeze.PositionZ });
        // A second without gravity or motion gives the crate time to fall asleep before the push.
        _yard.Run(1f);

        crate.AddForce(new Vector3(10f, 0f, 10f), mode);
        // Three steps show that the push is spent in the first: a force that stayed on would reach
        // 0.3.
        _yard.StepPhysics(3);

        Assert.Equal(speed, crate.Velocity.X, 1e-3f);
        Assert.Equal(0f, crate.Transform.Position.Z, 1e-4f);
    }

    [Fact]
    public void A_blast_throws_up_and_away_within_its_radius()
    {
        var (near, far) = (_yard.Crate(new Vector3(2f, 0.5f, 0f)), _yard.Crate(new Vector3(9f, 0.5f, 0f)));

        foreach (var crate in new[] { near, far })
            crate.AddExplosionForce(10f, Vector3.Zero, 5f, lift: 1f, ForceMode.Impulse);

        // The near crate's closest side is 1.5 m from the blast, which leaves 10 * (1 - 1.5 / 5) =
        // 7. The far crate's is 8.5 m away, outside the radius of 5.
        Assert.Equal(7f, near.Velocity.Length(), 0.01f);
        Assert.True(near.Velocity is { X: > 1f, Y: > 1f } && near.AngularVelocity.Length() > 1f);
        Assert.Equal(Vector3.Zero, far.Velocity);
    }

    [Fact]
    public void A_body_moves_evenly_between_steps_even_while_its_transform_is_turned()
    {
        var crate = _yard.Crate(Vector3.Up * 5f, new Body { UseGravity = false, Velocity = Vector3.Right * 6f });
        _yard.Step(3);

        for (var frame = 0; frame < 20; frame++)
        {
            var before = crate.Transform.Position.X;
            crate.Transform.Rotate(Vector3.Up * 5f);
            _yard.Step();
            // At 6 m/s a frame of 1/60 s covers 0.1 m. Frames and 0.02 s steps do not line up, so
            // the shown position has to be smoothed between steps, and turning the transform must
            // not disturb that.
            Assert.Equal(0.1f, crate.Transform.Position.X - before, 1e-3f);
        }

        Assert.Equal(100f, crate.Transform.EulerAngles.Y, 0.1f);
    }

    [Fact]
    public void Colliders_below_a_body_carry_it_and_follow_when_they_are_moved()
    {
        var table = _yard.Spawn(new SceneObject("Table").At(0f, 3f, 0f).With(new Body(), out var body)
            .Containing(new SceneObject("Foot").At(4f, -1f, 0f).With(new BoxCollider(), out var foot)));

        _yard.RunUntil(() => table.Transform.Position.Y < 2f && body.IsSleeping, 3f);
        // The foot's centre rests at 0.5 and hangs 1 m below the table's origin, which puts the
        // table at 1.5.
        Assert.True(Vector3.Distance(new Vector3(0f, 1.5f, 0f), table.Transform.Position) < 0.03f);

        foot.Transform.LocalPosition = new Vector3(4f, 0f, 0f);
        // With the foot level with the origin the table comes down to 0.5. It was asleep, so
        // moving a child collider must wake the body.
        _yard.RunUntil(() => table.Transform.Position.Y < 0.52f, 2f);
    }

    [Fact]
    public void A_welded_body_is_carried_until_its_carrier_is_destroyed()
    {
        var bolt = _yard.Spawn(new Body { UseGravity = false, Mass = 100f, Velocity = Vector3.Forward * 10f, Freezes = Freeze.PositionY });
        bolt.Transform.Position = Vector3.Up * 5f;
        var load = _yard.Crate(Vector3.Up * 5f);
        load.Owner.Add(new FixedJoint { ConnectedBody = bolt });

        _yard.Run(1f);
        // The weld has to hold in both states: first the heavy bolt pulls the load along under its
        // own momentum, then it stands still as a kinematic body and keeps the load from falling.
        bolt.IsKinematic = true;
        _yard.Run(1f);
        Assert.True(bolt.Transform.Position.Z > 9f && Vector3.Distance(bolt.Transform.Position, load.Transform.Position) < 0.3f);

        EngineObject.Destroy(bolt.Owner);
        _yard.RunUntil(() => load.Transform.Position.Y < 1f, 2f);
    }

    [Theory]
    [InlineData(0f, 20f, 80f)]
    [InlineData(0f, -20f, -10f)]
    [InlineData(30f, 20f, 80f)]
    [InlineData(30f, -20f, -10f)]
    public void A_limb_that_starts_bent_stops_at_limits_counted_from_its_rest_pose(float swing, float spin, float limit)
    {
        var joint = new LimbJoint { Axis = Vector3.Right, Swing = swing, MinTwist = -10f, MaxTwist = 80f };
        var limb = _yard.Spawn(new SceneObject("Limb").At(0f, 5f, 0f).Turned(40f, 0f, 0f)
            .With(new Body { UseGravity = false }, new BoxCollider(), joint));

        // 2 radians a second for 100 steps of 0.02 s would turn the limb about 229 degrees, far
        // past either limit. It starts at 40 degrees yet must stop at 80 or -10; limits counted
        // from the starting pose would stop it at 120 or 30.
        for (var step = 0; step < 100; step++)
        {
            limb.Get<Body>().AngularVelocity = Vector3.Right * spin * 0.1f;
            _yard.StepPhysics();
        }

        Assert.True(Quaternion.Angle(Quaternion.Euler(limit, 0f, 0f), limb.Transform.Rotation) < 5f, $"{limb.Transform.EulerAngles}");
    }

    [Fact]
    public void Unloading_leaves_no_bodies_and_idle_limbs_never_enter_the_solver()
    {
        Scenes.Define("Level", () =>
        [
            new SceneObject("Rock").With(new SphereCollider()),
            new SceneObject("Limb").With(new Body { IsKinematic = true }, new BoxCollider { Enabled = false }, new LimbJoint()),
            new SceneObject("Lamp").At(0f, 3f, 0f).With(new Body(), new BoxCollider(), new LimbJoint()),
        ]);

        for (var round = 0; round < 50; round++)
        {
            Scenes.Load("Level");
            _yard.Step(6);
            // The ground, the rock and the lamp count. The limb is kinematic and its only collider
            // is disabled, so it does not. After unloading only the ground is left, and repeated
            // rounds would expose a body left behind.
            Assert.Equal(3, Physics.BodyCount);
            Scenes.Unload("Level");
            _yard.Step(6);
            Assert.Equal(1, Physics.BodyCount);
        }
    }

    [Fact]
    public void The_same_seed_gives_the_same_poses()
    {
        // Tumble builds yards of its own, so the shared one is cleared away first. The test class
        // disposes it again afterwards, so Yard.Dispose must bear a second call.
        _yard.Dispose();
        Assert.Equal(Tumble(), Tumble());

        static List<Matrix4x4> Tumble()
        {
            using var yard = new Yard();
            var crates = Enumerable.Range(0, 40).Select(i => yard.Crate(new Vector3(Rng.Range(-1f, 1f), 1f + i, Rng.Range(-1f, 1f)))).ToList();
            for (var blast = 0; blast < 10; blast++)
            {
                yard.StepPhysics(100);
                crates.ForEach(crate => crate.AddExplosionForce(6f, crates[blast].Transform.Position, 6f, 1f, ForceMode.Impulse));
            }

            // Whole matrices are compared without tolerance, so the smallest drift between the two
            // runs fails the test.
            return crates.ConvertAll(crate => crate.Transform.LocalToWorld);
        }
    }
}

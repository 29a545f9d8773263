/*
 * Checks rotations, damping, curves and the random stream on which other code relies. Most tests
 * compare single worked values, while the one on Euler angles samples many random rotations with
 * CsCheck.
 */
using CsCheck;

namespace Engine.Tests.Numerics;

public sealed class NumberTests
{
    /// <summary>
    /// Right angles are mixed in on purpose, since a pitch of 90 degrees lets several sets of
    /// angles describe one rotation.
    /// </summary>
    private static readonly Gen<float> Angle = Gen.OneOf(Gen.Float[-360f, 360f], Gen.OneOfConst(0f, 90f, -90f, 180f));

    [Fact]
    public void Space_is_left_handed_and_Euler_angles_turn_about_z_then_x_then_y()
    {
        Assert.True((Quaternion.Euler(0, 90, 0) * Vector3.Forward).IsNear(Vector3.Right));
        // Turning about z takes right to up, about x takes up to forward, and about y takes
        // forward back to right. Another order would end elsewhere.
        Assert.True((Quaternion.Euler(90, 90, 90) * Vector3.Right).IsNear(Vector3.Right));
        // Angles come back between 0 and 360, so -10 is read as 350.
        Assert.True(Quaternion.Euler(-10, -20, -30).EulerAngles is { X: > 349.9f and < 350.1f, Y: > 339.9f and < 340.1f, Z: > 329.9f and < 330.1f });
    }

    [Fact]
    public void Any_rotation_survives_Euler_angles_and_a_look() => Gen.Select(Angle, Angle, Angle).Sample((x, y, z) =>
    {
        var rotation = Quaternion.Euler(x, y, z);
        // Compares the rotations and not the angles, because different angles can mean the same
        // rotation.
        return Quaternion.Angle(rotation, Quaternion.Euler(rotation.EulerAngles)) < 0.5f
            && Quaternion.Angle(rotation, Quaternion.Look(rotation * Vector3.Forward, rotation * Vector3.Up)) < 0.1f;
    });

    [Fact]
    public void Degenerate_rotations_are_safe()
    {
        Assert.Equal(Vector3.One, default(Quaternion) * Vector3.One);
        Assert.Equal(Quaternion.Identity, Quaternion.Look(Vector3.Zero));
        // Looking straight down runs parallel to the usual up direction, and the opposite vectors
        // below have no single axis to turn about.
        Assert.True((Quaternion.Look(Vector3.Down) * Vector3.Forward).IsNear(Vector3.Down));
        Assert.True((Quaternion.FromTo(Vector3.Up, Vector3.Down) * Vector3.Up).IsNear(Vector3.Down));
    }

    [Theory]
    [InlineData(0f, 0.3f, 0f)]
    [InlineData(0.02f, float.PositiveInfinity, 0f)]
    [InlineData(0.02f, 0f, 10f)]
    [InlineData(0.02f, 0.1f, 10f)]
    public void Damping_stays_finite_and_never_overshoots(float deltaTime, float smoothTime, float end)
    {
        // The cases that should arrive start at a speed of 1000 towards 10, which would carry them
        // past it if nothing held them back.
        var (value, velocity) = (0f, end * 100f);
        for (var i = 0; i < 200; i++)
            Assert.InRange(value = Maths.SmoothDamp(value, 10f, ref velocity, smoothTime, deltaTime), 0f, 10f);

        Assert.Equal(end, value, 0.001f);
    }

    /// <summary>
    /// At time 1 a quarter of the span has passed. The straight curve gives 10 + 40 / 4 = 20, and
    /// the eased one 10 + 40 * (3 * 0.0625 - 2 * 0.015625) = 16.25. Times outside 0 to 4 take the
    /// value of the nearer end.
    /// </summary>
    [Theory]
    [InlineData(-1f, 10f, 10f)]
    [InlineData(1f, 20f, 16.25f)]
    [InlineData(2f, 30f, 30f)]
    [InlineData(9f, 50f, 50f)]
    public void Curves_follow_their_tangents_and_clamp(float time, float linear, float eased)
    {
        Assert.Equal(linear, Curve.Linear((0f, 10f), (4f, 50f)).Evaluate(time));
        Assert.Equal(eased, Curve.Eased((0f, 10f), (4f, 50f)).Evaluate(time), 0.001f);
    }

    [Fact]
    public void The_generator_gives_the_numbers_that_saved_seeds_rely_on()
    {
        var stream = new RandomStream(42);
        var start = stream.State;
        int[] Draw() => [.. Enumerable.Range(0, 5).Select(_ => stream.Range(0, 1000))];

        // These literal numbers are the contract: a generator that draws others would change what
        // a saved seed leads to.
        Assert.Equal([761, 418, 448, 266, 959], Draw());
        // Putting back the state must replay the same draws.
        stream.State = start;
        Assert.Equal([761, 418, 448, 266, 959], Draw());
    }
}

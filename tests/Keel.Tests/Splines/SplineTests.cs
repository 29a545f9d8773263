/*
 * Checks the direction, angle, length and progress that Spline derives from its points. The
 * Through helper spawns a spline at the origin with one child per point; the spline's own position
 * is the first point, so even a single child makes a curve.
 */
using Keel.Splines;

namespace Keel.Tests.Splines;

public sealed class SplineTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The mapping is not mirrored: 170 degrees reads as Back, -170 as Left.
    /// </summary>
    [Theory]
    [InlineData(40f, Spline.Direction.Forward)]
    [InlineData(90f, Spline.Direction.Right)]
    [InlineData(-90f, Spline.Direction.Left)]
    [InlineData(170f, Spline.Direction.Back)]
    [InlineData(-170f, Spline.Direction.Left)]
    public void A_bend_has_a_direction_and_an_angle(float turn, Spline.Direction expected)
    {
        var corner = Vector3.Forward * 10f;

        // The first leg runs 10 forward from the origin, the second leaves the corner turned by
        // the tested angle.
        var spline = Through(new Spline(), corner, corner + Quaternion.Euler(0f, turn, 0f) * corner);

        Assert.Equal(expected, spline.direction);
        Assert.Equal(turn, spline.angle, 0.5f);
    }

    [Fact]
    public void Progress_runs_from_the_first_point_to_the_last_and_follows_new_children()
    {
        var spline = Through(new Spline(), Vector3.Right * 10f);
        // Positions before the start and past the end are clamped to 0 and 1.
        Assert.Equal([0f, 1f], new[] { -5f, 15f }.Select(x => spline.GetSplineProgression(Vector3.Right * x)));

        spline.Owner.Containing(new SceneObject("further").At(20f, 0f, 0f));
        // Added children count from the next Step on; x = 10 is then half of 20.
        _host.Step();

        Assert.Equal(0.5f, spline.GetSplineProgression(Vector3.Right * 10f), 0.001f);
        Assert.True(spline.IsLastPoint(spline.GetCloserPoint(Vector3.Right * 20f)));
    }

    [Fact]
    public void Degenerate_curves_still_answer_with_numbers()
    {
        // Without children there is no curve, and -1 says so.
        Assert.Equal(-1f, Through(new Spline()).GetSplineProgression(Vector3.One));
        Assert.False(Through(new Spline()).IsLastPoint(default));

        // Its samples stand still at the origin, and so are indistinguishable from no sample.
        Assert.Equal(-1f, Through(new Spline(), Vector3.Zero).GetSplineProgression(Vector3.One));
        // Even the lowest tested resolution must measure the full length of a straight line.
        Assert.Equal(3f, Through(new Spline { resolution = 1 }, Vector3.Up * 3f).length);
    }

    private Spline Through(Spline spline, params Vector3[] points) =>
        _host.Spawn(new SceneObject("spline").With(spline).Containing(points.Select(point => new SceneObject("point").At(point)))).Get<Spline>();
}

/*
 * Checks the debug line of the ground check by reading the vertices that the runtime drawer
 * collected. The constructor turns on debug build mode and lays a floor; the test then needs both
 * an active drawer and the ability's debug flag for a line to appear.
 */
using Keel.Characters.Abilities;
using Keel.Debugging;

namespace Keel.Tests.Characters;

public sealed class GroundCheckDrawingTests : IDisposable
{
    private readonly KeelHost _host = new();

    public GroundCheckDrawingTests()
    {
        App.IsDebugBuild = true;
        Walkers.Floor(_host);
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(true, true, true)]
    [InlineData(false, true, false)]
    [InlineData(true, false, false)]
    public void The_ground_ray_is_drawn_in_green_down_from_the_colliders_middle_only_while_debug_drawing_is_on(bool drawingOn, bool debug,
        bool drawn)
    {
        var drawer = _host.Spawn(new SceneObject(KeelRuntimeDebug.ObjectName).With(new KeelRuntimeDebug()));
        drawer.SetActive(drawingOn);
        var walker = Walkers.Walker("Walker", Vector3.Zero);
        var ability = walker.Get<BaseGroundedAbility>();
        ability.debug = debug;
        _host.Step(3);

        // Shows that the check itself ran, so an empty drawing in the other cases is down to the
        // switches.
        Assert.True(ability.IsGrounded);
        var bounds = walker.Get<Collider>().Bounds;
        // One line is two vertices: the collider's centre, and a point below its underside by the
        // ray's length.
        var expected = drawn ? [bounds.Center, bounds.Center + Vector3.Down * (bounds.Extents.Y + ability.rayLength)] : Array.Empty<Vector3>();
        var lines = drawer.Get<KeelRuntimeDebug>().DepthTestedVertices;
        Assert.Equal(expected, lines.Select(vertex => vertex.Position));
        Assert.All(lines, vertex => Assert.Equal((Color32)Color.Green, vertex.Color));
    }
}

/*
 * Builds a draw list for one billboard seen by a tilted camera and judges the result in screen
 * space. The constructor spawns the camera, the test adds a sprite with a turn of its own, and the
 * four vertices are projected back through the same camera. Upright shape, proportions, foot and
 * height are then read from the projected corners.
 */
using Engine.Rendering.Drawing;
using Testing;

namespace Engine.Tests.Rendering;

public sealed class SpriteRendererTests : IDisposable
{
    private readonly TestHost _host = new();
    private readonly DrawList _list = new();
    private readonly Camera _camera = new() { IsMain = true, FieldOfView = 40 };

    public SpriteRendererTests() =>
        _host.Spawn(new SceneObject("Camera").At(4, 20, -30).Turned(30, -10, 0).With(_camera));

    public void Dispose() => _host.Dispose();

    public static TheoryData<float, float, float> Turns => new() { { 0, 0, 0 }, { 70, 0, 0 }, { 20, 130, -45 } };

    [Theory]
    [MemberData(nameof(Turns))]
    public void A_billboard_stands_upright_on_the_screen_over_its_point_whatever_its_objects_turn(float x, float y, float z)
    {
        var point = new Vector3(3, 1, 5);
        var sprite = new Sprite(new Texture(200, 100)) { Pivot = new Vector2(0.5f, 0) };
        _host.Spawn(new SceneObject("Billboard").At(point).Turned(x, y, z).With(new SpriteRenderer { Sprite = sprite, FacesCamera = true }));

        _list.Build(_camera);

        var geometry = Assert.Single(_list.Blended.Calls).Geometry;
        var corners = geometry.Vertices.ToArray().Select(vertex => _camera.WorldToScreen(vertex.Position)).ToArray();
        Assert.Equal(4, corners.Length);
        var (low, high) = (corners.Aggregate(Vector3.Min), corners.Aggregate(Vector3.Max));
        // Here != acts as exclusive or: a corner must lie on exactly one of the two extremes on
        // both axes. A tilted quad has corners between the extremes, and a collapsed one has
        // corners on both.
        Assert.All(corners, corner => Assert.True(
            Near(corner.X, low.X) != Near(corner.X, high.X) && Near(corner.Y, low.Y) != Near(corner.Y, high.Y), "a corner of an upright rectangle"));
        Assert.Equal(2, (high.X - low.X) / (high.Y - low.Y), 0.01f);
        var foot = _camera.WorldToScreen(point);
        // The pivot (0.5, 0) is the bottom centre of the picture, so the object's point must
        // project to the middle of the lower edge.
        Assert.Equal((foot.X, foot.Y), ((low.X + high.X) / 2, low.Y), new PairWithin(0.05f));
        // Both ends are taken back to the world at the foot's depth, so perspective cancels out;
        // the 100 pixel high picture must measure 1 metre.
        var metresHigh = Vector3.Distance(_camera.ScreenToWorld(low with { Z = foot.Z }), _camera.ScreenToWorld(low with { Y = high.Y, Z = foot.Z }));
        Assert.Equal(1, metresHigh, 0.01f);
    }

    private static bool Near(float one, float other) => MathF.Abs(one - other) < 0.05f;

    private sealed class PairWithin(float tolerance) : IEqualityComparer<(float, float)>
    {
        public bool Equals((float, float) one, (float, float) other) =>
            MathF.Abs(one.Item1 - other.Item1) <= tolerance && MathF.Abs(one.Item2 - other.Item2) <= tolerance;

        /// <summary>
        /// Pairs within tolerance count as equal and equal values need equal hashes, so all share
        /// one.
        /// </summary>
        public int GetHashCode((float, float) value) => 0;
    }
}

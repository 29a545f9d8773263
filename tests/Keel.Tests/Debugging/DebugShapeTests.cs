/*
 * Draws shapes through KeelDebug and checks what the drawer, KeelRuntimeDebug, holds afterwards.
 * The constructor turns debug mode on, spawns the drawer and a tilted main camera, and steps once
 * so that each test starts with a live Instance. Line shapes can be read from its list as soon as
 * the call returns, through Queued and Ends, while graphs are read after a step. Expected
 * positions are worked out from the same camera or collider that was drawn.
 */
using Keel.Debugging;

namespace Keel.Tests.Debugging;

/// <summary>The shapes of the debug-drawing door that are built from the camera, the colliders and a graph's values.</summary>
public sealed class DebugShapeTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly Camera _camera;

    public DebugShapeTests()
    {
        // Without this the drawing methods queue nothing, as the release-build test shows by
        // turning it off again.
        App.IsDebugBuild = true;
        _host.Spawn(new SceneObject(KeelRuntimeDebug.ObjectName).With(new KeelRuntimeDebug()));
        _camera = _host.Spawn(new Camera { IsMain = true, FieldOfView = 40f, NearPlane = 0.5f, FarPlane = 50f, Aspect = 16f / 9f });
        _camera.Transform.SetPose(new Vector3(0f, 10f, -10f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.6f, 0f));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// Entries whose line has expired stay in the drawer's list for reuse, so the occupied ones
    /// have to be picked out.
    /// </summary>
    private static List<KeelRuntimeDebug.DrawLineEntry> Queued => [.. KeelRuntimeDebug.Instance!.Lines.Where(line => line.occupied)];

    private static IEnumerable<Vector3> Ends => Queued.SelectMany(line => new[] { line.start, line.end });

    [Fact]
    public void A_cone_opens_from_its_point_to_an_oval_as_wide_and_high_as_its_angles_at_its_length()
    {
        // The axis is given with a length of 3 to show that only its direction counts; the cone's
        // length is the separate 10.
        KeelDebug.DrawCone(Vector3.One, Vector3.UnitX * 3f, 10f, 90f, 60f, 16, Color.White);

        // Sixteen segments make the oval and four spokes join it to the point.
        Assert.Equal(16 + 4, Queued.Count);
        var spokes = Queued.Where(line => line.start == Vector3.One).Select(line => line.end - Vector3.One).ToList();
        Assert.Equal(4, spokes.Count);
        Assert.All(spokes, spoke => Assert.Equal(10f, spoke.X, 0.001f));
        // The angles are full openings, so half of 90 degrees gives 10 * tan 45 = 10 to either
        // side. Two of the four spokes have no sideways part and are filtered out.
        Assert.Equal([10f, 10f], spokes.Select(spoke => MathF.Abs(spoke.Z)).Where(side => side > 0.01f).Select(side => MathF.Round(side, 3)));
        // Upwards it is half of 60 degrees: 10 * tan 30 = 5.774.
        Assert.Equal([5.774f, 5.774f], spokes.Select(spoke => MathF.Abs(spoke.Y)).Where(up => up > 0.01f).Select(up => MathF.Round(up, 3)));
    }

    [Fact]
    public void A_frustum_joins_the_corners_of_the_cameras_near_and_far_views()
    {
        KeelDebug.DrawFrustum(_camera, Color.White);

        Assert.Equal(12, Queued.Count);
        var corners = new[] { 0.5f, 50f }.SelectMany(depth => new[] { Vector2.Zero, Vector2.UnitX, Vector2.One, Vector2.UnitY }
            .Select(view => _camera.ViewportToWorld(new Vector3(view, depth))));
        // Twelve edges have 24 ends and a frustum has 8 corners, so three ends must meet at each
        // corner.
        Assert.All(corners, corner => Assert.Equal(3, Ends.Count(end => Vector3.Distance(end, corner) < 0.001f)));
    }

    [Fact]
    public void A_camera_is_a_body_behind_its_eye_and_its_first_metres_of_view_and_the_active_one_is_the_main_camera()
    {
        KeelDebug.DrawActiveCamera(Color.White);

        // Twelve edges for the body and twelve for the piece of view.
        Assert.Equal(12 + 12, Queued.Count);
        var eye = _camera.Transform;
        // Distance along the view direction: negative lies behind the eye, positive ahead of it.
        var depths = Ends.Select(end => Vector3.Dot(end - eye.Position, eye.Forward)).ToList();
        Assert.Equal(-0.8f, depths.Min(), 0.001f);
        // The drawn view stops 2 ahead, although the camera's far plane is at 50.
        Assert.Equal(2f, depths.Max(), 0.001f);
        Assert.Contains(Ends, end => Vector3.Distance(end, _camera.ViewportToWorld(new Vector3(1f, 1f, 2f))) < 0.001f);
    }

    public static TheoryData<string> Colliders => ["box", "sphere", "capsule"];

    [Theory]
    [MemberData(nameof(Colliders))]
    public void A_collider_is_drawn_where_it_stands_and_fills_its_bounds(string kind)
    {
        Collider collider = kind switch
        {
            "box" => new BoxCollider { Center = new Vector3(0f, 1f, 0f), Size = new Vector3(2f, 1f, 4f) },
            "sphere" => new SphereCollider { Center = new Vector3(0.5f, 0f, 0f), Radius = 0.75f },
            _ => new CapsuleCollider { Center = Vector3.UnitY, Radius = 0.4f, Height = 3f },
        };
        // The collider sits on a child while the pose and scale are set on the parent, so the
        // drawing must search the children and use world transforms. For the box, size (2, 1, 4)
        // doubles to (4, 2, 8), and the quarter turn swaps X and Z to give (8, 2, 4) around (5, 2,
        // 2).
        var target = _host.Spawn(new SceneObject("Target").Containing(new SceneObject("Part").With(collider)));
        target.Transform.SetPose(new Vector3(5f, 0f, 2f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2));
        target.Transform.LocalScale = new Vector3(2f, 2f, 2f);

        KeelDebug.DrawObjectColliders(target, Color.Red);

        var bounds = collider.Bounds;
        var ends = Ends.ToList();
        Assert.NotEmpty(ends);
        // The smallest and largest coordinates of the line ends must match the bounds, so the
        // drawing may neither fall short of the collider nor stick out.
        Assert.Equal(bounds.Center - bounds.Extents, ends.Aggregate(Vector3.Min), new VectorsWithin(0.01f));
        Assert.Equal(bounds.Center + bounds.Extents, ends.Aggregate(Vector3.Max), new VectorsWithin(0.01f));
    }

    [Fact]
    public void A_graph_shows_its_values_in_their_range_with_the_newest_beside_its_name_and_a_second_graph_stands_below()
    {
        foreach (var value in (float[])[30f, 60f, 45f])
        {
            KeelDebug.DrawFloatGraph("FPS", value);
            KeelDebug.DrawFloatGraph("Speed", 2f);
            _host.Step();
        }

        var (fps, speed) = (KeelRuntimeDebug.Instance!.ShownGraphs.First(), KeelRuntimeDebug.Instance.ShownGraphs.Last());
        // The caption carries the last value fed, 45, and not the highest.
        Assert.Equal(("FPS  45", "Speed  2"), (fps.Caption!.Value, speed.Caption!.Value));
        var bars = fps.Bars.Where(bar => bar.Owner.ActiveSelf).Select(bar => bar.RectTransform.SizeDelta.Y).ToList();
        // The lowest value, 30, still gets a bar of 1 and the highest, 60, gets Height - 4. That
        // leaves a span of Height - 5, and 45 lies halfway up it. Inactive bars belong to samples
        // not yet taken.
        Assert.Equal([1f, FloatGraph.Height - 4f, 1f + (FloatGraph.Height - 5f) / 2f], bars);
        var (first, second) = (fps.Plate!.ScreenRect, speed.Plate!.ScreenRect);
        Assert.Equal(Screen.Width - FloatGraph.Margin, first.X + first.Width, 0.5f);
        // Screen Y grows upwards, so the top edge of the lower graph has the smaller Y.
        Assert.True(second.Y + second.Height < first.Y, "the second graph stands below the first");

        // A graph that is no longer fed goes.
        KeelDebug.DrawFloatGraph("Speed", 2f);
        // FPS got no value for this frame, and one such frame is enough to drop it.
        _host.Step();
        Assert.Equal([speed], KeelRuntimeDebug.Instance.ShownGraphs);
    }

    [Fact]
    public void A_release_build_draws_none_of_the_shapes_and_allocates_nothing_for_them()
    {
        // The drawer spawned by the constructor is still alive, so the flag alone has to stop the
        // drawing.
        App.IsDebugBuild = false;
        var target = _host.Spawn(new SceneObject("Target").With(new BoxCollider()));
        // One round before measuring keeps one-time costs of the first call out of the count.
        Draw();

        var before = GC.GetAllocatedBytesForCurrentThread();
        for (var i = 0; i < 100; i++)
            Draw();

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Empty(Queued);

        void Draw()
        {
            KeelDebug.DrawCone(Vector3.Zero, Vector3.UnitZ, 5f, 30f, 30f, 12, Color.Red);
            KeelDebug.DrawFrustum(_camera, Color.Red);
            KeelDebug.DrawCamera(_camera, Color.Red);
            KeelDebug.DrawActiveCamera(Color.Red);
            KeelDebug.DrawFloatGraph("FPS", 60f);
            KeelDebug.DrawObjectColliders(target, Color.Red);
        }
    }

    private sealed class VectorsWithin(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 one, Vector3 other) => Vector3.Distance(one, other) <= tolerance;

        /// <summary>
        /// Vectors within the tolerance count as equal and so must share a hash code, which a
        /// constant guarantees.
        /// </summary>
        public int GetHashCode(Vector3 value) => 0;
    }
}

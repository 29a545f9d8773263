/*
 * Checks the drawer's own labels and lines, and the shapes and arrow heads built on top of it. The
 * label and line tests call KeelRuntimeDebug's static methods without spawning a drawer, then read
 * Instance, which is there once something has been drawn. Shown labels and batched vertices are
 * read after a step, because the drawer brings them up to date frame by frame. The shape test goes
 * through KeelDebug instead and needs both the debug flag and an active drawer, while the arrow
 * tests only call calculations.
 */
using Keel.Debugging;

namespace Keel.Tests.Debugging;

public sealed class RuntimeDebugTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly Camera _camera;

    public RuntimeDebugTests()
    {
        _camera = _host.Spawn(new Camera { IsMain = true });
        _camera.Transform.SetPose(new Vector3(0f, 10f, -10f), Quaternion.CreateFromYawPitchRoll(0f, 0.6f, 0f));
    }

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_label_stands_where_its_world_point_is_on_screen_also_when_another_camera_has_taken_the_screen_over(bool takenOver)
    {
        var shown = _camera;
        if (takenOver)
        {
            // Takes the screen through its Priority although the first camera keeps IsMain, so a
            // label placed by the main camera would end up in the wrong spot.
            shown = _host.Spawn(new Camera { Priority = 1 });
            shown.Transform.SetPose(new Vector3(5f, 2f, -8f), Quaternion.Identity);
        }

        var point = new Vector3(3f, 0f, 2f);
        KeelRuntimeDebug.DrawText(point, "here", Color.White, 20, 5f, popUp: false);
        _host.Step(2);

        var label = Assert.Single(KeelRuntimeDebug.Instance!.ShownLabels);
        var screen = shown.WorldToScreen(point);
        var rect = label.RectTransform.ScreenRect;
        Assert.Equal(screen.X, rect.X, 0.5f);
        // Y plus height is the upper edge, so the label's top left corner sits on the point and
        // the text runs right and down from there.
        Assert.Equal(screen.Y, rect.Y + rect.Height, 0.5f);
    }

    [Fact]
    public void A_label_behind_the_camera_is_still_shown_on_the_mirrored_side()
    {
        // Right of the camera, once ahead of it and once behind it: the one behind is not hidden or clamped.
        KeelRuntimeDebug.DrawText(new Vector3(3f, 10f, 0f), "ahead", Color.White, 20, 5f, popUp: false);
        KeelRuntimeDebug.DrawText(new Vector3(3f, 10f, -20f), "behind", Color.White, 20, 5f, popUp: false);
        _host.Step(2);

        // Gives 1 for a label that starts right of the screen's middle and -1 for one left of it.
        var sides = KeelRuntimeDebug.Instance!.ShownLabels.ToDictionary(
            label => label.Value, label => MathF.Sign(label.RectTransform.ScreenRect.X - Screen.Width / 2f));
        // Both points lie 3 to the right of the camera. Projection divides by depth, which is
        // negative behind the camera, and so the second one changes sides.
        Assert.Equal((1, -1), (sides["ahead"], sides["behind"]));
    }
}

public sealed class RuntimeDebugLineTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_line_of_no_duration_is_drawn_in_its_frame_only_and_its_entry_is_reused()
    {
        // Filled from each step's callback, so that what is compared is what that one frame drew.
        List<DebugVertex>? drawn = null;
        App.Step(TestHost.FrameTime, () => drawn = [.. DebugLines.DepthTested.SelectMany(batch => batch)]);
        KeelRuntimeDebug.DrawLine(Vector3.Zero, Vector3.One, Color.Red, 0f, depthTest: true);
        App.Step(TestHost.FrameTime, () => drawn = [.. DebugLines.DepthTested.SelectMany(batch => batch)]);
        Assert.Equal([Vector3.Zero, Vector3.One], drawn!.Select(vertex => vertex.Position));

        App.Step(TestHost.FrameTime, () => drawn = [.. DebugLines.DepthTested.SelectMany(batch => batch)]);
        Assert.Empty(drawn!);
        // The entry outlives its line, left unoccupied for the next one.
        Assert.Single(KeelRuntimeDebug.Instance!.Lines);
    }

    [Fact]
    public void Lines_without_the_depth_test_go_over_everything_and_a_new_line_takes_the_first_free_entry()
    {
        KeelRuntimeDebug.DrawLine(Vector3.Zero, Vector3.UnitX, Color.Red, 10f, depthTest: true);
        // The line of no duration sits between two lasting ones, so its expiry leaves a gap at
        // index 1.
        KeelRuntimeDebug.DrawLine(Vector3.Zero, Vector3.UnitY, Color.Red, 0f, depthTest: true);
        KeelRuntimeDebug.DrawLine(Vector3.Zero, Vector3.UnitZ, Color.Red, 10f, depthTest: false);
        _host.Step(2);
        KeelRuntimeDebug.DrawLine(Vector3.One, Vector3.One * 2f, Color.Green, 10f, depthTest: true);

        var drawer = KeelRuntimeDebug.Instance!;
        // The fourth line went into the gap: there are still three entries, and the one at index 1
        // now starts at (1, 1, 1).
        Assert.Equal(3, drawer.Lines.Count);
        Assert.Equal(Vector3.One, drawer.Lines[1].start);
        _host.Step();
        // Vertices come in pairs of start and end, so the odd places hold the ends. Only the line
        // without depth test is in this list.
        Assert.Equal([Vector3.UnitZ], drawer.AlwaysVertices.Where((_, i) => i % 2 == 1).Select(vertex => vertex.Position));
        // Two lines with the depth test are left, with two vertices each.
        Assert.Equal(4, drawer.DepthTestedVertices.Count);
    }

    /// <summary>
    /// Negative is upwards, and a size of 20 climbs 20 * 1.5 = 30 at most. At half time it is
    /// already at 22.5, three quarters of the way, so the climb slows towards the end. Time past
    /// the expiry is held at -30, and a duration of 0 gives no offset, with no division by zero.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0f)]
    [InlineData(0.5f, 1f, -22.5f)]
    [InlineData(0f, 1f, -30f)]
    [InlineData(-0.5f, 1f, -30f)]
    [InlineData(-0.016f, 0.001f, -30f)]
    [InlineData(0f, 0f, 0f)]
    [InlineData(-0.016f, 0f, 0f)]
    public void A_rising_label_climbs_half_again_its_size_as_it_expires_and_no_further(float timeLeft, float duration, float offset) =>
        Assert.Equal(offset, KeelRuntimeDebug.PopUpOffset(timeLeft, duration, 20), 0.001f);

    [Fact]
    public void A_text_of_no_duration_is_shown_once_and_an_attached_text_is_made_anew_each_frame()
    {
        _host.Spawn(new Camera { IsMain = true }).Transform.Position = Vector3.Back * 10f;
        var follower = _host.Spawn(new SceneObject("Follower"));
        // Counts how often the text function runs, which shows in the label itself.
        var made = 0;
        KeelRuntimeDebug.DrawText(Vector3.Zero, "once", Color.White, 12, 0f, popUp: false);
        KeelRuntimeDebug.AttachText(follower.Transform, () => $"{++made}", Vector3.Zero, Color.White, 12);
        _host.Step();
        Assert.Equal(["once", "1"], KeelRuntimeDebug.Instance!.ShownLabels.Select(label => label.Value));

        _host.Step(3);
        // Three more steps took the count from 1 to 4, one call per frame. The old label was
        // replaced each time, and "once" is gone.
        Assert.Equal(["4"], KeelRuntimeDebug.Instance.ShownLabels.Select(label => label.Value));

        // Nothing detaches the text: it has to go by itself when the object it follows is
        // destroyed.
        EngineObject.Destroy(follower);
        _host.Step(2);
        Assert.Empty(KeelRuntimeDebug.Instance.ShownLabels);
    }
}

public sealed class DebugDrawingTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// A sphere is three rings, here of 10 segments each, hence 30 lines. With either switch off
    /// nothing may be queued.
    /// </summary>
    [Theory]
    [InlineData(false, true, 0)]
    [InlineData(true, false, 0)]
    [InlineData(true, true, 3 * 10)]
    public void Shapes_reach_the_drawer_only_in_a_debug_build_that_has_it_switched_on(bool debugBuild, bool drawerOn, int lines)
    {
        App.IsDebugBuild = debugBuild;
        var drawer = _host.Spawn(new SceneObject(KeelRuntimeDebug.ObjectName).With(new KeelRuntimeDebug()));
        drawer.SetActive(drawerOn);
        _host.Step();

        KeelDebug.DrawSphere(Vector3.Zero, 1f, 10, Color.Green);

        // Sums over all drawers, inactive ones included, so a line would also be noticed if it had
        // reached a drawer created on the side.
        Assert.Equal(lines, Scenes.FindAll<KeelRuntimeDebug>(includeInactive: true).Sum(found => found.Lines.Count(line => line.occupied)));
    }

    /// <summary>
    /// Places are fractions of the shaft. A length of 3 is cut into three parts with heads at 1/3
    /// and 2/3, and 10 into two parts with one head at 0.5. The place 1 is left out, as the arrow's
    /// tip is there, and a shaft of 1.9 gets none.
    /// </summary>
    [Theory]
    [InlineData(10f, 0, new[] { 0.5f })]
    [InlineData(3f, 0, new[] { 1f / 3f, 2f / 3f })]
    [InlineData(1.9f, 0, new float[0])]
    [InlineData(10f, 4, new[] { 0.5f })]
    public void Repeated_arrow_heads_divide_the_shaft_and_leave_the_tip_bare(float length, int unit, float[] places) =>
        Assert.Equal(places, KeelGizmos.RepeatedHeads(length, unit), new FloatsWithin(0.0001f));

    [Fact]
    public void An_arrow_head_points_back_along_the_shaft_spread_to_either_side()
    {
        // The direction has a length of 2 on purpose: the result is the same as for a unit vector.
        var (first, second) = KeelGizmos.HeadDirections(Vector3.UnitZ * 2f, 20f);

        // At 20 degrees each side points back by cos 20 = 0.94 and sideways by sin 20 = 0.342.
        Assert.Equal(-MathF.Cos(float.DegreesToRadians(20f)), first.Z, 0.001f);
        Assert.Equal(-first.X, second.X, 0.001f);
        // Needed because two heads lying flat on the shaft would also pass the mirror check, with
        // 0 on both sides.
        Assert.NotEqual(0f, first.X);
    }

    private sealed class FloatsWithin(float tolerance) : IEqualityComparer<float>
    {
        public bool Equals(float one, float other) => MathF.Abs(one - other) <= tolerance;

        /// <summary>
        /// Floats that count as equal within the tolerance need the same hash code, so it is
        /// constant.
        /// </summary>
        public int GetHashCode(float value) => 0;
    }
}

/*
 * Checks the texts KeelDebug draws as screen labels, as turned texts in the world and as log
 * lines, and the billboards it switches on and off. The constructor turns debug mode on and spawns
 * the drawer and a tilted camera. Texts are handed over first and appear in ShownLabels or
 * ShownWorldTexts after the next step, so each test steps before it looks. Billboards need no
 * step, since their Enabled flag changes within the call.
 */
using Keel.Debugging;

namespace Keel.Tests.Debugging;

/// <summary>The texts and billboards of the debug-drawing door.</summary>
public sealed class DebugTextTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly Camera _camera;
    /// <summary>
    /// Kept so that the billboard test can switch debug drawing off and on through the object's
    /// active state.
    /// </summary>
    private readonly SceneObject _drawer;

    public DebugTextTests()
    {
        App.IsDebugBuild = true;
        _drawer = _host.Spawn(new SceneObject(KeelRuntimeDebug.ObjectName).With(new KeelRuntimeDebug()));
        _camera = _host.Spawn(new Camera { IsMain = true, FieldOfView = 40f });
        _camera.Transform.SetPose(new Vector3(0f, 10f, -10f), Quaternion.CreateFromYawPitchRoll(0.3f, 0.6f, 0f));
        _host.Step();
    }

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_world_text_is_a_label_centred_on_its_point()
    {
        var point = new Vector3(3f, 0f, 2f);
        KeelDebug.DrawWorldText(point, "No Moving Speed", Color.Red, 10f);
        _host.Step();

        var rect = Assert.Single(KeelRuntimeDebug.Instance!.ShownLabels).RectTransform.ScreenRect;
        var screen = _camera.WorldToScreen(point);
        Assert.True(rect.Width > 20f);
        // The middle of the label, not a corner, has to fall on the projected point, within half a
        // pixel.
        Assert.Equal(screen.X, rect.X + rect.Width / 2, 0.5f);
        Assert.Equal(screen.Y, rect.Y + rect.Height / 2, 0.5f);
    }

    /// <summary>
    /// Each vector says in which direction the text's middle lies from its anchor, in half sizes.
    /// For UpperLeft it is (1, -1): a text with half size (3, 1) has its middle at (3, -1), right
    /// of and below the point.
    /// </summary>
    public static TheoryData<TextAnchor, Vector2> Anchors => new()
    {
        { TextAnchor.UpperLeft, new Vector2(1f, -1f) },
        { TextAnchor.MiddleCenter, Vector2.Zero },
        { TextAnchor.LowerRight, new Vector2(-1f, 1f) },
        { TextAnchor.MiddleRight, new Vector2(-1f, 0f) },
    };

    [Theory]
    [MemberData(nameof(Anchors))]
    public void A_turned_text_lies_in_its_rotations_plane_with_its_anchors_point_at_its_position(TextAnchor anchor, Vector2 towardsMiddle)
    {
        var (point, turn) = (new Vector3(-2f, 1f, 4f), Quaternion.CreateFromYawPitchRoll(1.1f, 0.2f, 0.4f));
        KeelDebug.DrawString3D(point, turn, "Wide text", anchor, Color.White);
        _host.Step();

        var text = Assert.Single(KeelRuntimeDebug.Instance!.ShownWorldTexts);
        Assert.Equal(point, text.Transform.Position);
        // A quaternion and its negative are the same rotation, so the sign of the dot product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, text.Transform.Rotation)) > 0.9999f, "turned as asked");
        var (middle, half) = (text.RectTransform.Rect.Center, text.RectTransform.Rect.Size / 2);
        Assert.Equal(towardsMiddle * half, middle, new VectorsWithin(0.0001f));
        // Rules out an empty rectangle, for which the comparison above would hold with any anchor.
        Assert.True(half.X > half.Y && half.Y > 0f);

        // Its letters are as high where it stands as a label's of the same size are on screen.
        var depth = _camera.Transform.InverseTransformPoint(point).Z;
        // The view is 2 * HalfSizeAt(depth).Y high at that depth and fills Screen.Height pixels,
        // which turns the font size into pixels. With a half height of 5 and a screen of 1000, a
        // size of 0.1 would be 0.1 * 1000 / 10 = 10 pixels.
        Assert.Equal(KeelDebug.LabelSize(1f), text.FontSize * Screen.Height / (2f * _camera.HalfSizeAt(depth).Y), 0.01f);
    }

    [Fact]
    public void A_turned_text_goes_after_its_time()
    {
        // A duration of 0 still gives the text one frame: it is there after the first step and
        // gone after the second.
        KeelDebug.DrawString3D(Vector3.Zero, Quaternion.Identity, "brief", TextAnchor.UpperLeft, Color.White, Duration: 0f);
        _host.Step();
        Assert.Single(KeelRuntimeDebug.Instance!.ShownWorldTexts);

        _host.Step();
        Assert.Empty(KeelRuntimeDebug.Instance.ShownWorldTexts);
    }

    [Fact]
    public void Log_lines_stack_at_the_top_left_and_stay_there_as_the_camera_moves_each_for_its_time()
    {
        KeelDebug.Log("first", Color.White, Duration: 1f);
        KeelDebug.Log("second", Color.Red, Duration: 2f);
        _host.Step();
        var (first, second) = (Shown("first"), Shown("second"));
        // Screen Y grows upwards while LogOrigin.Y counts down from the top edge, so the line's
        // upper edge is at the screen height less that offset.
        Assert.Equal(Screen.Height - KeelRuntimeDebug.LogOrigin.Y, first.Y + first.Height, 0.5f);
        Assert.Equal(first.X, second.X);
        // The top of the second line touches the bottom of the first, with no gap.
        Assert.Equal(first.Y, second.Y + second.Height, 0.5f);

        // A label tied to a world point would move with this new pose; log lines must keep the
        // very same rectangles.
        _camera.Transform.SetPose(new Vector3(40f, 25f, 30f), Quaternion.CreateFromYawPitchRoll(2.5f, 0.9f, 0f));
        _host.Run(0.5f);
        Assert.Equal((first, second), (Shown("first"), Shown("second")));

        // The first line goes at its time, and the second moves up into its place.
        _host.Run(1f);
        Assert.Equal(["second"], KeelRuntimeDebug.Instance!.ShownLabels.Select(label => label.Value));
        // The two texts differ in width, so only position and height are compared.
        Assert.Equal(first, Shown("second") with { Width = first.Width });
        // About 2.5 seconds have now passed since the calls, more than the second line's 2.
        _host.Run(1f);
        Assert.Empty(KeelRuntimeDebug.Instance.ShownLabels);

        static Rect Shown(string line) => KeelRuntimeDebug.Instance!.ShownLabels.Single(label => label.Value == line).RectTransform.ScreenRect;
    }

    [Fact]
    public void A_billboard_handed_in_shows_while_debug_drawing_is_on_until_it_is_taken_back()
    {
        // Starts disabled, so that being handed in is what turns it on.
        var billboard = _host.Spawn(new SpriteRenderer { Sprite = new Sprite(Texture.White), FacesCamera = true, Enabled = false });

        KeelDebug.AddBillboardToDrawList(billboard);
        Assert.True(billboard.Enabled);

        // Switching the drawer off hides the billboard but keeps it on the list, which is why it
        // returns when the drawer does.
        _drawer.SetActive(false);
        Assert.False(billboard.Enabled);
        _drawer.SetActive(true);
        Assert.True(billboard.Enabled);

        KeelDebug.RemoveBillboardFromList(billboard);
        Assert.False(billboard.Enabled);
        Assert.Empty(KeelRuntimeDebug.Instance!.Billboards);
    }

    private sealed class VectorsWithin(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 one, Vector2 other) => Vector2.Distance(one, other) <= tolerance;

        /// <summary>
        /// A constant, because vectors that count as equal within the tolerance must not differ in
        /// hash code.
        /// </summary>
        public int GetHashCode(Vector2 value) => 0;
    }
}

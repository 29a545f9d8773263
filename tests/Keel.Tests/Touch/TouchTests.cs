/*
 * Checks how TouchManager turns mouse, simulated finger and keys into the shared touch state:
 * touchDown, the stick direction, position and delta. The constructor spawns the manager; each
 * test then feeds input through InterfaceHost, Input or InputSimulation and reads the result from
 * the host's data. UIJoystick and visible interface elements are added where a test needs them.
 */
using Keel.Tests.UI;
using Keel.Touch;
using static Keel.Tests.UI.InterfaceHost;

namespace Keel.Tests.Touch;

public sealed class TouchTests : IDisposable
{
    private readonly InterfaceHost _host = new();

    public TouchTests() => _host.Spawn(new TouchManager());

    private bool IsDown => _host.Data.touchDown.value;

    private Vector2 Stick => _host.Data.touchJoystickDirection.value;

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(1280, 720)]
    [InlineData(2560, 1440)]
    public void A_drag_tilts_the_stick_and_then_tows_its_centre_at_any_window_size(int width, int height)
    {
        var joystick = new UIJoystick();
        _host.Show(Box("Joystick", new CanvasGroup(), joystick));
        Screen.Resize(width, height);

        _host.Press(Centre);
        // Distances are fractions of the window's width, which is why both sizes expect the same
        // tilt. A drag of 0.025 gives half a tilt.
        _host.DragBy(new Vector2(0f, width * 0.025f));
        Assert.True(Stick.IsNear(new Vector2(0f, 0.5f)));

        // Now the finger is 0.1 of the width right of where it began and level with it, further
        // than the stick reaches. The centre is towed along to 0.545 of the width, 0.055 behind
        // the finger at 0.6.
        _host.DragBy(new Vector2(width * 0.1f, -width * 0.025f));
        Assert.True(Stick.IsNear(Vector2.UnitX));
        Assert.Equal(width * 0.545f, joystick.Transform.Position.X, 0.1f);

        _host.Release();
        Assert.Equal((false, Vector2.Zero, 0f), (IsDown, Stick, joystick.Get<CanvasGroup>().Alpha));
    }

    [Fact]
    public void A_click_within_one_frame_begins_and_then_ends()
    {
        List<bool> changes = [];
        _host.Data.touchDown.BindListener(changes.Add);

        // No Step comes between press and release; both changes must still be heard, in order.
        Input.Press(Key.MouseLeft);
        _host.Release();

        Assert.Equal([true, false], changes);
    }

    [Fact]
    public void A_tool_plays_the_finger_as_a_player_would()
    {
        // Setting a position is enough to put the simulated finger down.
        InputSimulation.SetMousePosition(Centre);
        _host.Step();
        Assert.Equal((true, Centre), (IsDown, _host.Data.touchPositionScreen.value));

        InputSimulation.SetMouseUp();
        _host.Step();
        Assert.False(IsDown);
    }

    [Fact]
    public void Losing_the_focus_ends_the_touch()
    {
        _host.Press(Centre);
        _host.DragBy(new Vector2(50f));

        // No release is sent, so the loss of focus alone has to end the touch and centre the
        // stick.
        App.SetFocus(false);
        _host.Step();

        Assert.Equal((false, Vector2.Zero), (IsDown, Stick));
    }

    /// <summary>
    /// The image blocks only while both its own alpha and its group's are above zero in these
    /// cases; otherwise the touch goes on to the game.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, true)]
    [InlineData(0f, 1f, false)]
    [InlineData(1f, 0f, false)]
    public void Only_an_element_that_can_be_seen_keeps_a_touch_from_the_game(float alpha, float groupAlpha, bool blocks)
    {
        _host.Show(Box("Group", new CanvasGroup { Alpha = groupAlpha }).Containing(Box("Button", new Image { Alpha = alpha })));

        _host.Press(Centre);

        Assert.Equal(!blocks, IsDown);
    }

    [Fact]
    public void Keys_are_the_stick_do_not_replay_the_last_drag_and_do_not_lift_the_next()
    {
        _host.Press(Centre);
        _host.DragBy(new Vector2(50f));
        _host.Release();

        Input.Press(Key.W);
        Input.Press(Key.Left);
        _host.Step();
        // The two keys give (-1, 1), normalised to about (-0.71, 0.71). The delta is zero,
        // although the last drag moved by 50.
        Assert.Equal((true, new Vector2(-1f, 1f).Normalized, Vector2.Zero), (IsDown, Stick, _host.Data.touchDeltaPosition.value));

        Input.Release(Key.W);
        Input.Release(Key.Left);
        _host.Step();
        Assert.Equal((false, Vector2.Zero), (IsDown, Stick));

        _host.Press(Centre);
        Input.Press(Key.W);
        _host.Step();
        // The finger is still down, so letting go of the key must not end its touch.
        Input.Release(Key.W);
        _host.Step();
        Assert.True(IsDown);
    }
}

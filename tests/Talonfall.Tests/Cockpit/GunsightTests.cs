/*
 * Checks how sticks, drags, wheel and pinch move the aim and the zoom, and which camera and
 * picture the menu gets. A booted game stands in the menu until a test starts a mission; input
 * then passes through frames before the lens or the ground target is read. Zoom is measured as
 * field of view in degrees, where a smaller number is a closer view.
 */
using Keel.Touch;
using Keel.UI.Views;
using Talonfall.Cockpit;

namespace Talonfall.Tests.Cockpit;

public sealed class GunsightTests : IDisposable
{
    private readonly GameHost _game = new GameHost().Boot();

    private Camera Lens => _game.Data.mainCamera!;

    private Vector3 Aim => _game.Data.groundTarget!.Position;

    public void Dispose() => _game.Dispose();

    [Fact]
    public void The_stick_moves_the_aim_across_the_picture_wherever_the_orbit_is_and_the_crosshair_stays_on_it()
    {
        var rig = Scenes.Find<AimRotate>()!;
        Input.Press(Key.D);
        _game.Run(0.5f);
        // In the menu the held stick does nothing. D stays down, so the aim starts to move once
        // the mission runs.
        Assert.Equal(Vector3.Zero, Aim);

        // Turning the orbit by 120 degrees would send the aim another way across the screen if the
        // stick worked along world axes.
        rig.spring.Parent!.Rotate(new Vector3(0f, 120f, 0f));
        _game.StartMission().Run(1f);
        // The starting point now lies left of centre at mid-height, so the aim went straight right
        // in the picture.
        var leftBehind = Lens.WorldToViewport(Vector3.Zero);
        Assert.InRange(leftBehind.X, 0.2f, 0.4f);
        Assert.Equal(0.5f, leftBehind.Y, 0.05f);
        Assert.InRange(Vector2.Distance(Lens.WorldToScreen(Aim).xy(), Screen.Size / 2f), 0f, 3f);

        Input.Release(Key.D);
        Input.Press(Key.W);
        _game.Run(10f);
        // Ten seconds are enough to reach the edge. The larger of the two axes meets the limit,
        // which bounds each axis and not the distance.
        Assert.Equal(rig.clampMaxPosPerAxis, MathF.Max(MathF.Abs(Aim.X), MathF.Abs(Aim.Z)), 0.01f);
    }

    [Fact]
    public void A_drag_over_the_display_aims_but_one_on_its_slider_zooms()
    {
        _game.StartMission();
        var zoom = Scenes.Find<UIZoomSlider>()!.zoomSlider;

        _game.Drag(zoom, new Vector2(0f, 200f)).Step(5);
        Assert.Equal(14f, Lens.FieldOfView, 0.01f);
        Assert.Equal(Vector3.Zero, Aim);

        _game.Drag(Scenes.Find<UICrosshairs>()!, new Vector2(0f, 100f), frames: 30);
        Assert.InRange(Aim.Z, 2f, 15f);
    }

    [Fact]
    public void The_zoom_glides_to_each_slots_own_and_the_slider_follows_the_wheel()
    {
        _game.StartMission();
        var zoom = Scenes.Find<UIZoomSlider>()!.zoomSlider;
        Assert.Equal(Scenes.Find<UIZoomSlider>()!.sliderValue.value, zoom.Value); // set by the first weapon, before the slider was made

        _game.Data.chosenWeapon.value = 2;
        _game.Step(3);
        // After three frames the view is on its way to 23 but not there, which rules out a jump.
        Assert.InRange(Lens.FieldOfView, 24f, 29.5f);
        _game.Run(0.3f);
        Assert.Equal(23f, Lens.FieldOfView, 0.01f);

        Input.TurnWheel(-50f);
        _game.Step(5);
        Assert.Equal(40f, Lens.FieldOfView, 0.01f);
        Assert.Equal(0f, zoom.Value);
    }

    [Fact]
    public void A_pinch_that_firing_interrupts_starts_afresh()
    {
        _game.StartMission();
        var zoom = Scenes.Find<FOVController>()!;
        var (first, second) = (TouchManager.Instance!.touches[0], TouchManager.Instance.touches[1]);
        // With the manager off, the test itself sets the touches it would otherwise handle.
        TouchManager.Instance.Enabled = false;
        first.touchDown = second.touchDown = true;

        // The first spread only sets the measure; 50 pixels more narrow the view by 5 degrees, or
        // 0.1 a pixel.
        Assert.Equal([30f, 25f], [Spread(300f), Spread(350f)]);
        Input.Press(Key.Space);
        _game.Step(3);
        Assert.Equal(25f, Spread(400f));
        Input.Release(Key.Space);
        // Firing ended the pinch, so 450 is a new starting point and leaves 25; measured from 350
        // it would give 15. The next 450 pixels ask for 45 degrees and stop at the limit of 14.
        Assert.Equal([25f, 14f], [Spread(450f), Spread(900f)]);

        float Spread(float pixels)
        {
            second.screenPosition = new Vector2(pixels, 0f);
            _game.Step(3);
            return zoom.targetCamera.FieldOfView;
        }
    }

    [Fact]
    public void The_menu_is_in_daylight_and_infrared_returns_with_the_display()
    {
        _game.StartMission();
        _game.Tap(Key.E);
        Assert.Equal(1f, ShaderGlobals.GetFloat(ShaderGlobals.Infrared));

        Game.Manager!.Home();
        _game.RunUntil(() => !_game.Data.isLoadingLevel.value);
        _game.Tap(Key.E);
        Assert.Equal(0f, ShaderGlobals.GetFloat(ShaderGlobals.Infrared));
        Assert.Equal(MenuCamera.MenuCameraName, _game.Data.cameraManager!.activeVirtualCamera!.Name);

        _game.StartMission("Drag").Click(Screen.Size / 2f).Step();
        Assert.True(UIView.IsVisible("Game"));
        // Nobody pressed E in this mission, so the setting of the first one came through, and the
        // E tapped in the menu did not flip it.
        Assert.Equal(1f, ShaderGlobals.GetFloat(ShaderGlobals.Infrared));
    }
}

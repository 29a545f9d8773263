/*
 * Drives camera components on a CameraStage and checks where the virtual camera, or the rig's real
 * camera, ends up. Film builds the active camera around a target or none and steps once; a test
 * then moves the target or writes touch and wheel values into the stage's input, steps on, and
 * compares the pose within a small tolerance. The reset test spawns its camera directly, since it
 * is about the state right after creation. xUnit builds a new instance per case, so no stage is
 * shared.
 */
using Keel.Cameras;
using static Keel.Cameras.BaseCameraFollowCrowdPosition;

namespace Keel.Tests.Cameras;

public sealed class CameraComponentTests : IDisposable
{
    private readonly CameraStage _stage = new();

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void A_reset_before_creation_goes_back_to_the_authored_view()
    {
        var view = new BaseVirtualCamera { targetType = BaseVirtualCamera.TargetType.Custom, customTarget = At(0f, 0f, 0f) };

        _stage.Spawn(CameraRecipes.VirtualCamera("View", view, fieldOfView: 45f).Turned(30f, 0f, 0f)
            .With(new BaseCameraZoom(), new BaseCameraRotateAround()));

        // No frame is stepped here, so the authored 45 and 30 degrees have to survive the
        // components' own set-up.
        Assert.Equal(45f, view.Camera.FieldOfView);
        Assert.Equal(30f, view.Transform.EulerAngles.X, 0.01f);
    }

    [Fact]
    public void A_follower_keeps_its_own_height_stays_in_its_box_and_waits_for_a_target_that_backs_up()
    {
        var target = At(0f, 7f, 0f);
        var follow = new BaseCameraFollowPosition { followAxis = new(true, false, true), offset = new(0f, 0f, -5f), onlyForward = true };
        var view = _stage.Film(target, 0f, follow, new BaseCameraClampPosition { xClamp = true, xMax = 3f });

        for (var frame = 0; frame < 200; frame++)
        {
            target.At(-10f, 7f, 20f + frame * 0.001f);
            _stage.Step();
        }

        // The furthest target z was 20.199, which with the -5 offset gives 15.2. The target now
        // drops back to z 10, and onlyForward holds the view there; x also stays at the clamped -3
        // although the target is back at 0.
        target.At(0f, 7f, 10f);
        _stage.Run(1f);

        AssertNear(new Vector3(-3f, 0f, 15.2f), view.Position);
    }

    [Theory]
    [InlineData(FollowType.Center, 5f, 4f)]
    [InlineData(FollowType.Cluster, 2f, 0f)]
    [InlineData(FollowType.First, 2f, 30f)]
    [InlineData(FollowType.Last, 2f, -10f)]
    public void A_crowd_is_followed_without_its_dead(FollowType type, float x, float z)
    {
        // The five living members average x 25/5 = 5 and z 20/5 = 4. First and Last take the
        // largest and smallest z but keep x 2, not the 19 of the front runner.
        List<SceneObject> crowd = [At(0f, 0f, 99f), At(19f, 0f, 30f), At(0f, 0f, 0f), At(4f, 0f, 0f), At(2f, 0f, 0f), At(0f, 0f, -10f)];
        // The destroyed object stays in the list; if counted, its z of 99 would win First and
        // shift Center.
        EngineObject.DestroyNow(crowd[0]);

        var view = _stage.Film(null, 0f, new BaseCameraFollowCrowdPosition { followType = type, targets = crowd });
        _stage.Run(3f);

        AssertNear(new Vector3(x, 0f, z), view.Position);
    }

    [Fact]
    public void Rotation_is_followed_on_the_chosen_axes_through_one_helper_on_the_target()
    {
        var target = At(0f, 0f, 0f);
        var view = _stage.Film(target, 0f, new BaseCameraFollowRotation { followAxis = new(false, true, false) });

        target.Turned(40f, 90f, 0f);
        _stage.Run(3f);

        AssertNear(Vector3.Right, view.Transform.Forward);
        // Still one child after three seconds of frames, so the helper is reused.
        Assert.Equal(1, target.Transform.ChildCount);
    }

    [Fact]
    public void The_real_camera_looks_at_the_target_and_zooms_with_its_distance()
    {
        _stage.Film(At(30f, 0f, 0f), 0f, new BaseCameraLookAt(), new BaseCameraZoom { zoomDistanceValue = 1f });
        _stage.Run(3f);

        AssertNear(Vector3.Right, _stage.Rig.Camera.Transform.Forward);
        Assert.Equal(30f, _stage.Rig.Camera.FieldOfView, 0.01f);
    }

    [Fact]
    public void A_drag_pans_past_its_threshold_even_without_spring_depth()
    {
        var view = _stage.Film(null, 0f, new BaseCameraPanMovement());
        _stage.Data.touchDown.value = true;
        _stage.Data.touchDeltaPositionScreen.value = new Vector2(0f, 100f);

        _stage.Step();
        Assert.Equal(Vector3.Zero, view.Position);

        // The delta alone moved nothing; the pan starts once the touch position itself has
        // changed.
        _stage.Data.touchPositionScreen.value = new Vector2(0f, 100f);
        _stage.Step();
        AssertNear(new Vector3(0f, 0f, -2.4f), view.Position);
    }

    [Fact]
    public void The_wheel_pulls_the_spring_in_no_nearer_than_its_range()
    {
        var view = _stage.Film(null, 40f, new BaseCameraPinchZoom());

        Input.TurnWheel(10f);
        _stage.Step();

        Assert.Equal(-20f, view.SpringPosition.Z);
    }

    [Fact]
    public void Looking_around_stops_at_the_pitch_limit_and_never_rolls()
    {
        var view = _stage.Film(null, 0f, new BaseCameraFirstPersonRotation());
        _stage.Data.gameState.value = GameState.Playing;
        _stage.Data.touchDown.value = true;
        _stage.Data.touchDeltaPosition.value = new Vector2(0.002f, 0.02f);

        _stage.Run(1f);

        // 290 is -70 degrees wrapped into 0 to 360. The unchanged delta is applied again on later
        // frames, which pushes the pitch into its limit.
        Assert.Equal(290f, view.Transform.EulerAngles.X, 0.01f);
        Assert.Equal(0f, view.Transform.Right.Y, 0.001f);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.05f, $"{actual} is not {expected}");

    private SceneObject At(float x, float y, float z) => _stage.Spawn(new SceneObject("target").At(x, y, z));
}

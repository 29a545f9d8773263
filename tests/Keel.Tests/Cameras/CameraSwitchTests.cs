/*
 * Checks how the rig chooses, blends and releases virtual cameras, and what the picture shows
 * meanwhile. The constructor spawns three views on a CameraStage: Menu at the origin, Gameplay at
 * x 100 and Plain at y 50, then steps once so that Menu is active before a test begins. Tests
 * switch through the rig by name, step frames, and read the rig's pose, the active view and the
 * blended vignette, whose strengths of 0.8 and 0.2 tell Menu's effects from Gameplay's.
 */
using Keel.Cameras;
using Keel.Characters;
using Keel.SceneComponents;

namespace Keel.Tests.Cameras;

public sealed class CameraSwitchTests : IDisposable
{
    private readonly CameraStage _stage = new();
    private readonly BaseVirtualCamera _menu = new() { activateOnInit = true };
    private readonly BaseVirtualCamera _gameplay = new() { blendEase = Ease.Linear };
    private readonly BaseVirtualCamera _plain = new() { activateOnInit = true };

    /// <summary>
    /// Spawn order matters: Menu and Plain both ask to be active on init, and Menu wins by coming
    /// first.
    /// </summary>
    public CameraSwitchTests()
    {
        _stage.Spawn(CameraRecipes.VirtualCamera("Menu Virtual Camera", _menu, profile: Vignette(0.8f)));
        var gameplay = CameraRecipes.VirtualCamera("Gameplay", _gameplay, distance: 10f, fieldOfView: 20f, Vignette(0.2f)).At(100f, 0f, 0f);

        // As a scene may leave it: the camera's own effects must still reach the picture only through the rig's cross-fade.
        gameplay.FindInChildren<Volume>(includeInactive: true)!.Enabled = true;
        _stage.Spawn(gameplay);
        _stage.Spawn(CameraRecipes.VirtualCamera("Plain", _plain).At(0f, 50f, 0f));
        _stage.Step();
    }

    private BaseCameraManager Rig => _stage.Rig;

    private static float ShownVignette
    {
        get
        {
            // A fresh profile on each read keeps an earlier blend result from leaking into the
            // next.
            var shown = new PostProfile();
            Volume.BlendAll(shown);
            return shown.Vignette.Intensity;
        }
    }

    public void Dispose() => _stage.Dispose();

    [Fact]
    public void Only_the_first_camera_that_asks_is_active_and_shown()
    {
        Assert.Same(_menu, Rig.activeVirtualCamera);
        Assert.Same(_menu, Rig.GetVirtualCamera("Menu"));
        Assert.Equal([true, false, false], new[] { _menu, _gameplay, _plain }.Select(view => view.Owner.ActiveSelf));
        // The virtual cameras own cameras too, but those must stay out of the list so that the
        // rig's alone renders.
        Assert.Equal([Rig.Camera], Camera.All);
    }

    [Fact]
    public void Named_cameras_blend_in_real_time_while_the_game_is_frozen()
    {
        var changes = new List<BaseVirtualCamera>();
        Rig.OnCameraChange += changes.Add;
        Time.Scale = 0f;

        Rig.SetActiveCamera("Gameplay");
        // Thirty steps are half of the blend. With linear easing the camera sits midway between
        // (0, 0, 0) and (100, 0, -10), and a field of view of 40 is midway between 60 and
        // Gameplay's 20. With the time scale at 0, scaled time would leave it at the start.
        _stage.Step(30);
        Assert.Equal(0f, Vector3.Distance(new Vector3(50f, 0f, -5f), Rig.Camera.Transform.Position), 0.01f);
        Assert.Equal(40f, Rig.Camera.FieldOfView, 0.01f);
        Assert.InRange(ShownVignette, 0.25f, 0.75f);

        _stage.Step(30);
        Assert.Equal(new Vector3(100f, 0f, -10f), Rig.Camera.Transform.Position);
        Assert.Equal(0.2f, ShownVignette);
        // The listener was added after Menu became active, so one entry means one event for the
        // whole blend.
        Assert.Equal([_gameplay], changes);
    }

    [Theory]
    [InlineData("another switch")]
    [InlineData("no camera")]
    [InlineData("destruction")]
    public void A_blend_cut_short_leaves_the_picture_clean_and_the_rig_where_it_was(string cause)
    {
        Rig.SetActiveCamera("Gameplay");
        _stage.Step(30);
        var halfWay = Rig.Position;

        switch (cause)
        {
            case "another switch":
                Rig.SetActiveCamera("Plain");
                break;
            case "no camera":
                Rig.RemoveActiveCamera();
                break;
            default:
                EngineObject.DestroyNow(_gameplay.Owner);
                break;
        }

        _stage.Step();
        // One step after the cut, Menu's full 0.8 is back whichever way the blend ended; Plain was
        // spawned without a profile, so switching to it brings no vignette of its own.
        Assert.Equal(0.8f, ShownVignette);
        // The rig may drift a little, as a new blend can already be running, but it must not jump
        // to either end, about 50 units away.
        Assert.InRange(Vector3.Distance(halfWay, Rig.Position), 0f, 3f);

        _stage.Run(1.5f);
        Assert.Equal(0.8f, ShownVignette);
        // Just the switch has a new destination; without a camera to follow, the rig rests where
        // the blend stopped.
        Assert.Equal(cause == "another switch" ? _plain.Position : halfWay, Rig.Position);
    }

    [Fact]
    public void Director_mode_refuses_switches_unless_it_is_ignored()
    {
        Rig.directorMode = true;

        Rig.SetActiveCamera("Plain", instant: true);
        Assert.Same(_menu, Rig.activeVirtualCamera);

        Rig.SetActiveCamera("Plain", instant: true, ignoreDirectorMode: true);
        _stage.Step(5);
        Assert.Equal(50f, Rig.Position.Y, 0.01f);
    }

    [Fact]
    public void A_namesake_neither_takes_the_name_nor_takes_it_away()
    {
        var namesake = _stage.Spawn(CameraRecipes.VirtualCamera("Plain", new BaseVirtualCamera()));
        EngineObject.DestroyNow(namesake);

        Assert.Same(_plain, Rig.GetVirtualCamera("Plain"));
        // The three cameras from the constructor: the namesake's destruction must not remove
        // Plain's entry, which shares its name.
        Assert.Equal(3, Rig.virtualCameras.Count);
    }

    [Fact]
    public void A_solo_camera_takes_the_screen_until_it_gives_it_back()
    {
        _menu.Solo();
        Assert.Same(_menu.Camera, Camera.OnScreen);

        _menu.Unsolo();
        Assert.Same(Rig.Camera, Camera.OnScreen);
    }

    [Fact]
    public void The_active_camera_picks_up_each_new_player()
    {
        // The second round proves that the view lets go of a destroyed player and finds its
        // successor.
        for (var life = 0; life < 2; life++)
        {
            var player = new SceneObject("player").Inactive().With(new PlayerController(), out var controller);
            _stage.Data.player = controller;
            _stage.Spawn(player);
            _stage.Step();

            Assert.Same(player, _menu.target);
            EngineObject.DestroyNow(player);
        }
    }

    [Fact]
    public void The_backdrop_never_repeats_its_last_two_cameras_and_stops_when_play_begins()
    {
        var shown = new List<BaseVirtualCamera>();
        Rig.OnCameraChange += shown.Add;
        // The stage has no such UI view, so the error has to be announced before the backdrop
        // starts.
        _stage.ExpectError("\"Main\" UI view");
        var backdrop = new ActivateRandomCamera { virtualCams = [_gameplay, _plain, _menu], cycleBetweenCams = true, timePerCam = new(0.1f) };

        _stage.Spawn(backdrop).ChooseOneRandomCam();
        _stage.RunUntil(() => shown.Count == 4);
        _stage.Data.gameState.value = GameState.Playing;
        // Ten times the 0.1 seconds per camera, long enough for a cycle that failed to stop to add
        // a fifth entry.
        _stage.Run(1f);

        // With three cameras and the last two barred, one choice is left from the third pick on:
        // Menu after Gameplay and Plain, then Gameplay again.
        Assert.Equal([_gameplay, _plain, _menu, _gameplay], shown);
    }

    [Fact]
    public void Following_turns_signs_to_the_camera_and_allocates_nothing()
    {
        var sign = _stage.Spawn(new SceneObject("sign").At(10f, 30f, 10f).With(new FaceCamera { ignoreAxis = Axis.Y }));
        // These steps let first-use allocations happen before the counter is read.
        _stage.Step(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        _stage.Step(5);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        // The sign's forward points away from the camera at the origin. Its offset (10, 30, 10)
        // loses the height because Y is ignored, which leaves the diagonal (1, 0, 1).
        Assert.Equal(0f, Vector3.Angle(new Vector3(1f, 0f, 1f), sign.Transform.Forward), 0.1f);
    }

    private static PostProfile Vignette(float intensity) => new() { Vignette = new Vignette { Intensity = intensity } };
}

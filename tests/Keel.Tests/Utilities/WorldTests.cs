/*
 * Checks the helpers that work on a scene: trajectories, parents inside a level, visibility,
 * steering and colour palettes. Each test spawns what it needs in its host, whose data supplies
 * the camera, the walkable layers and the current level.
 */
using Keel.Levels;

namespace Keel.Tests.Utilities;

public sealed class WorldTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_trajectory_ends_on_the_ground_or_else_with_its_last_sample()
    {
        var start = Vector3.Up * 5f;
        var inTheAir = KeelUtilities.GetTrajectory(start, Vector3.Forward, maxIterations: 20);
        // The start counts as a point, so 20 iterations give 21. The last lies 2 units ahead, 0.1
        // for each step.
        Assert.Equal(21, inTheAir.Count);
        Assert.Equal(2f, inTheAir[^1].Z, 0.001f);

        _host.Data.walkableLayerMask.value = LayerMask.All;
        // The box is one unit high and centred at -0.5, so its top, where the path must end, is at
        // height 0.
        _host.Spawn(new SceneObject("ground").At(0f, -0.5f, 0f).Scaled(new Vector3(50f, 1f, 50f)).With(new BoxCollider()));
        Assert.Equal(0f, KeelUtilities.GetTrajectory(start, Vector3.Forward)[^1].Y, 0.01f);
    }

    [Fact]
    public void An_effect_given_to_the_level_goes_with_each_level_in_turn()
    {
        // The second round shows that a parent lost with the first level is made anew in the next.
        foreach (var level in new[] { "First", "Second" })
        {
            Scenes.Define(level, () => []);
            Scenes.Load(level);
            _host.RunUntil(() => !Scenes.IsBusy);
            _host.Data.levelCurrentScene.value = SceneReference.Named(level);
            var spark = Scenes.Persistent.Add(new SceneObject("spark"));

            spark.Transform.SetGlobalParent("Particles/Spark", spawnInLevelScene: true);
            Scenes.Unload(level);
            _host.RunUntil(() => !Scenes.IsBusy);

            Assert.True(spark.IsMissing());
        }
    }

    [Fact]
    public void A_box_is_visible_in_front_of_the_camera_unless_a_wall_hides_it()
    {
        _host.Data.mainCamera = _host.Spawn(new Camera());
        Bounds ahead = new(Vector3.Forward * 20f, Vector3.One), behind = new(Vector3.Back * 20f, Vector3.One);
        Assert.Equal((true, false), (ahead.IsVisible(LayerMask.All), behind.IsVisible()));

        _host.Spawn(new SceneObject("wall").At(0f, 0f, 10f).Scaled(5f).With(new BoxCollider()));
        // Without a mask the view alone counts; with one, the wall halfway to the box blocks the
        // sight.
        Assert.Equal((true, false), (ahead.IsVisible(), ahead.IsVisible(LayerMask.All)));
    }

    [Fact]
    public void A_steered_body_turns_at_its_speed_and_stops_on_the_heading()
    {
        var body = _host.Spawn(new Body { UseGravity = false, AngularDamping = 0f });

        body.SetAngularVelocity(Vector3.Left, rotationSpeed: 0.5f);
        // Half a turn per second is pi radians per second, negative because left lies that way
        // about Y.
        Assert.Equal(-MathF.PI, body.AngularVelocity.Y, 0.001f);

        body.SetAngularVelocity(Quaternion.Euler(0f, 1f, 0f) * Vector3.Forward, rotationSpeed: 0.5f);
        // One degree is 0.01745 radians, and covering it in a step of 0.02 seconds takes 0.8727.
        // At full speed the body would overshoot.
        Assert.Equal(0.8727f, body.AngularVelocity.Y, 0.01f);
    }

    [Fact]
    public void A_palette_lists_the_commonest_colour_first_and_leaves_white_out()
    {
        Color32[] pixels = [.. Fill(Color.White, 500), .. Fill(Color.Blue, 200), .. Fill(Color.Red, 300)];

        Assert.Equal([Color.Red, Color.Blue], new Texture(100, 10, pixels).GetColorPalette());

        static IEnumerable<Color32> Fill(Color color, int count) => Enumerable.Repeat<Color32>(color, count);
    }
}

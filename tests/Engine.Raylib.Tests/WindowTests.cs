/*
 * Checks drawing, input and the use of graphics memory by running small scenes in a window and
 * reading pixels or counters back. Each test gets its own host, window and overhead camera, while
 * the virtual screen is shared by the class. A drawing test puts objects in the scene, captures a
 * picture and asks At for the pixel over a world point. Dispose closes the window before the host
 * it runs on.
 */
using Testing;
using static Testing.DrawingStage;

namespace Engine.Raylib.Tests;

/// <summary>Opens the real window. Seen from overhead, a metre is nine pixels and the origin is in the middle.</summary>
public sealed class WindowTests : IClassFixture<VirtualScreen>, IDisposable
{
    /// <summary>
    /// Initialisers run from top to bottom, so the host with its 640 by 360 screen is there before
    /// the window and the camera are made.
    /// </summary>
    private readonly TestHost _host = new(new AppSettings { ScreenSize = (640, 360) });
    private readonly Window _window = Window.Open("Test", waitForDisplay: false);
    private readonly Camera _camera = Overhead();
    private readonly VirtualScreen _screen;

    public WindowTests(VirtualScreen screen) => _screen = screen;

    public void Dispose()
    {
        _window.Dispose();
        _host.Dispose();
    }

    [Theory]
    [InlineData(1, 1f)]
    [InlineData(2, 0.5f)]
    [InlineData(4, 1f)]
    public void Models_are_lit_and_cast_shadows_that_do_not_add_up_and_go_with_them(int samples, float renderScale)
    {
        (GraphicsSettings.Current.AntiAliasingSamples, GraphicsSettings.Current.RenderScale) = (samples, renderScale);
        // The light falls at 45 degrees towards positive X, so a shadow lands as far along X as
        // its caster is high: the roof at (-6, 6, 6) darkens (0, 0, 6).
        _host.Spawn(new SceneObject("Sun").Turned(45, 90, 0).With(new Light()));
        Put(default, 100, isStatic: true, new Material(Surface.Ground) { Color = Color.Grey });
        var roof = Put(new Vector3(-6, 6, 6), 2, isStatic: true, new Material { Color = Color.Red });
        Put(new Vector3(-6, 6, -6), 2);
        // This one and the one before both shade (0, 0, -6), from heights of 7 and 6. That point
        // must still be no darker than the one under the roof alone.
        Put(new Vector3(-7, 7, -6), 2);

        var picture = _window.Capture();
        float sunny = At(picture, new Vector3(6, 0, 0)).R, underRoof = At(picture, new Vector3(0, 0, 6)).R;

        Assert.True(At(picture, roof.Transform.Position) is { R: > 0.9f, G: < 0.05f });
        Assert.InRange(underRoof / sunny, 0.4f, 0.55f);
        Assert.Equal(underRoof, At(picture, new Vector3(0, 0, -6)).R, 0.02f);

        roof.Enabled = false;
        Assert.Equal(sunny, At(_window.Capture(), new Vector3(0, 0, 6)).R, 0.02f);
    }

    [Fact]
    public void Infrared_shows_heat_instead_of_brightness_and_markers_keep_their_colour()
    {
        Vector3 warm = new(-8, 0, 0), cold = new(8, 0, 0);
        // Heat runs against colour here: black is hot and white is cool, so a picture that still
        // showed brightness would fail both bounds.
        Put(warm, 3, material: new Material { Color = Color.Black, Heat = 0.95f });
        Put(cold, 3, material: new Material { Color = Color.White, Heat = 0.2f });
        _host.Spawn(new SpriteRenderer
        {
            Sprite = new Sprite(Texture.White),
            Color = Color.Red,
            FacesCamera = true,
            IsOverlay = true,
            ScreenHeight = 0.05f,
        });
        ShaderGlobals.SetFloat(ShaderGlobals.Infrared, 1);

        var picture = _window.Capture();

        Assert.True(At(picture, warm).G > 0.85f && At(picture, cold).G < 0.3f);
        Assert.Equal(Color.Red, At(picture, default));
    }

    [Fact]
    public void Each_post_effect_changes_the_picture()
    {
        _camera.BackgroundColor = Color.Hex(0x804020);
        // Lies 198 pixels to the side of the middle and 90 above or below it, since distortion and
        // colour fringes grow with the distance from the centre.
        Put(new Vector3(22, 0, 10), 5, material: new Material(Surface.Unlit));
        var volume = _host.Spawn(new Volume());
        var plain = _window.Capture().Pixels;
        PostProfile[] profiles =
        [
            new() { Bloom = new() { Intensity = 1 } },
            new() { ChromaticAberration = new() { Intensity = 1 } },
            new() { ColorAdjustments = new() { Saturation = -100 } },
            new() { Vignette = new() { Intensity = 0.5f } },
            new() { LensDistortion = new() { Intensity = 0.5f } },
        ];

        Assert.All(profiles, profile =>
        {
            volume.Profile = profile;
            // Setting a profile replaces the last one, so each effect is compared alone with the
            // picture taken before any was set. More than 200 pixels must differ by over 20 in
            // blue.
            Assert.True(_window.Capture().Pixels.Zip(plain).Count(pair => Math.Abs(pair.First.B - pair.Second.B) > 20) > 200);
        });
    }

    [Fact]
    public void A_camera_draws_into_a_texture_the_right_way_up_also_after_a_resize()
    {
        var target = new RenderTexture(64, 64);
        // This second stage lies 1000 metres to the right, out of the main camera's view, so its
        // green can reach the window only by way of the texture.
        Overhead(target).Transform.Position += Vector3.Right * 1000;
        Put(new Vector3(1010, 0, 10), 5, material: new Material(Surface.Unlit) { Color = Color.Green });
        // 64 pixels over 40 metres match the height seen from overhead (360 pixels at nine to a
        // metre), so a point keeps its offset from the middle on the monitor.
        _host.Spawn(new SceneObject("Monitor").With(
            new SpriteRenderer { Sprite = new Sprite(target) { PixelsPerUnit = 64 / 40f }, FacesCamera = true, IsOverlay = true }));
        Assert.True(At(_window.Capture(), new Vector3(10, 0, 10)).G > 0.9f);

        target.Resize(64, 64);

        var picture = _window.Capture();
        // The dark check on the opposite side is what catches a picture drawn upside down.
        Assert.True(At(picture, new Vector3(10, 0, 10)).G > 0.9f && At(picture, new Vector3(10, 0, -10)).G < 0.2f);
    }

    [Fact]
    public void Fifty_loads_of_a_scene_leave_the_graphics_card_holding_what_it_held()
    {
        Scenes.Define("level", () =>
        {
            var level = new SceneObject("Level");
            // The level owns this texture and the preview's render texture, so unloading the level
            // has to release both.
            var painted = new Material { Texture = level.Own(new Texture(4, 4)) };
            return
            [
                level.With(new MeshRenderer { Mesh = Tile, SharedMaterial = painted, IsStatic = true })
                    .With(new MeshRenderer { Mesh = Tile, SharedMaterial = painted }),
                new SceneObject("Preview").At(0, 1, -9).With(new Camera { TargetTexture = level.Own(new RenderTexture(16, 16)) }),
            ];
        });
        // Draws once before counting, so that what an empty scene needs on the card is part of the
        // starting figure.
        _window.Step(TestHost.FrameTime);
        var before = (RenderStats.GpuMeshes, RenderStats.GpuTextures);

        for (var load = 0; load < 50; load++)
        {
            Finish(Scenes.Load("level"));
            // Shows that the load did reach the card; without it, equal counts at the end would
            // prove nothing.
            Assert.True(RenderStats.GpuMeshes > before.GpuMeshes && RenderStats.GpuTextures > before.GpuTextures);
            Finish(Scenes.Unload("level"));
        }

        Assert.Equal(before, (RenderStats.GpuMeshes, RenderStats.GpuTextures));

        void Finish(Operation operation)
        {
            _host.RunUntil(() => operation.IsDone);
            // The counts are read only after a frame has been drawn with the scene loaded or gone.
            _window.Step(TestHost.FrameTime);
        }
    }

    [Fact]
    public void Clicks_and_keys_quicker_than_a_frame_arrive_and_escape_does_not_close_the_window()
    {
        var recorder = _host.Spawn(new InputRecorder(_screen,
        [
            "search --name ^Test$ windowmove 0 0 windowfocus --sync mousemove 100 60",
            "click 1", "click 1", "key Escape", "key --delay 0 shift+w", "click 4",
            "search --name ^Test$ windowsize --sync 800 500",
        ]));

        // Returns once the recorder quits the app, so an Escape that closed the window would cut
        // the list below short.
        _window.Run();

        // The pointer was put 60 from the top, which reads as 360 - 60 = 300 because heights count
        // from the bottom. Button 4 is the wheel turned up by one notch.
        Assert.Equal(["MouseLeft at <100, 300>", "MouseLeft at <100, 300>", "Escape", "LeftShift", "W", "typed W", "wheel 1"], recorder.Seen);
        Assert.Equal(new Vector2(800, 500), Screen.Size);
    }

    private Color At(Texture picture, Vector3 point)
    {
        var pixel = _camera.WorldToScreen(point);
        return picture[(int)pixel.X, (int)pixel.Y];
    }

    /// <summary>Works the devices every few frames, notes what the game hears of it, and then quits.</summary>
    private sealed class InputRecorder(VirtualScreen screen, string[] commands) : Component
    {
        private const int FramesPerCommand = 8;

        public List<string> Seen { get; } = [];

        protected override void OnFrame()
        {
            // Keys that go down in the same frame are noted in the order of the enum's values, not
            // of their arrival.
            foreach (var key in Enum.GetValues<Key>().Where(Input.WentDown))
                Seen.Add(key == Key.MouseLeft ? $"{key} at {Input.MousePosition}" : $"{key}");
            if (Input.TypedText.Length > 0)
                Seen.Add($"typed {Input.TypedText}");
            if (Input.Wheel != 0)
                Seen.Add($"wheel {Input.Wheel}");

            // Frame 1 gives (0, 0) and sends the first command, frame 9 gives (1, 0) and sends the
            // second. With seven commands, frame 57 gives 7 and quits, so the last one also has
            // its eight frames.
            var (next, wait) = Math.DivRem(Time.FrameCount - 1, FramesPerCommand);
            if (next == commands.Length)
                App.Quit();
            else if (wait == 0)
                screen.Do(commands[next]);
        }
    }
}

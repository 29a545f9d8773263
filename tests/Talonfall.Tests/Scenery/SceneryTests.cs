/*
 * Plays small scene behaviours one at a time, from scattered clouds and platform filters to the
 * graphics test and the testers' zoom. Pieces pairs a sentence with a static method, and the one
 * theory runs that method, so a new case needs both the method and its row. A method opens its own
 * GameHost and disposes of it when it returns. A removal is checked after a further step, since
 * Destroy takes effect in a frame and not in the call.
 */
using Keel.UI.Views;
using Talonfall.Cockpit;
using Talonfall.Missions;
using Talonfall.Onboarding;
using Talonfall.Scenery;
using Talonfall.Targets;

namespace Talonfall.Tests.Scenery;

public sealed class SceneryTests
{
    public static TheoryData<string, Action> Pieces => new()
    {
        { "clouds are scattered round a clear middle, stretched and turned about the vertical only", ScattersClouds },
        { "a random rotation turns an object once within its bounds, about its parent or the world", TurnsOnce },
        { "a show aircraft keeps its heading and rocks as much in pitch as in roll", RocksTheShowAircraft },
        { "platform filters keep an object on the platforms it is for and remove it elsewhere", FiltersByPlatform },
        { "a self-destruct removes its object, and a kill sign leaves its parent a second later only where they detach", DestroysAndLeaves },
        { "the graphics test shows the plane and the cube in turn at each shadow size, then nothing", RunsTheGraphicsTest },
        { "a sky chooser lights the scene as the sky it picks, and puts back the first sky when it goes", ChoosesASky },
        { "a tutorial starter marks the tutorial as running for as long as it exists", MarksTheTutorial },
        { "the testers' zoom narrows the lens at its speed while held and widens it back when let go", ZoomsWhileHeld },
    };

    /// <summary>
    /// The rows hold delegates, which xUnit can't serialise, so they are listed when the test runs
    /// and not during discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pieces), DisableDiscoveryEnumeration = true)]
    public void A_piece_of_scenery_does_its_job(string story, Action play)
    {
        Assert.NotEmpty(story);
        play();
    }

    private static void ScattersClouds()
    {
        using var game = new GameHost();
        var clouds = Enumerable.Range(0, 40).Select(_ => new SceneObject("Cloud")).ToArray();
        var maker = new CloudMaker
        {
            clouds = [.. clouds.Select(cloud => cloud.Transform)],
            placementRadius = new Vector3(5f, 2f, 5f),
            scaleVarianceFactor = new Vector2(0.8f, 1.2f),
        };
        game.Spawn(new SceneObject("Sky").With(maker).Containing(clouds));

        maker.PlaceClouds();

        var shown = clouds.Where(cloud => cloud.ActiveSelf).Select(cloud => cloud.Transform).ToList();
        Assert.InRange(shown.Count, 10, 30);
        Assert.All(shown, cloud =>
        {
            // Distances run from 10 to 10 plus the radius on each axis, to either side: 10 to 15
            // across and 10 to 12 in height, so the middle stays clear.
            Assert.InRange(MathF.Abs(cloud.LocalPosition.X), 10f, 15f);
            Assert.InRange(MathF.Abs(cloud.LocalPosition.Y), 10f, 12f);
            Assert.InRange(MathF.Abs(cloud.LocalPosition.Z), 10f, 15f);
            Assert.InRange(cloud.LocalScale.X, 0.8f, 12f);
            Assert.Equal(Vector3.UnitY, Vector3.Transform(Vector3.UnitY, cloud.LocalRotation), new AlmostEqual());
        });
        Assert.Contains(shown, cloud => cloud.LocalPosition.X < 0f);
        Assert.Contains(shown, cloud => cloud.LocalPosition.X > 0f);
    }

    private static void TurnsOnce()
    {
        using var game = new GameHost();
        var (aboutParent, aboutWorld) = (Turned(relative: true), Turned(relative: false));
        var parent = game.Spawn(new SceneObject("Parent").Containing(aboutParent, aboutWorld));
        // With the parent at 90 degrees, local and world angles differ. The first object must read
        // 20 to 60 locally, which is 110 to 150 in the world, and the second 20 to 60 in the
        // world. The parent turns before the first step, in which the rotations are applied.
        parent.Transform.EulerAngles = new Vector3(0f, 90f, 0f);
        game.Step();
        var first = aboutParent.Transform.LocalEulerAngles.Y;

        Assert.InRange(first, 20f, 60f);
        Assert.InRange(aboutWorld.Transform.EulerAngles.Y, 20f, 60f);
        game.Step(5);
        Assert.Equal(first, aboutParent.Transform.LocalEulerAngles.Y);

        static SceneObject Turned(bool relative) =>
            new SceneObject("Turned").With(new RandomRotation { minRot = new Vector3(0f, 20f, 0f), maxRot = new Vector3(0f, 60f, 0f), relative = relative });
    }

    private static void RocksTheShowAircraft()
    {
        using var game = new GameHost();
        var plane = game.Spawn(new SceneObject("Show aircraft").With(new PlaneRandomMotion())).Transform;
        var rolls = new List<float>();

        for (var i = 0; i < 30; i++)
        {
            game.Step(4);
            var angles = plane.EulerAngles;
            Assert.Equal(110f, angles.Y, 0.05f);
            Assert.Equal(Signed(angles.X), Signed(angles.Z), 0.05f);
            rolls.Add(Signed(angles.Z));
        }
        Assert.True(rolls.Max() - rolls.Min() > 5f);

        // Brings an angle from 0 to 360 into -180 to 180, so that 350 reads as -10 and a small
        // rock to either side of level doesn't look like a jump of 360.
        static float Signed(float degrees) => degrees > 180f ? degrees - 360f : degrees;
    }

    private static void FiltersByPlatform()
    {
        using var game = new GameHost();
        Hardware.Current = Hardware.Current with { Platform = Platform.Windows };

        var kept = new[]
        {
            game.Spawn(new SceneObject("Not for Windows").With(new DestroyOnPlatform { destroyOn = Platform.Windows })),
            game.Spawn(new SceneObject("Not for Linux").With(new DestroyOnPlatform { destroyOn = Platform.Linux })),
            game.Spawn(new SceneObject("Windows only").With(new OnlyShowOnPlatform { onlyShowOn = Platform.Windows })),
            game.Spawn(new SceneObject("Mac only").With(new OnlyShowOnPlatform { onlyShowOn = Platform.MacOS })),
        };
        game.Step();

        // DestroyOnPlatform removes on a match and OnlyShowOnPlatform on a mismatch, so one object
        // of each kind is left.
        Assert.Equal(["Not for Linux", "Windows only"], kept.Where(thing => thing.Exists()).Select(thing => thing.Name));
    }

    private static void DestroysAndLeaves()
    {
        using var game = new GameHost();
        var doomed = game.Spawn(new SceneObject("Doomed").With(new DestroyMe()));
        doomed.Get<DestroyMe>().Destroy();
        game.Step();
        Assert.False(doomed.Exists());

        var (stays, leaves) = (new SceneObject("Skull").With(new DestroyMe()), new SceneObject("Skull").With(new DestroyMe()));
        var top = game.Spawn(new SceneObject("Counter").Containing(new SceneObject("Row").Containing(stays), new SceneObject("Row").Containing(leaves)));
        // Called while the setting is off, so this one stays: the setting is turned on within the
        // same second and yet doesn't move it.
        stays.Get<DestroyMe>().ExitParent();
        game.Data.skullUnparenting.value = true;
        leaves.Get<DestroyMe>().ExitParent();

        // The move comes after one second: nothing yet at 0.9, done at 1.1. The object goes up one
        // level, from its row to the row's own parent.
        game.Run(0.9f);
        Assert.NotEqual(top.Transform, leaves.Transform.Parent);
        game.Run(0.2f);
        Assert.Equal((top.Transform, "Row"), (leaves.Transform.Parent, stays.Transform.Parent!.Name));
    }

    private static void RunsTheGraphicsTest()
    {
        using var game = new GameHost();
        var (plane, cube, ui) = (new SceneObject("Plane"), new SceneObject("MegaCube").Inactive(), new SceneObject("Interface"));
        var house = game.Spawn(Catalog.Build("desert-building-small"));
        game.Spawn(new SceneObject("Stage").Containing(plane, cube, ui));
        game.Spawn(new SceneObject("Benchmark").With(new Benchmark { ui = ui }));
        game.Step();
        game.Data.onLevelLoaded.Dispatch();

        var stages = new List<(int, bool, bool, bool)>();
        // Eight stages are four shadow sizes times two objects. The state is read at the start of
        // a stage and 2.5 seconds then lead to the next, so the loop ends after 20 seconds with
        // the run over.
        for (var stage = 0; stage < 8; stage++)
        {
            stages.Add((GraphicsSettings.Current.ShadowMapSize, plane.ActiveSelf, cube.ActiveSelf, ui.ActiveSelf));
            game.Run(2.5f);
        }

        Assert.Equal(
            [(256, true, false, true), (256, false, true, true), (512, true, false, true), (512, false, true, true),
             (1024, true, false, true), (1024, false, true, true), (2048, true, false, false), (2048, false, true, false)],
            stages);
        Assert.Equal((0f, false, false, false), (GraphicsSettings.Current.ShadowDistance, plane.ActiveSelf, cube.ActiveSelf, house.ActiveSelf));
    }

    private static void ChoosesASky()
    {
        using var game = new GameHost();
        var (dawn, dusk) = (new Texture(2, 2), new Texture(2, 2));
        var (sun, sky) = (new Light(), new Material());
        var chooser = new ChooseEnvironment
        {
            directionnalLight = sun,
            skyboxMat = sky,
            skyboxes = [new(dawn, new Color(1f, 0.8f, 0.6f, 1f)), new(dusk, new Color(0.5f, 0.4f, 0.7f, 1f))],
        };
        var environment = game.Spawn(new SceneObject("Environment").With(sun, chooser));

        var picked = Enumerable.Range(0, 20).Select(_ =>
        {
            chooser.ChangeSkybox();
            // The texture now in the material tells which entry was picked. Single needs the
            // textures to differ, and would throw if none or both matched.
            var entry = chooser.skyboxes.Single(entry => entry.hdri == sky.GetTexture("_BaseMap"));
            Assert.Equal((entry.lightColor, entry.lightColor), (sun.Color, Lighting.Ambient));
            return entry;
        }).ToList();
        // If the two skies are equally likely, twenty picks miss one of them about once in 500,000
        // runs: 2 / 2^20.
        Assert.Equal(2, picked.Distinct().Count());

        Destroy(environment);
        game.Step();
        Assert.Same(dawn, sky.GetTexture("_BaseMap"));
    }

    private static void MarksTheTutorial()
    {
        using var game = new GameHost().Boot();
        var tutorial = game.Data.GetManager<OnboardingManager>()!;
        Assert.False(tutorial.onboardingInProgress);

        var starter = game.Spawn(new SceneObject("Tutorial").With(new OnboardingStarter()));
        // Set as soon as the starter is spawned, without a step; its clearing is checked after the
        // step that carries out the destruction.
        Assert.True(tutorial.onboardingInProgress);

        Destroy(starter);
        game.Step();
        Assert.False(tutorial.onboardingInProgress);
    }

    private static void ZoomsWhileHeld()
    {
        using var game = new GameHost().Boot().StartMission();
        var zoom = new DebugFOVZoom { fovZoomValue = new KeelFloat { defaultValue = 10f }, fovZoomSpeed = new KeelFloat { defaultValue = 20f } };
        // Sorted at 1000 so that the button lies above the mission's own interface and receives
        // the press.
        game.Spawn(new SceneObject("Testers", new RectTransform()).With(new Canvas { OverrideSorting = true, SortingOrder = 1000 })
            .Containing(new SceneObject("Zoom", new RectTransform { SizeDelta = new Vector2(200f, 200f) }).With(new Image(), zoom)));
        game.Step();
        var lens = game.Data.cameraManager!.activeVirtualCamera!.Camera;
        var wide = lens.FieldOfView;

        Input.MoveMouse(PointerDriver.CenterOf(zoom));
        Input.Press(Key.MouseLeft);
        game.Run(0.5f);
        // At 20 degrees a second, half a second narrows the lens by 10, give or take a frame.
        Assert.Equal(wide - 10f, lens.FieldOfView, 0.5f);
        // The whole way takes (wide - 10) / 20 seconds. Half a second of it is already spent, so
        // this wait has that much to spare; the way back starts at the full distance and gets 0.1
        // seconds extra.
        game.RunUntil(() => lens.FieldOfView <= 10.01f, withinSeconds: (wide - 10f) / 20f);

        Input.Release(Key.MouseLeft);
        game.RunUntil(() => lens.FieldOfView >= wide - 0.01f, withinSeconds: (wide - 10f) / 20f + 0.1f);
    }

    private static void Destroy(SceneObject thing) => EngineObject.Destroy(thing);

    private sealed class AlmostEqual : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 x, Vector3 y) => Vector3.Distance(x, y) < 1e-4f;

        /// <summary>
        /// Equality here has a tolerance, so a hash of the components could differ for two vectors
        /// that count as equal; a constant can't.
        /// </summary>
        public int GetHashCode(Vector3 obj) => 0;
    }
}

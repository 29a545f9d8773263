/*
 * Checks components that are placed in a level: the randomizer, the navigation builder, stop
 * lines, the sea, the sound player and the baking of idle soldiers. Simple pieces are spawned into
 * a bare GameHost, while those that need targets, weapons or a running mission use a TargetRange.
 * The longer scenarios are private methods listed in PlacedPieces, and a single theory runs each
 * of them as its own case. Time moves on only when a test steps or runs the range, so frame-exact
 * claims can be checked.
 */
using Engine.Audio;
using Engine.Navigation;
using Engine.Particles;
using Talonfall.Cockpit;
using Talonfall.Content.Templates;
using Talonfall.Scenery;
using Talonfall.Targets;
using Talonfall.Weapons;

namespace Talonfall.Tests.Targets;

public sealed class SceneComponentTests
{
    /// <summary>
    /// The loop count picks the child by remainder: with 4 loops and 3 children, 4 % 3 = 1 keeps
    /// the middle one. The row without children guards the case where that remainder would divide
    /// by zero.
    /// </summary>
    [Theory]
    [InlineData(0, new bool[0])]
    [InlineData(3, new[] { false, true, false })]
    public void A_randomizer_keeps_the_child_of_this_loop(int children, bool[] shown)
    {
        using var host = new GameHost();
        host.Data.levelsLoopCount.value = 4;

        var variants = host.Spawn(new SceneObject("Variants").With(new Randomizer())
            .Containing(Enumerable.Range(0, children).Select(_ => new SceneObject("Variant"))));

        Assert.Equal(shown, variants.Transform.Children.Select(child => child.Owner.ActiveSelf));
    }

    [Fact]
    public void Navigation_is_built_as_the_level_starts_and_later_updated_in_the_background()
    {
        using var range = new TargetRange(() => [new SceneObject("Navigation").With(new NavigationSurface())]).Start();
        var manager = Scenes.Find<NavMeshManager>()!;
        Assert.False(manager.isBaking);
        Assert.All(Scenes.FindAll<NavigationSurface>(), surface => Assert.True(surface.IsBuilt));

        // Unlike the build at level start, which is complete once Start returns, this call comes
        // back with isBaking still set, and the work ends in later frames.
        manager.BakeNavMeshes(forceBuild: false);

        Assert.True(manager.isBaking);
        range.RunUntil(() => !manager.isBaking);
    }

    /// <summary>
    /// Pairs a sentence that names the case in the test results with the scenario to run. To add a
    /// scenario, write a private method that builds and disposes its own host and list it here.
    /// </summary>
    public static TheoryData<string, Action> PlacedPieces => new()
    {
        { "a stop line halts a marching soldier and a driving truck where they meet it", StopLineHalts },
        { "a shell that falls in the sea throws up one splash, scaled to its blast", SeaSplashes },
        { "a sound player plays one of its clips at a pitch in its range, as a one-shot beside the source", PlaysAClip },
        { "a sound player without clips stays silent", StaysSilent },
        { "idle soldiers are made still meshes two seconds after the load, one a frame, but never one on an errand", BakesIdleSoldiers },
    };

    /// <summary>
    /// Delegates cannot be serialized by the test runner, so the rows are enumerated when the test
    /// runs and not at discovery.
    /// </summary>
    [Theory]
    [MemberData(nameof(PlacedPieces), DisableDiscoveryEnumeration = true)]
    public void A_placed_piece_does_its_job_in_a_mission(string story, Action play)
    {
        Assert.NotEmpty(story);
        play();
    }

    private static void StopLineHalts()
    {
        using var range = new TargetRange(() =>
            [Catalog.Build("truck").At(0f, 0f, 0f), Catalog.Build("rifleman").At(6f, 0f, 0f), Zones.StopLine().At(0f, 0f, 10f), Zones.StopLine().At(6f, 0f, 10f)]);
        range.Start();
        foreach (var target in range.Targets)
            (target.isMoving, target.movingSpeed) = (true, 4f);

        // At speed 4 six seconds would carry both targets 24 units, well past the lines at 10.
        // Ending between 3 and 10 shows that the front of each target met the line before its
        // centre did.
        range.Run(6f);

        Assert.All(range.Targets, target => Assert.False(target.isMoving));
        Assert.All(range.Targets, target => Assert.InRange(target.Transform.Position.Z, 3f, 10f));
        // A line without a MeshRenderer passes too; what matters is that none is drawn during the
        // mission.
        Assert.All(Scenes.FindAll<StopWalkTrigger>(), line => Assert.False(line.Find<MeshRenderer>()?.Enabled ?? false));
    }

    private static void SeaSplashes()
    {
        using var range = new TargetRange(() => [Zones.Sea(new Vector2(40f, 40f)), Catalog.Build("truck").At(-55f, 0f, 55f)]);
        range.StartMission();
        // Aims at the origin, the middle of the sea, so that the shell comes down in water.
        Scenes.Find<AimRotate>()!.realPosition = Vector3.Zero;
        var howitzer = Catalog.Get<WeaponData>("howitzer");
        howitzer.SelectWeapon();
        range.Run(1f);
        var guns = Scenes.Find<WeaponManager>()!;
        guns.Buttonpressed();
        range.Step(2);
        guns.ButtonReleased();
        var blast = 0f;
        // The radius is copied while the shell exists, in the first frame where it is above zero,
        // because the shell may be gone by the time the splash is measured.
        range.RunUntil(() => Scenes.Find<WeaponBehavior>() is { } shell && (blast = shell.explosionRadius) > 0f, withinSeconds: 2f);

        range.RunUntil(() => Splashes().Count > 0, withinSeconds: 4f);
        range.Step();

        // Single also fails on a second splash. The scale is 0.3 of the blast radius, so a radius
        // of 10 would give 3.
        var splash = Assert.Single(Splashes());
        Assert.Equal(blast * 0.3f, splash.Transform.LocalScale.X, 0.001f);

        // The effects, not the pool's shelf of the same name.
        static List<ParticleSystem> Splashes() => Scenes.FindAll<ParticleSystem>().FindAll(part => part.Name == "Water splash");
    }

    /// <summary>
    /// Puts the source and the player on one object, already wired together, with pitches limited
    /// to 0.8 to 0.9. Called without clips it gives the player an empty array, which is the silent
    /// case.
    /// </summary>
    private static (AudioPlayer Player, AudioSource Source) ShowPlayer(GameHost game, params AudioClip[] clips)
    {
        var source = new AudioSource();
        var player = new AudioPlayer { audioSource = source, clips = clips, pitchRange = new Vector2(0.8f, 0.9f) };
        game.Spawn(new SceneObject("Speaker").With(source, player));
        return (player, source);
    }

    private static void PlaysAClip()
    {
        using var game = new GameHost();
        var mixer = AudioOutput.Connect();
        AudioClip[] clips = [Tone("low", 1000), Tone("high", 2000)];
        var (player, source) = ShowPlayer(game, clips);
        var heard = new Vector2[256];

        var pitches = new List<float>();
        // The pitch is drawn anew for each play, so eight plays are enough to expect at least two
        // different values.
        for (var i = 0; i < 8; i++)
        {
            player.PlaySource();
            pitches.Add(source.Pitch);
            Assert.Contains(source.Clip, clips);
        }
        mixer.Mix(heard);

        Assert.All(pitches, pitch => Assert.InRange(pitch, 0.8f, 0.9f));
        Assert.True(pitches.Distinct().Count() > 1);
        // Sound reaches the mixer although the source itself is not playing. That pair of checks
        // is what tells a one-shot from an ordinary play on the source.
        Assert.Contains(heard, frame => frame.X != 0f);
        Assert.False(source.IsPlaying);

        // Made at once, as the device's workers would have made it by the time a player hears it.
        static AudioClip Tone(string name, short level)
        {
            var clip = new AudioClip(name, 0.5f, () => Enumerable.Repeat(level, AudioClip.SampleRate).ToArray());
            _ = clip.Samples;
            return clip;
        }
    }

    /// <summary>
    /// With an empty clip array PlaySource must return without throwing, leave the source's clip
    /// unset and add nothing to the mix.
    /// </summary>
    private static void StaysSilent()
    {
        using var game = new GameHost();
        var mixer = AudioOutput.Connect();
        var (player, source) = ShowPlayer(game);
        var heard = new Vector2[256];

        player.PlaySource();
        mixer.Mix(heard);

        Assert.Null(source.Clip);
        Assert.All(heard, frame => Assert.Equal(Vector2.Zero, frame));
    }

    private static void BakesIdleSoldiers()
    {
        using var range = new TargetRange(("rifleman", -2f, 0f), ("rifleman", 2f, 0f), ("rifleman", 0f, 3f));
        range.Data.bakeIdleHumanoid.value = true;
        range.Data.onLevelLoaded.Dispatch();
        // The first two soldiers stay idle; the third gets the errand and must remain animated.
        var (idle, errand) = (range.Targets[..2].Cast<InsurgentBehavior>().ToList(), (InsurgentBehavior)range.Targets[2]);
        foreach (var soldier in range.Targets.Cast<InsurgentBehavior>())
            Scenes.Find<SkinnedMeshManager>()!.Bind(soldier);
        range.Start();

        // Sent on his way by a reaction, he stands still only while he waits for a path, and a still mesh would slide.
        errand.hasReaction = true;

        // Stops just short of the two-second wait, so a bake that comes too early is caught.
        range.Run(1.9f);
        Assert.All(idle, soldier => Assert.False(soldier.IsMeshBaked));

        // RunUntil stops at the first frame with a baked soldier. Exactly one may be baked there
        // and the other follows a single step later, which proves the limit of one a frame.
        range.RunUntil(() => idle.Any(soldier => soldier.IsMeshBaked), withinSeconds: 1f);
        Assert.Single(idle, soldier => soldier.IsMeshBaked);
        range.Step();
        Assert.All(idle, soldier => Assert.True(soldier.IsMeshBaked));
        range.Run(1f);
        Assert.False(errand.IsMeshBaked);
    }
}

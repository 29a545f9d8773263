using Keel.Colors;
using Keel.LevelBuilding;
using Keel.Levels;
using Keel.Splines;

namespace Keel.Tests.LevelBuilding;

public sealed class LevelBenderTests : IDisposable
{
    private readonly KeelHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_bent_course_turns_each_chunk_a_quarter_and_puts_the_finish_line_and_the_last_point_after_the_last_chunk()
    {
        _host.Data.canBendLevel.value = true;
        var bender = Course(turnSpace: 0f, 20f, 20f, 20f);
        var (chunks, course) = (bender.chunks, bender.Owner.Transform.Parent!);

        Assert.Equal(2, bender.Turns.Count);
        Assert.Equal(
            ["Chunk 0", "Turn", "Chunk 1", "Turn", "Chunk 2"],
            course.Children.Select(child => child.Owner.Name.EndsWith("Turn") ? "Turn" : child.Owner.Name).Where(name => name is not ("Bender" or "Finish")));
        for (var i = 1; i < chunks.Count; i++)
        {
            var turned = Quaternion.Conjugate(chunks[i - 1].Transform.Rotation) * chunks[i].Transform.Forward;
            Assert.Equal(bender.Turns[i - 1] == bender.groundLeft ? -1f : 1f, turned.X, 1e-4f);
        }

        var last = chunks[^1].Transform;
        var finish = course.Children.Single(child => child.Owner.Name.StartsWith("Finish")).Owner.Transform;
        Assert.Equal(last.Position + last.Forward * 20f, finish.Position, new Near());
        Assert.Equal(last.Forward, finish.Forward, new Near());

        var points = bender.Get<Spline>()!.Transform.Children;
        Assert.Equal(2 * 2 + 1 + 1, points.Count);
        Assert.Equal(finish.Position + finish.Forward * 1f, points[^1].Position, new Near());
        Assert.DoesNotContain(points, point => point.Position == Vector3.Zero);
    }

    [Fact]
    public void A_long_bent_course_never_turns_three_times_to_one_side()
    {
        _host.Data.canBendLevel.value = true;
        var turns = Course(0f, [.. Enumerable.Repeat(10f, 30)]).Turns;

        Assert.Contains(turns, turn => turn.Name.Contains("Left"));
        Assert.Contains(turns, turn => turn.Name.Contains("Right"));
        for (var i = 2; i < turns.Count; i++)
            Assert.False(turns[i] == turns[i - 1] && turns[i] == turns[i - 2], $"Three {turns[i].Name} turns end at {i}.");
    }

    [Fact]
    public void A_straight_course_leaves_room_between_chunks_and_lays_points_at_their_ends()
    {
        var bender = Course(turnSpace: 5f, 20f, 30f);

        Assert.Equal(new Vector3(0f, 0f, 25f), bender.chunks[1].Transform.Position, new Near());
        Assert.Equal(
            [20f, 55f, 56f],
            bender.Get<Spline>()!.Transform.Children.Select(point => MathF.Round(point.Position.Z, 3)));
    }

    [Theory]
    [InlineData(0f, 100f, 0f, 0f)]
    [InlineData(7f, 100f, -3f, -10f)]
    public void A_chunk_built_away_from_the_origin_brings_its_ground_to_where_it_is_placed(float x, float z, float groundX, float groundZ)
    {
        var away = Ground("Chunk 1", 30f).At(x, 0f, z).With(new BaseLevelChunk());
        away.Transform.Children[0].LocalPosition = new Vector3(groundX, 0f, groundZ);
        var bender = new BaseLevelBender { bend = false };
        _host.Spawn(new SceneObject("Course").Containing(Ground("Chunk 0", 20f).With(new BaseLevelChunk()), away, new SceneObject("Bender").With(bender)));

        var placed = bender.chunks[1];
        var ground = KeelUtilities.GetChildrenBounds(placed.grounds);

        Assert.Equal(new Vector3(0f, 0f, 20f), placed.Transform.Position, new Near());
        Assert.Equal((0f, 20f, 50f), (MathF.Round(ground.Center.X, 3), MathF.Round(ground.Min.Z, 3), MathF.Round(ground.Max.Z, 3)));
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void Either_way_the_first_chunk_goes_to_the_origin_and_keeps_its_heading(bool bend)
    {
        _host.Data.canBendLevel.value = true;
        var bender = new BaseLevelBender { bend = bend, groundLeft = Ground("Left Turn", 6f), groundRight = Ground("Right Turn", 6f) };
        _host.Spawn(new SceneObject("Course").Containing(
            Ground("Chunk 0", 20f).At(5f, 0f, 7f).Turned(0f, 90f, 0f).With(new BaseLevelChunk()),
            Ground("Chunk 1", 20f).With(new BaseLevelChunk()),
            new SceneObject("Bender").With(bender)));

        var first = bender.chunks[0].Transform;
        Assert.Equal(Vector3.Zero, first.Position, new Near());
        Assert.Equal(Vector3.Right, first.Forward, new Near());
    }

    [Fact]
    public void Zone_colours_reach_the_renderers_that_listen_and_a_stray_material_is_told_of()
    {
        var paint = new Material { Name = "Paint", Color = Color.Red };
        var manager = _host.Spawn(new ColorsManager { materials = [new(paint)], automaticRandomHue = false, colorHues = [Color.Blue] });
        var own = paint.Copy();
        own.Name = "Paint (Instance)";
        var listener = _host.Spawn(new SceneObject("Crate").With(new MeshRenderer { SharedMaterials = [own] }, new BaseColorsListener()));

        manager.NextColor();
        Assert.Equal(manager.materials[0].currentColor, own.Color);
        Assert.NotEqual(Color.Red, own.Color);

        listener.Get<MeshRenderer>()!.SharedMaterials = [own, new Material { Name = "Stray" }];
        manager.NextColor();
        Assert.Contains(_host.Logged, entry => entry.Message.Contains("No material with the name Stray found in the ColorsManager"));
    }

    [Theory]
    [InlineData(false, false, 1f, 0f, 0f)]
    [InlineData(true, false, 0.25f, 0.25f, 0.25f)]
    [InlineData(true, true, 0.25f, 0.25f, 0.25f)]
    public void A_copied_colour_takes_the_whole_source_or_only_its_hue(bool hueOnly, bool keepAlpha, float r, float g, float b)
    {
        var source = new MeshRenderer { SharedMaterials = [new Material { Color = Color.Red }] };
        _host.Spawn(new SceneObject("Source").With(source));
        var grey = new Material { Color = new Color(0.25f, 0.25f, 0.25f, 0.5f) };
        var copy = new RendererColorListener { targetRenderer = source, hueOnly = hueOnly, keepAlpha = keepAlpha };
        var own = _host.Spawn(new SceneObject("Own").With(new MeshRenderer { SharedMaterials = [grey] }, copy)).Get<MeshRenderer>()!;
        _host.Step();

        Assert.Equal(new Color(r, g, b, keepAlpha ? 0.5f : 1f), own.Material.Color);
        Assert.Same(own.Material, own.SharedMaterials[0]);
    }

    [Fact]
    public void A_death_trigger_kills_the_player_who_walks_in_and_lets_others_pass()
    {
        Keel.Tests.Characters.Walkers.Floor(_host);
        _host.Spawn(new SceneObject("Pit").At(0f, 1f, 3f).With(new BoxCollider { Size = new Vector3(20f, 2f, 1f), IsTrigger = true }, new Keel.Characters.BaseDeathTrigger()));
        var (player, other) = (Keel.Tests.Characters.Walkers.Walker("Player", Vector3.Zero), Keel.Tests.Characters.Walkers.Walker("Other", new Vector3(4f, 0f, 0f)));
        player.Owner.Layer = Layers.IndexOf("Player");
        _host.Step();

        player.Inputs.direction = other.Inputs.direction = Vector3.Forward;
        _host.Run(1.5f);

        Assert.True(player.isDead);
        Assert.False(other.isDead);
        Assert.True(other.Transform.Position.Z > 4f);
    }

    private static SceneObject Ground(string name, float length) => new SceneObject(name).Containing(
        new SceneObject("Ground").OnLayer("Ground").With(new BoxCollider { Center = new Vector3(0f, -0.5f, length / 2f), Size = new Vector3(6f, 1f, length) }));

    private BaseLevelBender Course(float turnSpace, params float[] lengths)
    {
        var bender = new BaseLevelBender
        {
            turnSpace = turnSpace,
            groundStraight = Ground("Straight", 1f),
            groundLeft = Ground("Left Turn", 6f),
            groundRight = Ground("Right Turn", 6f),
            finishLine = Ground("Finish", 2f),
        };
        var course = _host.Spawn(new SceneObject("Course")
            .Containing(lengths.Select((length, i) => Ground($"Chunk {i}", length).With(new BaseLevelChunk())))
            .Containing(new SceneObject("Bender").With(bender, new Spline())));
        _host.Step();
        return course.FindInChildren<BaseLevelBender>()!;
    }

    private sealed class Near : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) < 1e-3f;

        public int GetHashCode(Vector3 value) => 0;
    }
}

using Engine.Navigation;
using Keel.Characters.Inputs;
using Keel.Debugging;
using Keel.Navigation;
using Keel.Tests.Characters;

namespace Keel.Tests.Navigation;

public sealed class ReachTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly SceneObject _runner;

    public ReachTests()
    {
        Walkers.Floor(_host);
        _host.Spawn(new SceneObject("Wall").At(0f, 1f, 5f).With(new BoxCollider { Size = new Vector3(8f, 2f, 1f) }));
        _host.Spawn(new SceneObject("Surface").With(new NavigationSurface())).Get<NavigationSurface>().Build();
        _runner = _host.Spawn(new SceneObject("Runner").At(0f, 0f, 12f));
        _runner.Transform.MoveTo(new Vector3(6f, 0f, 12f), 2f);
    }

    public void Dispose() => _host.Dispose();

    public static TheoryData<string> Ways => ["path", "agent", "straight"];

    [Theory]
    [MemberData(nameof(Ways))]
    public void A_character_reaches_a_moving_target_once_and_stands_still(string way)
    {
        var arrivals = 0;
        Component inputs = way == "straight" ? new ReachInputs() : new NavMeshInputs();
        var walker = Walkers.Walker("Walker", Vector3.Zero, inputs);
        if (way == "agent")
            walker.Owner.Add(new NavigationAgent { Speed = 4f });
        _host.Step();

        switch (inputs)
        {
            case NavMeshInputs navigation:
                navigation.OnDestinationReached += () => arrivals++;
                Assert.True(navigation.SetDestination(_runner));
                Assert.True(navigation.SetDestination(_runner));
                break;
            case ReachInputs straight:
                straight.OnDestinationReached += () => arrivals++;
                straight.SetDestination(_runner);
                break;
        }

        _host.RunUntil(() => arrivals > 0, 15f);
        _host.Run(1f);

        Assert.Equal(1, arrivals);
        Assert.InRange(Vector3.Distance(walker.Transform.Position with { Y = 0f }, _runner.Transform.Position), 0f, way == "straight" ? 7f : 1.5f);
        Assert.Equal(Vector3.Zero, walker.Inputs.direction);
    }

    public static TheoryData<string> Sources => ["path", "straight"];

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_trip_draws_its_way_in_green_while_asked(string way)
    {
        App.IsDebugBuild = true;
        _host.Spawn(new SceneObject(KeelRuntimeDebug.ObjectName).With(new KeelRuntimeDebug()));
        var goal = new Vector3(0f, 0f, -10f);
        var walker = Walkers.Walker("Walker", Vector3.Zero, way == "path" ? new NavMeshInputs { debugPath = true } : new ReachInputs { debugPath = true });
        _host.Step();

        switch (walker.FindInChildren<BaseInputs>())
        {
            case NavMeshInputs navigation:
                Assert.True(navigation.SetDestination(goal));
                break;
            case ReachInputs straight:
                straight.SetDestination(goal);
                break;
        }

        _host.Step();

        var drawn = KeelRuntimeDebug.Instance!.DepthTestedVertices;
        Assert.All(drawn, vertex => Assert.Equal<Color32>(Color.Green, vertex.Color));
        Assert.Contains(drawn, vertex => Vector3.Distance(vertex.Position, goal) < 0.1f);
        Assert.Contains(drawn, vertex => Vector3.Distance(vertex.Position, walker.Transform.Position) < 0.2f);
    }

    [Theory]
    [MemberData(nameof(Sources))]
    public void A_target_that_fails_in_any_way_ends_a_straight_trip_and_leaves_a_path_trip_on_its_last_path(string way)
    {
        var arrivals = 0;
        List<Vector3> marks = [new(0f, 0f, -10f)];
        var walker = Walkers.Walker("Walker", Vector3.Zero, way == "path" ? new NavMeshInputs() : new ReachInputs());
        _host.Step();
        switch (walker.FindInChildren<BaseInputs>())
        {
            case NavMeshInputs navigation:
                navigation.OnDestinationReached += () => arrivals++;
                Assert.True(navigation.SetDestination(() => marks[0]));
                break;
            case ReachInputs straight:
                straight.OnDestinationReached += () => arrivals++;
                straight.SetDestination(() => marks[0]);
                break;
        }

        _host.Run(0.5f);
        marks.Clear();
        _host.Run(0.5f);

        Assert.Equal(way == "path" ? (0, true) : (1, false), (arrivals, walker.Inputs.touchDown));
    }

    [Theory]
    [InlineData(1 << 0, true)]
    [InlineData(1 << 1, false)]
    public void A_trip_keeps_to_the_areas_of_its_mask(int areaMask, bool finds)
    {
        var navigation = new NavMeshInputs { areaMask = areaMask };
        Walkers.Walker("Walker", Vector3.Zero, navigation);
        _host.Step();

        Assert.Equal((finds, finds), (navigation.IsOnNavMesh(), navigation.SetDestination(new Vector3(0f, 0f, -10f))));
    }

    [Fact]
    public void A_trip_that_ends_where_it_stands_lets_go_of_the_direction()
    {
        var (navigation, arrivals) = (new NavMeshInputs(), 0);
        var walker = Walkers.Walker("Walker", Vector3.Zero, navigation);
        navigation.OnDestinationReached += () => arrivals++;
        _host.Step();
        Assert.True(navigation.SetDestination(new Vector3(10f, 0f, 0f)));
        _host.Run(0.5f);
        Assert.NotEqual(Vector3.Zero, walker.Inputs.direction);

        Assert.False(navigation.SetDestination(walker.Transform.Position + Vector3.Right * 0.3f));
        _host.Run(0.5f);

        Assert.Equal(1, arrivals);
        Assert.Equal(Vector3.Zero, walker.Inputs.direction);
        Assert.False(navigation.isReaching);
    }

    [Fact]
    public void A_request_that_finds_no_path_fails_again_when_repeated_and_ends_the_trip()
    {
        var navigation = new NavMeshInputs { sampleMaxDistance = 0.5f };
        var walker = Walkers.Walker("Walker", Vector3.Zero, navigation);
        _host.Step();
        Assert.True(navigation.SetDestination(new Vector3(0f, 0f, -20f)));

        walker.Transform.Position = new Vector3(0f, 30f, 0f);
        var nowhere = new Vector3(0f, 30f, -20f);

        Assert.False(navigation.SetDestination(nowhere));
        Assert.False(navigation.SetDestination(nowhere));
        Assert.False(navigation.isReaching);
        Assert.Equal(Vector3.Zero, walker.Inputs.direction);
    }

    [Fact]
    public void A_straight_trip_keeps_the_next_destination_its_listener_gives_and_ends_when_the_target_goes()
    {
        var reach = new ReachInputs();
        var walker = Walkers.Walker("Walker", Vector3.Zero, reach);
        List<string> arrivals = [];
        reach.OnDestinationReached += () =>
        {
            arrivals.Add($"{MathF.Round(walker.Transform.Position.X)}");
            if (arrivals.Count == 1)
                reach.SetDestination(new Vector3(-4f, 0f, 0f));
        };
        _host.Step();

        reach.SetDestination(new Vector3(4f, 0f, 0f));
        _host.RunUntil(() => arrivals.Count == 2, 10f);
        Assert.Equal(["4", "-4"], arrivals);

        reach.SetDestination(_runner);
        _host.Run(0.5f);
        EngineObject.Destroy(_runner);
        _host.Run(0.2f);
        Assert.Equal(3, arrivals.Count);
        Assert.False(walker.Inputs.touchDown);
        Assert.Equal(Vector3.Zero, walker.Inputs.direction);
    }
}

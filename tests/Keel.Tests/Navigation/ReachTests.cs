/*
 * Sends walkers to fixed, moving and vanishing destinations and checks where they stop, how often
 * they report arrival and what input is left behind. The constructor lays a floor, a wall and a
 * runner in motion, and builds the navigation surface that NavMeshInputs searches; ReachInputs
 * serves as the straight alternative. Tests spawn a walker, step the host once, set a destination,
 * and then run simulated time until the arrival counter moves or a limit passes. Results are read
 * from the walker's position and from its Inputs, whose direction must fall back to zero when a
 * trip is over.
 */
using Engine.Navigation;
using Keel.Characters.Inputs;
using Keel.Debugging;
using Keel.Navigation;
using Keel.Tests.Characters;

namespace Keel.Tests.Navigation;

public sealed class ReachTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly NavigationSurface _surface;
    private readonly SceneObject _runner;

    public ReachTests()
    {
        Walkers.Floor(_host);
        // The wall spans x from -4 to 4 and z from 4.5 to 5.5, between the walkers' start at the
        // origin and the runner. It has to be spawned before Build so that the surface takes it
        // into account.
        _host.Spawn(new SceneObject("Wall").At(0f, 1f, 5f).With(new BoxCollider { Size = new Vector3(8f, 2f, 1f) }));
        _surface = _host.Spawn(new SceneObject("Surface").With(new NavigationSurface())).Get<NavigationSurface>();
        _surface.Build();
        _runner = _host.Spawn(new SceneObject("Runner").At(0f, 0f, 12f));
        // The runner slides from x 0 to x 6 within two seconds, so a destination read just once at
        // the start would be out of date.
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
        var walker = Walkers.Walker("Walker", Vector3.Zero, inputs, agent: way == "agent" ? new NavigationAgent { Speed = 4f } : null);
        _host.Step();

        switch (inputs)
        {
            case NavMeshInputs navigation:
                navigation.OnDestinationReached += () => arrivals++;
                Assert.True(navigation.SetDestination(_runner));
                // Asking again for the same target must succeed as well, and must not lead to a
                // second arrival.
                Assert.True(navigation.SetDestination(_runner));
                break;
            case ReachInputs straight:
                straight.OnDestinationReached += () => arrivals++;
                straight.SetDestination(_runner);
                break;
        }

        _host.RunUntil(() => arrivals > 0, 15f);
        // The extra second gives a repeated arrival time to show up before the count is checked.
        _host.Run(1f);

        Assert.Equal(1, arrivals);
        // A straight line to the runner's final place crosses z 4.5 at x 2.25, inside the wall, so
        // the straight trip is granted 7 units where the planned ones must come within 1.5. Y is
        // set to 0 to leave the walker's height out of the distance.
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

        // The trip is drawn while the host steps, so the vertices can be read after this one.
        _host.Step();

        var drawn = KeelRuntimeDebug.Instance!.DepthTestedVertices;
        Assert.All(drawn, vertex => Assert.Equal<Color32>(Color.Green, vertex.Color));
        // Assert.All also passes on an empty list, so these two checks are what prove that
        // something was drawn, from the walker to the goal.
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
        // From here on the target function throws, because marks[0] is out of range on an empty
        // list. The exception must not escape into the host's run.
        marks.Clear();
        _host.Run(0.5f);

        // The path trip keeps its last path and is still walking, with no arrival after one second
        // in all. The straight trip treats the lost target as its end, which counts as one arrival
        // and releases touchDown.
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

        // The mask holds one bit per area. The surface built here lies in area 0, so mask 1 finds
        // it and mask 2 does not, and both the query and the request must agree.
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

        // A destination 0.3 units away returns false, yet it still replaces the running trip:
        // arrival is reported once and the direction is cleared. False therefore does not always
        // mean that the old trip goes on.
        Assert.False(navigation.SetDestination(walker.Transform.Position + Vector3.Right * 0.3f));
        _host.Run(0.5f);

        Assert.Equal(1, arrivals);
        Assert.Equal(Vector3.Zero, walker.Inputs.direction);
        Assert.False(navigation.isReaching);
    }

    // A walled pen around a patch of ground that no path leads into.
    private static readonly Vector3 Pen = new(-8f, 0f, -10f);

    public static TheoryData<string, bool> Requests => new() { { "into the pen", true }, { "from the air", false }, { "at infinity", false } };

    [Theory]
    [MemberData(nameof(Requests))]
    public void A_trip_follows_a_path_to_the_nearest_point_and_walks_on_when_a_request_finds_no_path(string request, bool found)
    {
        foreach (var side in new[] { Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back })
            _host.Spawn(new SceneObject("Pen").At(Pen + side * 2.5f + Vector3.Up).With(new BoxCollider { Size = new Vector3(6f, 2f, 6f) - Vector3.Abs(side) * 5f }));
        // The surface was built in the constructor, before the pen existed, and must be built
        // again to contain its walls.
        _surface.Build();
        var (navigation, arrivals, goal) = (new NavMeshInputs { sampleMaxDistance = 0.5f }, 0, new Vector3(0f, 0f, -10f));
        var walker = Walkers.Walker("Walker", Vector3.Zero, navigation);
        navigation.OnDestinationReached += () => arrivals++;
        _host.Step();
        Assert.True(navigation.SetDestination(goal));
        _host.Run(0.5f);

        var place = request switch
        {
            "into the pen" => Pen,
            "from the air" => new Vector3(0f, 30f, -20f),
            _ => Vector3.Right * float.PositiveInfinity,
        };
        // Lifting the walker as well leaves the request with neither end near the ground.
        if (request == "from the air")
            walker.Transform.Position += Vector3.Up * 30f;

        // The request is made twice to show that the first answer does not change the second. At
        // infinity, each refusal logs its own warning, hence the count of 2 below.
        Assert.Equal((found, found), (navigation.SetDestination(place), navigation.SetDestination(place)));
        Assert.Equal(request == "at infinity" ? 2 : 0, _host.Logged.Count(entry => entry is { Level: LogLevel.Warning, Message: "Wrong infinity destination!" }));
        _host.RunUntil(() => arrivals > 0, 15f);

        Assert.Equal(1, arrivals);
        var end = walker.Transform.Position with { Y = 0f };
        if (found)
            Assert.InRange(Vector3.Distance(end, Pen), 3f, 4.5f);
        else
            Assert.InRange(Vector3.Distance(end, goal), 0f, 1f);
    }

    [Fact]
    public void An_agent_refused_a_new_destination_walks_on_to_where_it_was_going()
    {
        var (navigation, arrivals, goal) = (new NavMeshInputs(), 0, new Vector3(0f, 0f, -10f));
        var walker = Walkers.Walker("Walker", Vector3.Zero, navigation, agent: new NavigationAgent { Speed = 4f });
        navigation.OnDestinationReached += () => arrivals++;
        _host.Step();
        Assert.True(navigation.SetDestination(goal));
        _host.Run(0.5f);

        // Off the ground the agent finds no way anywhere.
        walker.Transform.Position += Vector3.Up * 30f;
        Assert.False(navigation.SetDestination(new Vector3(0f, 30f, -20f)));
        _host.RunUntil(() => arrivals > 0, 15f);

        Assert.Equal(1, arrivals);
        Assert.InRange(Vector3.Distance(walker.Transform.Position with { Y = 0f }, goal), 0f, 1f);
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
            // Setting a destination from inside the arrival event must survive the end of the trip
            // that raised it. The count check limits this to the first arrival, or the walker
            // would be sent back to -4 again and again.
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
        // Destroying the target ends the trip and is reported as an arrival, the third after those
        // at 4 and -4.
        Assert.Equal(3, arrivals.Count);
        Assert.False(walker.Inputs.touchDown);
        Assert.Equal(Vector3.Zero, walker.Inputs.direction);
    }
}

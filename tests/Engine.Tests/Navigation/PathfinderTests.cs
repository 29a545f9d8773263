/*
 * Checks paths, nearest points and rebuilds on a navigation surface in a physics yard. Each test
 * places walls or obstacles, builds the surface, and then asks Pathfinder for routes, mostly from
 * South to North across the yard's middle. Walls count only once a build has run, while an
 * obstacle may move, turn or be switched off afterwards and the next search takes it into account.
 * Expected corners stand about half a unit away from what they pass.
 */
using Engine.Navigation;
using Engine.Tests.Simulation;

namespace Engine.Tests.Navigation;

public sealed class PathfinderTests : IDisposable
{
    private static readonly Vector3 South = new(1f, 0f, -10f);
    private static readonly Vector3 North = new(1f, 0f, 10f);

    /// <summary>
    /// Yard and surface are made anew for each test and thrown away by Dispose, so no wall carries
    /// over.
    /// </summary>
    private readonly Yard _yard = new();
    private readonly NavigationSurface _surface;

    public PathfinderTests() => _surface = _yard.Spawn(new NavigationSurface());

    public void Dispose() => _yard.Dispose();

    // The same pose comes back after others, so a cut kept from an earlier pose would show.
    private static readonly (Vector3 Position, float Yaw, float Scale)[] Poses =
    [
        (Vector3.Up, 0f, 1f), (Vector3.Up, 90f, 1f), (Vector3.Up, 90f, 2f), (Vector3.Up, 0f, 2f), (new Vector3(20f, 1f, 0f), 0f, 1f),
        (Vector3.Up, 0f, 1f), (new Vector3(2f, 1f, 0f), 30f, 1f),
    ];

    /// <summary>
    /// Each entry belongs to the pose at the same index. The truck reaches 3 by 1 from its centre,
    /// and the margin of 0.514 makes that 3.514 by 1.514. A quarter turn swaps the two, and double
    /// length gives 6.514. In the last pose the corner (-3.514, -1.514), turned by 30 degrees
    /// around (2, 0), comes to (-1.8, 0.446).
    /// </summary>
    private static readonly string[] Expected =
    [
        "(1 -10) (3.514 -1.514) (3.514 1.514) (1 10)",
        "(1 -10) (1.514 -3.514) (1.514 3.514) (1 10)",
        "(1 -10) (1.514 -6.514) (1.514 6.514) (1 10)",
        "(1 -10) (6.514 -1.514) (6.514 1.514) (1 10)",
        "(1 -10) (1 10)",
        "(1 -10) (3.514 -1.514) (3.514 1.514) (1 10)",
        "(1 -10) (-1.8 0.446) (1 10)",
    ];

    [Fact]
    public void A_path_goes_round_the_near_end_of_a_wall_but_over_a_kerb_and_under_a_roof()
    {
        // The wall spans x from -5 to 5. Both ends of the route lie at x = 1, so the right end is
        // the nearer one.
        _yard.Wall(Vector3.Up, new Vector3(10f, 2f, 1f));
        _yard.Wall(new Vector3(0f, 0.1f, 5f), new Vector3(50f, 0.2f, 1f));
        // The underside is at 3.5, high enough to walk beneath.
        _yard.Wall(new Vector3(0f, 4f, -5f), new Vector3(50f, 1f, 1f));
        _surface.Build();

        var path = Pathfinder.FindPath(South, North);

        Assert.Equal(PathStatus.Complete, path.Status);
        Assert.Equal([South, new(5.5f, 0f, -1f), new(5.5f, 0f, 1f), North], path.Corners, (a, b) => Vector3.Distance(a, b) < 0.05f);
    }

    [Fact]
    public void A_path_to_an_enclosed_goal_is_partial_and_one_from_nowhere_is_invalid()
    {
        foreach (var side in new[] { Vector3.Left, Vector3.Right, Vector3.Forward, Vector3.Back })
            _yard.Wall(North + side * 3f, new Vector3(7f) - Vector3.Abs(side) * 6f);
        _surface.Build();

        var path = Pathfinder.FindPath(South, North + Vector3.Back);

        Assert.Equal(PathStatus.Partial, path.Status);
        // The near wall's outer face is at 10 - 3 - 0.5 = 6.5, and the half unit of clearance
        // stops the path at 6.
        Assert.Equal(6f, path.Corners[^1].Z, 0.05f);
        Assert.Equal(PathStatus.Complete, Pathfinder.FindPath(North, North + Vector3.Right).Status);
        Assert.Equal(PathStatus.Invalid, Pathfinder.FindPath(Vector3.Right * 600f, North).Status);
        Assert.False(Pathfinder.TryFindNearest(Vector3.Right * 600f, 10f, out _));
    }

    [Fact]
    public void A_search_keeps_to_the_areas_of_its_mask()
    {
        // The slab's top is at 4.9 + 0.1 = 5, level with the deck's surface and the points
        // searched from.
        _yard.Wall(new Vector3(0f, 4.9f, 0f), new Vector3(20f, 0.2f, 20f));
        var deck = _yard.Spawn(new SceneObject("Deck").At(0f, 5f, 0f).With(new NavigationSurface { Area = 3 })).Get<NavigationSurface>();
        _surface.Build();
        deck.Build();
        var (onDeck, acrossDeck) = (new Vector3(0f, 5f, 0f), new Vector3(5f, 5f, 0f));

        Assert.True(Pathfinder.TryFindNearest(onDeck, 1f, out _, 1 << 3) && !Pathfinder.TryFindNearest(onDeck, 1f, out _, 1 << 0));
        // Every area but the deck's is allowed, so the search with a reach of 10 finds the ground
        // below instead.
        Assert.True(Pathfinder.TryFindNearest(onDeck, 10f, out var below, ~(1 << 3)));
        Assert.Equal(0f, below.Y);
        Assert.Equal(PathStatus.Complete, Pathfinder.FindPath(onDeck, acrossDeck).Status);
        Assert.Equal(PathStatus.Invalid, Pathfinder.FindPath(onDeck, acrossDeck, 1 << 0).Status);
    }

    [Fact]
    public void An_obstacle_carves_only_where_and_while_it_stands()
    {
        var truck = _yard.Wall(Vector3.Up, new Vector3(6f, 2f, 2f)).Owner;
        truck.Add<NavigationObstacle>();
        _surface.Build();
        Assert.True(Pathfinder.TryFindNearest(Vector3.Forward * 0.2f, 10f, out var beside));
        // The truck reaches to z = 1 and the clearance adds 0.5.
        Assert.Equal(1.5f, beside.Z, 0.05f);
        // Four corners are the start, two turns around the truck and the goal, whereas two are a
        // straight line.
        Assert.Equal(4, Pathfinder.FindPath(South, North).Corners.Length);

        // No build follows this move, so the search itself has to notice it.
        truck.Transform.Position += Vector3.Right * 20f;
        Assert.Equal(2, Pathfinder.FindPath(South, North).Corners.Length);

        truck.Transform.Position = Vector3.Up;
        Assert.Equal(4, Pathfinder.FindPath(South, North).Corners.Length);
        truck.SetActive(false);
        Assert.Equal(2, Pathfinder.FindPath(South, North).Corners.Length);
    }

    [Fact]
    public void Turning_scaling_moving_and_parking_an_obstacle_recut_the_ground_each_time_to_the_same_paths()
    {
        _yard.Wall(new Vector3(-6f, 1f, 4f), new Vector3(8f, 2f, 1f));
        var truck = _yard.Wall(Vector3.Up, new Vector3(6f, 2f, 2f)).Owner;
        truck.Add<NavigationObstacle>();
        _surface.Build();

        var paths = new List<string>();
        foreach (var (position, yaw, scale) in Poses)
        {
            truck.Transform.SetLocalPose(position, Quaternion.Euler(0f, yaw, 0f));
            // The scale stretches the truck along its own length, whichever way it is turned.
            truck.Transform.LocalScale = new Vector3(scale, 1f, 1f);
            paths.Add(string.Join(" ", Pathfinder.FindPath(South, North).Corners.Select(corner => $"({corner.X:0.###} {corner.Z:0.###})")));
        }

        Assert.Equal(Expected, paths);
    }

    [Fact]
    public void A_background_build_arrives_on_its_frame_however_fast_the_thread_was()
    {
        var build = _surface.BuildInBackground();

        // The surface must still be missing after nine frames, even if the thread has long
        // finished, and be there after eleven. Its arrival therefore depends on the frame count
        // and not on the machine's speed.
        _yard.Step(9);
        Assert.False(_surface.IsBuilt);
        _yard.Step(2);
        Assert.True(build is { IsDone: true, Failed: false } && _surface.IsBuilt);
    }

    [Fact]
    public void Paths_through_a_jumble_of_houses_never_touch_one()
    {
        for (var house = 0; house < 120; house++)
            _yard.Wall(Anywhere(), new Vector3(Rng.Range(0.3f, 14f), 4f, Rng.Range(0.3f, 5f))).Owner.Turned(0f, Rng.Range(0f, 360f), 0f);
        _surface.Build();

        var paths = Enumerable.Range(0, 200).Select(_ => Pathfinder.FindPath(Walkable(), Walkable())).ToList();

        // A few goals may be walled in by the houses, so up to 20 of the 200 paths may fall short.
        Assert.InRange(paths.Count(path => path.Status == PathStatus.Complete), 180, 200);
        foreach (var (from, to) in paths.SelectMany(path => path.Corners.Zip(path.Corners.Skip(1))))
            Assert.False(Physics.SphereCast(from + Vector3.Up, 0.45f, to - from, out _, Vector3.Distance(from, to)));

        static Vector3 Anywhere() => new(Rng.Range(-60f, 60f), 0f, Rng.Range(-60f, 60f));

        static Vector3 Walkable() => Pathfinder.TryFindNearest(Anywhere(), 20f, out var point) ? point : throw new InvalidOperationException();
    }
}

/*
 * Asks the physics world for rays, swept spheres and overlaps, and compares the answers with
 * distances worked out by hand. Colliders are moved, scaled or given a layer and then queried with
 * no step in between, so the queries must pick up such changes by themselves.
 */
namespace Engine.Tests.Simulation;

public sealed class QueryTests : IDisposable
{
    private readonly Yard _yard = new();

    /// <summary>
    /// All of these reach 1 m above and below their origin, so one set of expected numbers fits
    /// them all.
    /// </summary>
    public static TheoryData<Func<Collider>> TwoMetresTall =>
    [
        () => new BoxCollider { Size = new Vector3(1f, 2f, 1f) },
        () => new SphereCollider { Radius = 1f },
        () => new CapsuleCollider(),
        () => new ConvexCollider { Points = [new(-1f, 1f, -1f), new(1f, 1f, -1f), new(0f, 1f, 2f), new(0f, -1f, 0f)] },
    ];

    public void Dispose() => _yard.Dispose();

    [Theory]
    [MemberData(nameof(TwoMetresTall))]
    public void Queries_see_a_collider_where_it_was_just_moved_and_scaled_to(Func<Collider> make)
    {
        var collider = _yard.Spawn(make());
        _yard.Step(2);
        collider.Transform.Position = new Vector3(50f, 10f, 0f);
        // The sphere reaches down to 11.95. The unscaled top is at 11, out of reach; doubled in
        // size it is at 12 and is touched, while a radius of 0.95 stops at 12.05.
        Assert.False(Physics.CheckSphere(new Vector3(50f, 13f, 0f), 1.05f));
        collider.Transform.LocalScale = new Vector3(2f);

        Assert.True(Physics.CheckSphere(new Vector3(50f, 13f, 0f), 1.05f));
        Assert.False(Physics.CheckSphere(new Vector3(50f, 13f, 0f), 0.95f));
        Assert.True(Physics.Raycast(new Vector3(50f, 200f, 0f), Vector3.Down, out var hit));
        Assert.Equal(188f, hit.Distance, 0.01f);
        Assert.Equal(1f, hit.Normal.Y, 0.01f);
        Assert.True(Physics.SphereCast(new Vector3(50f, 20f, 0f), 0.5f, Vector3.Down, out hit, 100f));
        // From 20 down to the top at 12, less the sphere's radius: 8 - 0.5 = 7.5.
        Assert.Equal(7.5f, hit.Distance, 0.01f);
        Assert.Equal(1f, hit.Normal.Y, 0.01f);
        Assert.Equal(12f, collider.Bounds.Max.Y, 0.01f);

        // A ray that starts inside a collider passes it over and finds the ground.
        Assert.True(Physics.Raycast(collider.Transform.Position, Vector3.Down, out var fromInside));
        Assert.Equal(_yard.Ground, fromInside.Collider);
    }

    [Fact]
    public void Casts_honour_length_masks_and_triggers()
    {
        var roof = _yard.Wall(Vector3.Up * 3f, Vector3.One);
        var cloud = _yard.Wall(Vector3.Up * 6f, Vector3.One, isTrigger: true);
        roof.Owner.Layer = 4;
        var sky = Vector3.Up * 10f;

        Assert.Equal([cloud, roof, _yard.Ground], Physics.RaycastAll(sky, Vector3.Down).Select(hit => hit.Collider));
        // Nine metres from height 10 end at 1, short of the ground.
        Assert.Equal([roof], Physics.RaycastAll(sky, Vector3.Down, 9f, triggers: false).Select(hit => hit.Collider));
        Assert.Equal([roof], Physics.OverlapSphere(sky, 20f, LayerMask.Of(4)));
        Assert.False(Physics.Linecast(sky, Vector3.Up * 4f, out _, LayerMask.Of(4)));
    }
}

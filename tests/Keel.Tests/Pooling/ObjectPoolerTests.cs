/*
 * Checks that ObjectPooler hands out, takes back and reuses instances without carrying state from
 * one use to the next. The constructor spawns a pooler with a pool for each of two prefabs, and a
 * Spawner whose inherited Instantiate and Destroy calls go through it. Tests then look at the
 * instance itself and at the pool and used lists of _pool, where an instance moves from used to
 * pool when it is returned.
 */
using Keel.Pooling;

namespace Keel.Tests.Pooling;

public sealed class ObjectPoolerTests : IDisposable
{
    private readonly KeelHost _game = new();
    private readonly SceneObject _puff = new SceneObject("Puff").Scaled(2f).With(new PooledObject(), new Body(), new Life());
    private readonly SceneObject _flare = new SceneObject("Flare").With(new PooledObject(), new Waking());
    private readonly ObjectPooler.ObjectPool _pool;
    private readonly Spawner _spawner;

    public ObjectPoolerTests()
    {
        _game.Spawn(new ObjectPooler { objectPools = [_pool = new(_puff), new(_flare)] });
        _spawner = _game.Spawn(new Spawner());
    }

    public void Dispose() => _game.Dispose();

    [Fact]
    public void A_level_load_takes_everything_back_and_it_returns_as_new()
    {
        var first = _spawner.Instantiate(_puff, _spawner.Transform);
        _spawner.Instantiate(_puff);
        first.Transform.LocalScale = Vector3.One;
        first.Get<Body>().Velocity = Vector3.Up;

        // Loading a level returns both instances, including the one parented to the spawner, and
        // leaves them inactive.
        _game.Data.onLevelLoading.Dispatch();
        Assert.Equal((2, 0, false), (_pool.pool.Count, _pool.used.Count, first.ActiveSelf));

        Assert.Same(first, _spawner.Instantiate(_puff, Vector3.Right, Quaternion.Identity));
        Assert.True(first.ActiveInHierarchy);
        // The scale of 1 and the upward velocity set above are gone: scale is back to the prefab's
        // 2 and the body is at rest.
        Assert.Equal((Vector3.Right, new Vector3(2f), Vector3.Zero), (first.Transform.Position, first.Transform.LocalScale, first.Get<Body>().Velocity));
    }

    [Fact]
    public void A_new_instance_first_wakes_where_it_is_handed_out_and_only_once()
    {
        var truck = _game.Spawn(new SceneObject("Truck").At(5f, 0f, 0f));

        var flare = ObjectPooler.Instantiate(_flare, Vector3.Right * 9f, Quaternion.Identity, truck.Transform)!;

        // One entry rules out an earlier activation elsewhere. The position is in world space, so
        // the truck at x 5 does not shift it to 14.
        Assert.Equal([Vector3.Right * 9f], flare.Get<Waking>().places);
    }

    private sealed class Waking : Component
    {
        public readonly List<Vector3> places = [];

        protected override void OnActivate() => places.Add(Transform.Position);
    }

    [Fact]
    public void A_delayed_return_spares_the_next_user_of_the_instance()
    {
        var puff = _spawner.Instantiate(_puff);
        _spawner.Destroy(puff, 0.5f);
        // The immediate return makes the pending one at 0.5 seconds void. At 1 second the next
        // user still has the instance, and its own return at 2 seconds has happened by 2.1.
        _spawner.Destroy(puff);
        Assert.Same(puff, _spawner.Instantiate(_puff));
        _spawner.Destroy(puff, 2f);

        _game.Run(1f);
        Assert.True(puff.ActiveSelf);
        _game.Run(1.1f);
        Assert.True(puff.Exists() && !puff.ActiveSelf);
    }

    [Fact]
    public void Instances_that_the_engine_destroyed_are_forgotten()
    {
        var truck = _game.Spawn(new SceneObject("Truck"));
        _spawner.Instantiate(_puff, truck.Transform);
        var free = _spawner.Instantiate(_puff);
        _spawner.Destroy(free);
        // The truck takes down the instance parented to it, which the pool still lists as used,
        // while the other one is destroyed as it waits in the pool. The next request must skip
        // both.
        EngineObject.DestroyNow(truck);
        EngineObject.DestroyNow(free);

        var next = _spawner.Instantiate(_puff);

        Assert.True(next.Exists());
        Assert.Equal([next], _pool.used.Select(instance => instance.Owner));
    }

    [Fact]
    public void An_instance_handed_out_again_starts_a_new_life_with_nothing_left_of_the_last()
    {
        var puff = _spawner.Instantiate(_puff);
        var life = puff.Get<Life>();
        _game.Run(0.1f);
        life.Enabled = false;
        puff.Transform.ScaleTo(Vector3.Zero, 1f).OnComplete(() => _spawner.Destroy(puff));
        _spawner.Destroy(puff);

        Assert.Same(puff, _spawner.Instantiate(_puff));
        // The shrinking takes 1 second, so a tween left from the first life would by now have
        // scaled the instance to zero and returned it.
        _game.Run(1.5f);

        Assert.True(puff.ActiveSelf);
        // OnFirstFrame has run once in each of the two lives, and the component switched off in
        // the first is enabled again.
        Assert.Equal((true, 2, new Vector3(2f)), (life.Enabled, life.FirstFrames, puff.Transform.LocalScale));
    }

    private sealed class Spawner : KeelBehavior;

    private sealed class Life : Component
    {
        public int FirstFrames { get; private set; }

        protected override void OnFirstFrame() => FirstFrames++;
    }
}

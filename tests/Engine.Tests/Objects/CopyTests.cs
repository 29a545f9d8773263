namespace Engine.Tests.Objects;

public sealed class CopyTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copy_points_at_its_own_parts_and_shares_what_lies_outside()
    {
        var outside = _host.Spawn(new SceneObject("outside"));
        var lamp = new SceneObject("lamp").With(new Counter(), out var counter);
        var original = new Switchboard { asset = new Paint(), lines = [new Line(lamp), new Line(outside)], byLamp = { [lamp] = (counter, 3) } };
        _host.Spawn(new SceneObject("board").With(original).Containing(lamp));

        var copy = EngineObject.Instantiate(original);

        var ownLamp = copy.Transform.FindChild("lamp")!.Owner;
        Assert.NotSame(lamp, ownLamp);
        Assert.Equal([ownLamp, outside], copy.lines.Select(line => line.Target));
        Assert.Equal((ownLamp.Get<Counter>(), 3), copy.byLamp[ownLamp]);
        Assert.Same(original.asset, copy.asset);
        Assert.Same(lamp, original.lines[0].Target);
    }

    [Fact]
    public void A_copy_takes_authored_listeners_but_neither_code_listeners_nor_private_state()
    {
        var counter = new Counter();
        var original = new Switchboard { onFlip = { counter.Increase, () => counter.Increase(10) } };
        _host.Spawn(new SceneObject("board").With(original, counter));
        original.onFlip.AddListener(() => counter.Increase(100));
        original.onFlip.Invoke();

        var copy = EngineObject.Instantiate(original);
        copy.onFlip.RemoveAllListeners();
        copy.onFlip.Invoke();

        Assert.Equal((111, 11), (counter.Count, copy.Get<Counter>().Count));
    }

    [Fact]
    public void A_listener_goes_with_its_target()
    {
        var counter = _host.Spawn(new Counter());
        var flipped = new EventField();
        flipped.AddListener(counter.Increase);

        EngineObject.DestroyNow(counter.Owner);
        flipped.Invoke();

        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void Reparenting_and_copying_to_a_pose_keep_world_values_under_a_turned_and_scaled_parent()
    {
        var parent = _host.Spawn(new SceneObject("parent").At(1, 2, 3).Turned(0, 90, 0).Scaled(2f)).Transform;
        var child = _host.Spawn(new SceneObject("child").At(5, 2, 3).Turned(30, 0, 0)).Transform;

        child.SetParent(parent);
        var copy = EngineObject.Instantiate(child, new Vector3(7, 8, 9), Quaternion.Identity, parent);

        Assert.True(child.LocalPosition.IsNear(new Vector3(0, 0, 2)), $"{child.LocalPosition}");
        Assert.True(child.WorldScale.IsNear(Vector3.One) && child.Forward.IsNear(Quaternion.Euler(30, 0, 0) * Vector3.Forward));
        Assert.True(copy.Position.IsNear(new Vector3(7, 8, 9)) && copy.Forward.IsNear(Vector3.Forward));

        parent.Position += Vector3.Up;
        Assert.True(child.Position.IsNear(new Vector3(5, 3, 3)));
    }

    private sealed record Line(SceneObject Target);

    private sealed class Paint : Asset;

    private sealed class Switchboard : Component
    {
        public readonly EventField onFlip = new();
        public readonly Dictionary<SceneObject, (Counter, int)> byLamp = [];
        public List<Line> lines = [];
        public Paint? asset;
    }

    private sealed class Counter : Component
    {
        public int Count { get; private set; }

        public void Increase() => Count++;

        public void Increase(int by) => Count += by;
    }
}

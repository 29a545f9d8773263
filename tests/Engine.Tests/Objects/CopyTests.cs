/*
 * Checks what EngineObject.Instantiate carries into a copy of a component and its object, and what
 * it leaves shared or behind. A test builds an object tree, spawns it in the host, copies it, then
 * compares copy and original by reference or by value. Two more tests cover a listener whose
 * target is destroyed and world poses under a turned, scaled parent. The nested components at the
 * end hold the kinds of state under test, and Describe turns a Kit into text so that many fields
 * can be compared at once.
 */
namespace Engine.Tests.Objects;

public sealed class CopyTests : IDisposable
{
    private readonly TestHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_copy_points_at_its_own_parts_and_shares_what_lies_outside()
    {
        // This object is spawned as a root of its own, not beneath the board, so references to it
        // must still point at the same object after the copy. The lamp hangs under the board and
        // must be swapped for the copy's own lamp.
        var outside = _host.Spawn(new SceneObject("outside"));
        var lamp = new SceneObject("lamp").With(new Counter(), out var counter);
        // The lamp is referred to from three depths: inside a Line in a list, as a dictionary key,
        // and through its counter in a tuple. A copy that replaced just direct fields would miss
        // them all.
        var original = new Switchboard { asset = new Paint(), lines = [new Line(lamp), new Line(outside)], byLamp = { [lamp] = (counter, 3) } };
        _host.Spawn(new SceneObject("board").With(original).Containing(lamp));

        var copy = EngineObject.Instantiate(original);

        var ownLamp = copy.Transform.FindChild("lamp")!.Owner;
        Assert.NotSame(lamp, ownLamp);
        Assert.Equal([ownLamp, outside], copy.lines.Select(line => line.Target));
        // Looking up by the new lamp works only if the dictionary was rebuilt with replaced keys,
        // since a key is found by the object it refers to.
        Assert.Equal((ownLamp.Get<Counter>(), 3), copy.byLamp[ownLamp]);
        Assert.Same(original.asset, copy.asset);
        // Line is a reference type, so changing its target in place would have altered the
        // original too; this proves the copy got a Line of its own.
        Assert.Same(lamp, original.lines[0].Target);
    }

    [Fact]
    public void A_copy_takes_authored_listeners_but_neither_code_listeners_nor_private_state()
    {
        var counter = new Counter();
        // Listeners given in the braces are the authored ones. The second is a lambda over
        // counter, so the copy has to redirect the captured variable as well as a plain method
        // target.
        var original = new Switchboard { onFlip = { counter.Increase, () => counter.Increase(10) } };
        _host.Spawn(new SceneObject("board").With(original, counter));
        // Added by a call, this listener raises the original's total to 1 + 10 + 100 = 111.
        original.onFlip.AddListener(() => counter.Increase(100));
        original.onFlip.Invoke();

        var copy = EngineObject.Instantiate(original);
        // RemoveAllListeners leaves the authored listeners standing, which is why the next Invoke
        // still adds 1 + 10.
        copy.onFlip.RemoveAllListeners();
        copy.onFlip.Invoke();

        // The copy's 11 shows that its counter began at 0; had Count been carried over it would
        // read 122. The original's 111 shows that the copy's listeners no longer reach it.
        Assert.Equal((111, 11), (counter.Count, copy.Get<Counter>().Count));
    }

    [Fact]
    public void A_listener_goes_with_its_target()
    {
        var counter = _host.Spawn(new Counter());
        var flipped = new EventField();
        flipped.AddListener(counter.Increase);

        // DestroyNow takes effect within the call, so Invoke can follow without a step. Count
        // remains readable because it is plain managed state.
        EngineObject.DestroyNow(counter.Owner);
        flipped.Invoke();

        Assert.Equal(0, counter.Count);
    }

    [Fact]
    public void Reparenting_and_copying_to_a_pose_keep_world_values_under_a_turned_and_scaled_parent()
    {
        // Turned by 90 degrees, the parent's local Z runs along world X. The child is 4 away on X,
        // and the scale of 2 halves that, which gives the local position (0, 0, 2) expected below.
        var parent = _host.Spawn(new SceneObject("parent").At(1, 2, 3).Turned(0, 90, 0).Scaled(2f)).Transform;
        var child = _host.Spawn(new SceneObject("child").At(5, 2, 3).Turned(30, 0, 0)).Transform;

        child.SetParent(parent);
        // The pose is given in world terms although a parent is passed too, so the copy must end
        // at (7, 8, 9) and not at that offset from the parent.
        var copy = EngineObject.Instantiate(child, new Vector3(7, 8, 9), Quaternion.Identity, parent);

        Assert.True(child.LocalPosition.IsNear(new Vector3(0, 0, 2)), $"{child.LocalPosition}");
        Assert.True(child.WorldScale.IsNear(Vector3.One) && child.Forward.IsNear(Quaternion.Euler(30, 0, 0) * Vector3.Forward));
        Assert.True(copy.Position.IsNear(new Vector3(7, 8, 9)) && copy.Forward.IsNear(Vector3.Forward));

        // Keeping world values must not come from staying detached: raising the parent by 1 has to
        // lift the child from Y 2 to 3.
        parent.Position += Vector3.Up;
        Assert.True(child.Position.IsNear(new Vector3(5, 3, 3)));
    }

    [Fact]
    public void A_type_copied_often_is_copied_by_a_compiled_copier_that_carries_what_reflection_carried()
    {
        var outside = _host.Spawn(new SceneObject("outside"));
        var lamp = new SceneObject("lamp").With(new Counter(), out var counter);
        // One Settings object goes into two fields of the kit, so a copy must make a single new
        // object for both, and its lamp must become the copy's own counter.
        var settings = new Settings { heat = 0.5f, lamp = counter };
        var original = new Kit(heat: 3f)
        {
            speed = 12.5f,
            armed = true,
            rounds = 40,
            offset = new Vector3(1, 2, 3),
            mode = Mode.Burst,
            label = "kit",
            Range = 80f,
            Id = 7,
            spent = 9,
            inside = lamp,
            outside = outside,
            points = [Vector3.One, Vector3.Up],
            targets = [lamp, outside],
            pair = new Pair(lamp, 0.25f),
            settings = settings,
            alias = settings,
            boxed = 1.5f,
            asset = new Paint(),
            onFire = { counter.Increase },
        };
        _host.Spawn(new SceneObject("kit").With(original).Containing(lamp));
        // Taken before any copying, so that the comparison after the copy is altered also reveals
        // damage done while copying.
        var template = Describe(original, original.asset);

        // The first copy is made by reflection, and enough follow for the last to come from the
        // compiled copier. Comparing all of them with the first also covers the switch between the
        // two.
        var copies = Enumerable.Range(0, CopyPlan.CopiesByReflection + 2).Select(_ => EngineObject.Instantiate(original)).ToList();
        var (reflected, compiled) = (copies[0], copies[^1]);

        Assert.True(CopyPlan.Of(typeof(Kit)).IsCompiled);
        // The text is spelled out rather than compared with the template's, because the two differ
        // in one place: spent is 9 in the original and 0 in a copy.
        Assert.Equal(
            "12.5 True 40 <1, 2, 3> Burst kit 80 7 heat 3 spent 0 | own lamp, shared outside | <1, 1, 1> <0, 1, 0> | own lamp, shared outside"
            + " | own lamp 0.25 | heat 0.5 of own lamp, alias kept | 1.5 | asset shared",
            Describe(reflected, original.asset));
        Assert.All(copies, copy => Assert.Equal(Describe(reflected, original.asset), Describe(copy, original.asset)));

        // Each change goes into something the copy must own: a list of values, a list of
        // references, a nested object and a struct. Any of the first three, if shared, would show
        // up in the original's description.
        compiled.onFire.Invoke();
        (compiled.points[0], compiled.targets[0], compiled.settings.heat, compiled.pair) = (Vector3.Zero, outside, 2f, new Pair(outside, 1f));
        Assert.Equal(template, Describe(original, original.asset));
        // Invoking the copy's listener raised its own counter from 0 to 1 and left the original's
        // at 0.
        Assert.Equal((0, 1), (counter.Count, compiled.inside!.Get<Counter>().Count));
    }

    private static string Describe(Kit kit, Paint? templateAsset)
    {
        // A part counts as own when its transform lies within this kit's, so the original and a
        // correct copy yield the same words although their lamps are different objects.
        string Where(SceneObject? part) => part is null ? "none" : $"{(part.Transform.IsWithin(kit.Transform) ? "own" : "shared")} {part.Name}";

        return $"{kit.speed} {kit.armed} {kit.rounds} {kit.offset} {kit.mode} {kit.label} {kit.Range} {kit.Id} heat {kit.Heat} spent {kit.spent}"
            + $" | {Where(kit.inside)}, {Where(kit.outside)} | {string.Join(" ", kit.points)} | {string.Join(", ", kit.targets.Select(Where))}"
            + $" | {Where(kit.pair.Target)} {kit.pair.Weight} | heat {kit.settings.heat} of {Where(kit.settings.lamp?.Owner)},"
            + $" alias {(ReferenceEquals(kit.settings, kit.alias) ? "kept" : "lost")} | {kit.boxed}"
            + $" | asset {(kit.asset is not null && ReferenceEquals(kit.asset, templateAsset) ? "shared" : "other")}";
    }

    private sealed record Line(SceneObject Target);

    private enum Mode
    {
        Single,
        Burst,
    }

    private record struct Pair(SceneObject? Target, float Weight);

    private sealed class Settings
    {
        public float heat;
        public Counter? lamp;
    }

    /// <summary>One field of each kind that a copy treats apart.</summary>
    private sealed class Kit(float heat) : Component
    {
        public readonly EventField onFire = new();
        public float speed;
        public bool armed;
        public int rounds;
        public Vector3 offset;
        public Mode mode;
        public string label = "";
        [Transient] public int spent;
        public SceneObject? inside;
        public SceneObject? outside;
        public List<Vector3> points = [];
        public List<SceneObject> targets = [];
        public Pair pair;
        public Settings settings = new();
        public Settings? alias;
        public object? boxed;
        public Paint? asset;
        /// <summary>
        /// Private, yet carried into copies, unlike the private state behind Counter.Count; the
        /// expected text reads heat 3.
        /// </summary>
        [Authored] private float _heat = heat;

        /// <summary>
        /// Leaves heat at 0, so a 3 found in a copy cannot stem from this constructor.
        /// </summary>
        private Kit()
            : this(0f)
        {
        }

        public float Range { get; set; }

        public int Id { get; init; }

        public float Heat => _heat;
    }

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

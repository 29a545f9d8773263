/*
 * Checks that relay components turn engine callbacks into events, in the right order and for the
 * right objects. Relaying hooks relays up so that each adds its short name to _fired, and the
 * tests drive the host through lifecycle, physics or mouse input and then compare that list.
 */
using Keel.Relays;

namespace Keel.Tests.Relays;

public sealed class RelayTests : IDisposable
{
    private readonly KeelHost _host = new();
    private readonly List<string> _fired = [];

    public void Dispose() => _host.Dispose();

    [Fact]
    public void Lifecycle_relays_fire_in_order()
    {
        var thing = _host.Spawn(Relaying(new InitEventRelay(), new StartEventRelay(), new ActivateEventRelay(),
            new DeactivateEventRelay(), new DestroyEventRelay()));

        _host.Step();
        EngineObject.DestroyNow(thing);

        // Activate comes before Start although its relay was added later, so the order follows the
        // lifecycle and not the component list.
        Assert.Equal(["Init", "Activate", "Start", "Deactivate", "Destroy"], _fired);
    }

    [Theory]
    [InlineData("Debris", "Crate", true, false)]
    [InlineData("Player", "Crate", false, true)]
    [InlineData("Debris", "Barrel", false, false)]
    [InlineData("Player", "Barrel", false, false)]
    public void Contacts_go_by_the_layer_of_the_body_triggers_by_that_of_the_collider_and_both_by_the_tag_of_the_body(
        string layer, string tag, bool contactFires, bool triggerFires)
    {
        var floor = new CollisionEventRelay { layerMask = LayerMask.Of(layer), tag = tag, sendMessage = true, message = "Ring" };
        var zone = new TriggerEventRelay { layerMask = LayerMask.Of(layer), tag = tag, sendMessage = true, message = "Ring" };
        _host.Spawn(Relaying(floor).With(new BoxCollider()));
        _host.Spawn(Relaying(zone).At(0f, 2f, 0f).With(new BoxCollider { IsTrigger = true }));
        // Body and collider sit on different layers: the crate with the body is Debris, its hull
        // with the collider is Player. Falling from 4 through the zone at 2 onto the floor at 0,
        // it meets the trigger by Player and the floor by Debris.
        var crate = _host.Spawn(new SceneObject("Crate") { Tag = "Crate" }.OnLayer("Debris").At(0f, 4f, 0f).With(new Body(), new Bell())
            .Containing(new SceneObject("Hull").OnLayer("Player").With(new BoxCollider())));

        _host.Run(2f);

        Assert.Equal((contactFires, triggerFires), (_fired.Contains("Collision"), _fired.Contains("Trigger")));
        // Each relay that fires also sends "Ring" to the crate, so the two counts must match, at
        // zero too.
        Assert.Equal(_fired.Count, crate.Get<Bell>().Rings);
    }

    [Fact]
    public void A_press_that_is_dragged_off_the_collider_is_released_but_is_no_click()
    {
        _host.Spawn(new Camera { IsMain = true }).Transform.Position = Vector3.Back * 10f;
        _host.Spawn(Relaying(new PointerEnterEventRelay(), new PointerDownEventRelay(), new PointerUpEventRelay(), new PointerClickEventRelay(),
            new PointerExitEventRelay()).With(new BoxCollider()));
        Action[] gestures =
        [
            () => Input.MoveMouse(new Vector2(640f, 360f)), () => Input.Press(Key.MouseLeft), () => Input.Release(Key.MouseLeft),
            () => Input.Press(Key.MouseLeft), () => Input.MoveMouse(Vector2.Zero), () => Input.Release(Key.MouseLeft),
        ];

        foreach (var gesture in gestures)
        {
            gesture();
            _host.Step(2);
        }

        // The release after PointerExit still gives a PointerUp, but no second PointerClick.
        Assert.Equal(["PointerEnter", "PointerDown", "PointerUp", "PointerClick", "PointerDown", "PointerExit", "PointerUp"], _fired);
    }

    private SceneObject Relaying(params ComponentEventRelay[] relays)
    {
        foreach (var relay in relays)
            relay.eventField.AddListener(() => _fired.Add(relay.GetType().Name.Replace("EventRelay", "")));
        return new SceneObject("Relays").With(relays);
    }

    private sealed class Bell : Component
    {
        public int Rings { get; private set; }

        /// <summary>
        /// Called by name through the relays' message "Ring", so the two must be renamed together.
        /// </summary>
        private void Ring() => Rings++;
    }
}

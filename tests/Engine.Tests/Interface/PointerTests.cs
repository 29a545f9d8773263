/*
 * Checks which object a click, drag or wheel turn reaches, and what scroll views do with it.
 * Clickable nodes add their names to a shared event list when clicked, so a test compares that
 * list with the names it expects. Input is simulated through the host at or near the middle of the
 * screen, where the nodes are placed. The scroll tests read the content's anchored position
 * instead, once the movement has had time to settle.
 */
using static Engine.Tests.Interface.CanvasHost;

namespace Engine.Tests.Interface;

public class PointerTests
{
    private static readonly Vector2 Middle = new(640, 360);

    /// <summary>
    /// Attribute arguments must be constants, so the theory passes a key and looks up the change
    /// here.
    /// </summary>
    private static readonly Dictionary<string, Action<SceneObject>> Changes = new()
    {
        ["nothing"] = _ => { },
        ["scaled to nothing"] = parent => parent.Scaled(0f),
        ["turned away"] = parent => parent.Turned(0, 0, 90),
        ["clipped"] = parent => parent.Add<Clip>(),
        ["not blocking"] = parent => parent.Add(new CanvasGroup { BlocksPointer = false }),
        ["not interactable"] = parent => parent.Add(new CanvasGroup { Interactable = false }),
        ["canvas off"] = parent => parent.Add(new Canvas { Enabled = false }),
        ["raycaster off"] = parent => parent.Add(new PointerRaycaster { Enabled = false }),
        ["sorted behind"] = parent => parent.Add(new Canvas { OverrideSorting = true, SortingOrder = -1 }),
    };

    /// <summary>
    /// The test runner makes a new instance for each case, so the list starts empty.
    /// </summary>
    private readonly List<string> _events = [];

    [Theory]
    [InlineData("nothing", "front")]
    [InlineData("scaled to nothing", "back")]
    [InlineData("turned away", "back")]
    [InlineData("clipped", "back")]
    [InlineData("not blocking", "back")]
    [InlineData("not interactable", "")]
    [InlineData("canvas off", "back")]
    [InlineData("raycaster off", "back")]
    [InlineData("sorted behind", "back")]
    public void A_click_goes_to_what_the_player_sees_on_top(string change, string clicked)
    {
        using var host = new CanvasHost();
        // The front node is 400 wide inside a parent of 100, so the click 150 to the right hits
        // the child but lies outside the parent. That is why a clip on the parent cuts it off, and
        // why a quarter turn, which leaves the child 40 wide, moves it out from under the pointer.
        var parent = Node(100, 100).Containing(Clickable("front", 400, 40));
        host.Show(Clickable("back", 600, 600), parent);

        Changes[change](parent);
        host.Click(Middle + new Vector2(150, 0));

        Assert.Equal(clicked, string.Concat(_events));
    }

    [Fact]
    public void Every_handler_of_the_nearest_object_hears_a_click_even_when_the_first_hides_it()
    {
        using var host = new CanvasHost();
        // The click lands on a plain image without a button, so it has to climb to the parent,
        // which carries two.
        var inner = Clickable("first", 100, 100).With(new Button { Clicked = { () => _events.Add("second") } })
            .Containing(Node(50, 50, new Image()));
        // Hides the object while its click is still being delivered. The second button must hear
        // it all the same, and the outer one must not.
        inner.Get<Button>().Clicked.AddListener(() => inner.SetActive(false));
        host.Show(Clickable("outer", 200, 200).Containing(inner));

        host.Click(Middle);

        Assert.Equal(["first", "second"], _events);
    }

    [Fact]
    public void A_wobble_is_a_click_but_a_drag_scrolls_and_stops_at_the_end()
    {
        using var host = new CanvasHost();
        var content = Clickable("row", 200, 1000);
        var scroll = new ScrollView { Content = RectOf(content) };
        host.Show(Node(200, 200, scroll, new Clip()).Containing(content));

        host.Drag(scroll, new Vector2(0, 6));
        // A movement of 6 is small enough to remain a click and leaves the content where it was.
        Assert.Equal((1, 0f), (_events.Count, scroll.Content.AnchoredPosition.Y));

        host.Drag(scroll, new Vector2(0, 60), frames: 4);
        // Rounding to the nearest 60 accepts any scroll between 30 and 90, and the count still at
        // one shows that the drag was no click.
        Assert.Equal((1, 60f), (_events.Count, MathF.Round(scroll.Content.AnchoredPosition.Y / 60f) * 60f));

        Input.TurnWheel(-20);
        host.Run(2f);
        // Content of 1000 in a view of 200 has 800 to spare. It starts centred, so it can move 400
        // either way, and the strong wheel turn must stop exactly there.
        Assert.Equal(400f, scroll.Content.AnchoredPosition.Y, 0.01f);
        Assert.Equal(0f, scroll.NormalizedPosition.Y, 0.001f);
    }

    [Theory]
    [InlineData(true, 0f, 160f)]
    [InlineData(false, -160f, 0f)]
    public void The_wheel_over_a_strip_scrolls_the_list_around_it_and_a_strip_alone_sideways(bool inList, float stripX, float listY)
    {
        // Both views are built in both cases, but the list is shown only when inList is true.
        // Otherwise its content stays at 0, as the expected value says.
        using var host = new CanvasHost();
        var row = Clickable("row", 1000, 100);
        var strip = new ScrollView { Content = RectOf(row), Horizontal = true, Vertical = false, WheelStep = 160f };
        var stripNode = Node(200, 100, strip, new Clip()).Containing(row);
        var column = Node(200, 1000).Containing(stripNode);
        var list = new ScrollView { Content = RectOf(column), WheelStep = 160f };
        host.Show(inList ? Node(200, 200, list, new Clip()).Containing(column) : stripNode);

        Input.MoveMouse(Middle);
        Input.TurnWheel(-1);
        host.Run(2f);

        // One notch moves 160, well inside the 400 that either content can travel, so the end
        // stops play no part.
        Assert.Equal((stripX, listY), (MathF.Round(strip.Content.AnchoredPosition.X), MathF.Round(list.Content.AnchoredPosition.Y)));
    }

    private SceneObject Clickable(string name, float width, float height) =>
        Node(width, height, new Image(), new Button { Clicked = { () => _events.Add(name) } });
}

/*
 * Exercises the widgets of the interface: pagers, nested scroll views, level bars, pointers, a
 * health bar, the safe area and the drawing of user names. A test builds a small tree of boxes,
 * shows it through the host, then feeds it input or changes variables and events in the host's
 * data. Nothing glides or follows until the host steps or runs, so a check made before that sees
 * the immediate effect and one made after it sees the settled state. ShowPager and ShowFinishLine
 * set up the scenes that several tests share, and LevelFollowers lists the stories that one theory
 * plays.
 */
using Keel.Characters;
using Keel.UI;
using Keel.UI.Widgets;
using static Keel.Tests.UI.InterfaceHost;

namespace Keel.Tests.UI;

public sealed class WidgetTests : IDisposable
{
    private readonly InterfaceHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_pager_glides_to_the_nearest_page_after_a_slow_drag()
    {
        var pager = ShowPager();

        _host.Press(Centre);
        _host.DragBy(new Vector2(-20f, 0f), frames: 18);
        _host.Release();
        // A second lets the glide settle. The resting place is then compared with the snap
        // position that the pager itself works out for its chosen item.
        _host.Run(1f);

        Assert.Equal(1, pager.pageIndex);
        Assert.Equal(pager.GetSnapPosition(pager.item!).X, pager.content!.AnchoredPosition.X, 0.2f);
    }

    [Fact]
    public void A_pager_turns_a_page_for_each_whole_notch_of_the_wheel_and_back_when_it_turns_away()
    {
        var pager = ShowPager();
        var pages = new List<int>();
        // A whole notch turns one page, from 0 to 1. The first half turns nothing, and the second
        // completes a notch and turns to 2. The next notch finds no page after the last and stays
        // at 2, and two notches the other way lead back to 0.
        foreach (var notches in new[] { -1f, -0.5f, -0.5f, -1f, 2f })
        {
            Input.MoveMouse(Centre);
            Input.TurnWheel(notches);
            _host.Run(0.5f);
            pages.Add(pager.pageIndex);
        }

        Assert.Equal([1, 1, 2, 2, 0], pages);
        Assert.Equal(pager.GetSnapPosition(pager.item!).X, pager.content!.AnchoredPosition.X, 0.2f);
    }

    // The pages are a third of the view, and a page is measured by its top edge against the view's own pivot: at the top, where the content
    // hangs, or in the middle. A flick turns on from the page last chosen, whichever lies nearest. The first few pixels of a drag only tell it
    // from a click.
    [Theory]
    [InlineData(1f, 30f, 0f, 0)]
    [InlineData(1f, 90f, 0f, 1)]
    [InlineData(1f, 190f, 0f, 2)]
    [InlineData(1f, 30f, 20f, 1)]
    [InlineData(0.5f, 30f, 0f, 2)]
    [InlineData(0.5f, 140f, 0f, 3)]
    [InlineData(0.5f, 30f, 20f, 1)]
    public void A_vertical_pager_rests_on_the_page_whose_top_is_nearest_its_pivot_or_the_next_after_a_flick(float pivot, float dragged, float flick, int page)
    {
        // Five pages hang 100 apart. With the pivot at the top, a drag of 30 leaves page 0 nearest
        // and one of 190 brings page 2. With the pivot in the middle, 150 lower, a drag of 30
        // brings the point at 180 to it, nearest to page 2 at 200, and one of 140 brings 290,
        // nearest to page 3.
        var content = Box("Content").Containing([.. Enumerable.Range(0, 5).Select(index => Box($"Page {index}", new Image()).At(0f, -100f * index, 0f))]);
        var pager = new UIScrollRect { orientation = UIScrollRect.Orientation.Vertical, content = (RectTransform)content.Transform };
        var top = (RectTransform)content.Transform;
        (top.AnchorMin, top.AnchorMax, top.Pivot) = (new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), new Vector2(0.5f, 1f));
        var view = Box("Pager", new Image(), pager).Containing(content);
        // Moving the pivot would shift the view on the screen, so the anchored position makes up
        // for it: a pivot of 1 moves it up by 150. The view stays centred and the press at the
        // centre lands on it.
        var rect = (RectTransform)view.Transform;
        (rect.SizeDelta, rect.Pivot, rect.AnchoredPosition) = (new Vector2(200f, 300f), new Vector2(0.5f, pivot), new Vector2(0f, 300f * (pivot - 0.5f)));
        _host.Show(view);
        _host.Run(0.5f);

        _host.Press(Centre);
        // Ten equal steps add up to the dragged distance.
        _host.DragBy(new Vector2(0f, dragged / 10f), frames: 10);
        // A jump right before the release is what makes a flick. In the last row the drag alone
        // would settle on page 2, but the flick goes to page 1, the one after page 0 where the
        // pager started.
        Input.MoveMouse(Input.MousePosition + new Vector2(0f, flick));
        _host.Release();
        _host.Run(1f);

        Assert.Equal(page, pager.pageIndex);
        Assert.Equal(pager.GetSnapPosition(pager.item!).Y, pager.content!.AnchoredPosition.Y, 0.2f);
    }

    [Fact]
    public void An_empty_pager_hides_quietly_and_names_the_page_it_cannot_turn_to()
    {
        var content = Box("Content");
        var pager = new UIScrollRect { content = (RectTransform)content.Transform };
        _host.Show(Box("Pager", new Image(), pager).Containing(content));
        pager.Owner.SetActive(false);
        _host.Step();

        _host.ExpectError("-1 is out of range!");
        // The index asked for is cut to the last page. With no pages that is -1, which is why the
        // error names -1 and not 3.
        pager.pageIndex = 3;

        Assert.Equal((-1, 0f), (pager.pageIndex, pager.scrollValue));
    }

    [Fact]
    public void Scroll_views_hidden_in_the_middle_of_a_handed_over_drag_work_again_when_shown()
    {
        var list = new ScrollView { Content = (RectTransform)Box("Rows").Transform };
        // The list sits inside the first page, so a press at the centre reaches the list before
        // the pager.
        var pager = ShowPager(Box("List", new Image(), list, new UINestedScrollRect()).Containing(list.Content.Owner));
        _host.Press(Centre);
        _host.DragBy(new Vector2(-30f, 10f), frames: 2);
        // The drag is mostly sideways, so the list has passed it on and is switched off meanwhile.
        // The pager's content has followed both frames, twice 30 to the left.
        Assert.Equal((false, -60f), (list.Enabled, pager.content!.AnchoredPosition.X));

        // The release arrives while the pager is hidden, so neither scroll view can count on it to
        // end the drag. Hiding has to restore the list, or it would stay disabled.
        pager.Owner.SetActive(false);
        _host.Release();
        pager.Owner.SetActive(true);
        // An index beyond the end is cut to the last page, where the scroll value is 1.
        pager.pageIndex = 9;
        _host.Run(1f);

        Assert.True(list.Enabled);
        Assert.Equal(1f, pager.scrollValue, 0.01f);
    }

    // Levels 6 to 10 make the second zone of five; the current one stands out, those before it are ticked.
    [Theory]
    [InlineData(7)]
    [InlineData(6)]
    [InlineData(10)]
    public void Level_squares_number_the_current_zone_even_when_old_ones_had_to_go(int level)
    {
        (_host.Data.zoningLevelsCount.value, _host.Data.levelNumber.value) = (5, level);
        // As hands out the box just built, so that the fill and the row can be placed in the tree
        // and examined later. The row starts with two squares of its own, and the checks below
        // still want exactly five.
        var bar = new UIOverallProgression { levelSquareTemplate = Square(), fillRect = (RectTransform)Box("Fill").As(out var fill).Transform };
        _host.Show(Box("Bar", bar).Containing(fill, Box("Row", new HorizontalLayout()).Containing(Square(), Square()).As(out var row)));
        _host.Run(2f);

        var squares = row.Transform.Children;
        // The zone begins at level 6, so level 7 has index 1: square 0 is ticked, square 1 is
        // scaled to 1.2 and the rest are plain. Levels 6 and 10 are the two ends, with no square
        // ticked and with four.
        var current = level - 6;
        Assert.Equal(["6", "7", "8", "9", "10"], row.FindAllInChildren<Text>().Select(text => text.Value));
        Assert.Equal(Enumerable.Range(0, 5).Select(index => (index < current, index == current ? 1.2f : 1f)),
            squares.Select(square => (square.FindChild("Tick")!.Owner.ActiveSelf, square.LocalScale.X)));
        // The fill is as wide as the current square's distance along the row, so it ends at that
        // square.
        Assert.Equal(((RectTransform)squares[current]).AnchoredPosition.X, bar.fillRect.SizeDelta.X, 0.01f);

        static SceneObject Square() =>
            Box("Square").Containing(Box("Background"), Box("Enabled Background").Inactive(), Box("Tick").Inactive(), Box("Number", new Text()));
    }

    [Fact]
    public void A_pointer_to_something_behind_the_camera_sticks_to_the_edge_on_its_side()
    {
        _host.Data.mainCamera = _host.Spawn(new Camera { IsMain = true });
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
        // The triangle spans 0 to 1 in height, so its bounds are centred half a unit above the
        // object. Placing the object at -0.5 puts that centre level with the camera, hence the 360
        // expected for the height on the screen.
        var target = _host.Spawn(new SceneObject("Target").At(20f, -0.5f, -10f).With(new MeshRenderer { Mesh = mesh }));
        var pointer = new UIPointer { customTarget = target, pointerPivot = (RectTransform)Box("Arrow").As(out var arrow).Transform };
        _host.Show(Box("Pointer", pointer).Containing(arrow));
        _host.Run(1f);

        Assert.True(Vector3.Distance(new Vector3(1080f, 360f, 0f), pointer.Transform.Position) < 1f);
        // A turn of 270 degrees about Z takes up to right, the side on which the target lies.
        Assert.Equal((270f, 1f), (MathF.Round(arrow.Transform.EulerAngles.Z), pointer.Transform.LocalScale.X));

        // The target is now in front of the camera and in view, so the pointer has nothing to
        // point to and shrinks to zero.
        target.At(0f, 0f, 10f);
        _host.Run(1f);
        Assert.Equal(0f, pointer.Transform.LocalScale.X);
    }

    [Fact]
    public void A_health_bar_trails_a_hit_hides_when_full_comes_back_with_the_next_and_stays_hidden_when_emptied_in_one_blow()
    {
        // The default value serves as full health, so 80 of 200 fills the bar to 0.4.
        var health = new KeelFloat { defaultValue = 200f };
        var bar = new UIHealthBar { bindType = UIHealthBar.BindType.KeelFloat, keelFloat = health, instantFillSlider = new(), fillSlider = new() };
        _host.Show(Box("Bar", bar).Containing(Box("Instant", bar.instantFillSlider), Box("Trail", bar.fillSlider)));

        health.value = 80f;
        // The instant value drops at once while the trailing slider still stands at 1; it needs
        // the second that follows to catch up.
        Assert.Equal((0.4f, 1f), (bar.value, bar.fillSlider.Value));
        _host.Run(1f);
        Assert.Equal(0.4f, bar.fillSlider.Value, 0.001f);

        health.value = 200f;
        Assert.False(bar.Owner.ActiveSelf);
        health.value = 100f;
        Assert.True(bar.Owner.ActiveSelf);

        health.value = 200f;
        // The bar is hidden at full health here, and a fall straight to zero must not bring it
        // back as the fall to 100 did.
        health.value = 0f;
        Assert.False(bar.Owner.ActiveSelf);
    }

    [Fact]
    public void A_backdrop_reaches_out_of_the_safe_area_to_the_screens_edges()
    {
        var (area, backdrop) = (new SafeArea(), new RectTransform());
        backdrop.SetAnchor(AnchorPreset.StretchAll);
        backdrop.SetOffset(0f);
        var panel = new SceneObject("Panel", new RectTransform { SizeDelta = Vector2.Zero }).With(area);
        _host.Show(panel.Containing(new SceneObject("Backdrop", backdrop).With(new SafeAreaException())));
        // With the reference resolution equal to the screen, one unit of the canvas is one pixel,
        // so sizes can be compared with the screen's directly.
        panel.Transform.Root.Owner.Add(new CanvasScaler { ReferenceResolution = Screen.Size });

        // While enabled, the component would put the screen's own safe area back over the
        // rectangle applied by hand.
        area.Enabled = false;
        area.ApplySafeArea(new Rect(128f, 72f, 1024f, 648f));
        _host.Step(2);

        Assert.True(Vector2.Distance(new Vector2(1024f, 648f), ((RectTransform)panel.Transform).Size) < 0.1f);
        // The backdrop is stretched over its parent with no offset and would measure 1024 by 648
        // like the panel, if SafeAreaException did not widen it to the screen.
        Assert.True(Vector2.Distance(Screen.Size, backdrop.Size) < 0.1f);

        // Left to itself the panel goes back to the screen's own safe area, which here is the whole screen.
        area.Enabled = true;
        _host.Step();
        Assert.True(Vector2.Distance(Screen.Size, ((RectTransform)panel.Transform).Size) < 0.1f);
    }

    [Fact]
    public void Every_user_name_is_drawn_before_any_comes_again()
    {
        var names = new UsernamesAndFlags { userNames = ["a", "b", "c"] };

        var drawn = Enumerable.Range(0, 30).Select(_ => names.GetRandomUsername()).ToList();

        // Thirty draws make ten cycles of three. Each must hold all three names, in whatever
        // order, so a name may follow itself only across the border of two cycles.
        Assert.All(drawn.Chunk(3), cycle => Assert.Equal(["a", "b", "c"], cycle.Order()));
    }

    /// <summary>
    /// Each row pairs a description with the method that plays it. The methods are static because
    /// the rows exist before there is a test instance, and so they are given the host.
    /// </summary>
    public static TheoryData<string, Action<InterfaceHost>> LevelFollowers => new()
    {
        { "level sliders take their values when shown, glide to each change at their speed whatever the time scale, and empty at a start", SlidersFollowTheLevel },
        { "the finish-line arrow grows at the edge while the line is out of view and shrinks once it is in view", ArrowPointsToTheFinish },
        { "the finish-line arrow shrinks away at the level's end and is gone in the menu", ArrowGoesWithTheLevel },
        { "the finish-line arrow to a line behind the camera keeps to the line's side", ArrowKeepsToTheSideOfALineBehind },
    };

    [Theory]
    [MemberData(nameof(LevelFollowers), DisableDiscoveryEnumeration = true)]
    public void A_level_widget_follows_the_level(string story, Action<InterfaceHost> play)
    {
        // The story labels the case in the results and has no part in the test; this check gives
        // the parameter a use.
        Assert.NotEmpty(story);
        play(_host);
    }

    private static void SlidersFollowTheLevel(InterfaceHost host)
    {
        var (distance, unused) = (new KeelFloat { defaultValue = 0.2f }, new Slider());
        var progress = new UILevelProgression
        {
            duration = 1f,
            sliders = [new() { slider = new Slider(), progression = distance }, new() { slider = unused, enabled = false }],
        };
        host.Show(Box("Progress", progress).Containing(Box("Distance", progress.sliders[0].slider), Box("Unused", unused)));
        var slider = progress.sliders[0].slider;
        // The value is in place without a frame having run, and the slider of the disabled entry
        // is hidden.
        Assert.Equal((0.2f, false), (slider.Value, unused.Owner.ActiveSelf));

        Time.Scale = 0f;
        distance.value = 0.7f;
        host.Run(0.25f);
        // A duration of 1 means one full slider per second, so a quarter of a second takes it from
        // 0.2 to 0.45, even with the time scale at zero. Half a second more would pass 0.7, where
        // it must stop.
        Assert.Equal(0.45f, slider.Value, 0.02f);
        host.Run(0.5f);
        Assert.Equal(0.7f, slider.Value, 0.001f);

        host.Data.onLevelStart.Dispatch();
        // The variable still holds 0.7, so the zero comes from the start of the level, and it
        // comes at once.
        Assert.Equal(0f, slider.Value);
    }

    /// <summary>
    /// Puts the camera, the finish line and the arrow in place before it sets the state to playing
    /// and announces the level's start. No frame has run when it returns, so a caller can still see
    /// the arrow at its initial scale.
    /// </summary>
    private static UIFinishLinePointer ShowFinishLine(InterfaceHost host, Vector3 finish)
    {
        host.Data.mainCamera = host.Spawn(new Camera { IsMain = true });
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
        host.Spawn(new SceneObject("Finish").At(finish.X, finish.Y, finish.Z).With(new MeshRenderer { Mesh = mesh }, new BaseEndingTrigger()));
        var arrow = new UIFinishLinePointer { margin = 20f };
        host.Show(Box("Arrow", new Image(), arrow));
        host.Data.gameState.value = GameState.Playing;
        host.Data.onLevelStart.Dispatch();
        return arrow;
    }

    private static void ArrowPointsToTheFinish(InterfaceHost host)
    {
        var arrow = ShowFinishLine(host, new Vector3(200f, 0f, 10f));
        Assert.Equal(0f, arrow.Transform.LocalScale.X);

        host.Run(0.5f);
        Assert.Equal(1f, arrow.Transform.LocalScale.X);
        Assert.Equal(Screen.Size.X - 120f, arrow.Transform.Position.X, 0.5f);

        // Moves the line straight ahead of the camera, into view, which must shrink the arrow
        // again.
        Scenes.Find<BaseEndingTrigger>()!.Owner.At(0f, 0f, 10f);
        host.Run(0.5f);
        Assert.Equal(0f, arrow.Transform.LocalScale.X);
    }

    private static void ArrowKeepsToTheSideOfALineBehind(InterfaceHost host)
    {
        // A point behind the camera is mirrored when projected, which would send the arrow to the
        // left edge. It must come to the same place as for a line at the right in front.
        var arrow = ShowFinishLine(host, new Vector3(200f, 0f, -10f));
        host.Run(0.5f);
        Assert.Equal(Screen.Size.X - 120f, arrow.Transform.Position.X, 0.5f);
    }

    private static void ArrowGoesWithTheLevel(InterfaceHost host)
    {
        var arrow = ShowFinishLine(host, new Vector3(-200f, 0f, 10f));
        host.Run(0.5f);
        Assert.Equal((1f, 120f), (arrow.Transform.LocalScale.X, MathF.Round(arrow.Transform.Position.X)));

        host.Data.onLevelEnd.Dispatch();
        host.Data.gameState.value = GameState.Menu;
        host.Run(0.5f);
        Assert.Equal(0f, arrow.Transform.LocalScale.X);

        // The arrow is brought back to full size by hand, to show that the main menu event hides
        // it at once and without a frame.
        arrow.Transform.LocalScale = Vector3.One;
        host.Data.onMainMenu.Dispatch();
        Assert.Equal(0f, arrow.Transform.LocalScale.X);
    }

    /// <summary>
    /// Shows three pages set 200 apart in a row; a test may supply its own first page, for instance
    /// one that holds a list.
    /// </summary>
    private UIScrollRect ShowPager(SceneObject? firstPage = null)
    {
        var content = Box("Content").Containing(firstPage ?? Box("One", new Image()), Box("Two").At(200f, 0f, 0f), Box("Three").At(400f, 0f, 0f));
        var pager = new UIScrollRect { content = (RectTransform)content.Transform };
        _host.Show(Box("Pager", new Image(), pager).Containing(content));
        return pager;
    }
}

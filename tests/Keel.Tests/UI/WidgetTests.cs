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
        _host.Run(1f);

        Assert.Equal(1, pager.pageIndex);
        Assert.Equal(pager.GetSnapPosition(pager.item!).X, pager.content!.AnchoredPosition.X, 0.2f);
    }

    [Fact]
    public void Scroll_views_hidden_in_the_middle_of_a_handed_over_drag_work_again_when_shown()
    {
        var list = new ScrollView { Content = (RectTransform)Box("Rows").Transform };
        var pager = ShowPager(Box("List", new Image(), list, new UINestedScrollRect()).Containing(list.Content.Owner));
        _host.Press(Centre);
        _host.DragBy(new Vector2(-30f, 10f), frames: 2);
        Assert.Equal((false, -60f), (list.Enabled, pager.content!.AnchoredPosition.X));

        pager.Owner.SetActive(false);
        _host.Release();
        pager.Owner.SetActive(true);
        pager.pageIndex = 9;
        _host.Run(1f);

        Assert.True(list.Enabled);
        Assert.Equal(1f, pager.scrollValue, 0.01f);
    }

    [Fact]
    public void Level_squares_number_the_current_zone_even_when_old_ones_had_to_go()
    {
        (_host.Data.zoningLevelsCount.value, _host.Data.levelNumber.value) = (5, 7);
        var bar = new UIOverallProgression { levelSquareTemplate = Square(), fillRect = (RectTransform)Box("Fill").As(out var fill).Transform };
        _host.Show(Box("Bar", bar).Containing(fill, Box("Row", new HorizontalLayout()).Containing(Square(), Square()).As(out var row)));
        _host.Run(2f);

        Assert.Equal(["6", "7", "8", "9", "10"], row.FindAllInChildren<Text>().Select(text => text.Value));
        Assert.Equal([true, false, false, false, false], row.Transform.Children.Select(square => square.FindChild("Tick")!.Owner.ActiveSelf));
        Assert.Equal(((RectTransform)row.Transform.Children[1]).AnchoredPosition.X, bar.fillRect.SizeDelta.X, 0.01f);

        static SceneObject Square() =>
            Box("Square").Containing(Box("Background"), Box("Enabled Background").Inactive(), Box("Tick").Inactive(), Box("Number", new Text()));
    }

    [Fact]
    public void A_pointer_to_something_behind_the_camera_sticks_to_the_edge_on_its_side()
    {
        _host.Data.mainCamera = _host.Spawn(new Camera { IsMain = true });
        var mesh = new Mesh { Positions = [Vector3.Zero, Vector3.UnitX, Vector3.UnitY], Indices = [0, 1, 2] };
        var target = _host.Spawn(new SceneObject("Target").At(20f, -0.5f, -10f).With(new MeshRenderer { Mesh = mesh }));
        var pointer = new UIPointer { customTarget = target, pointerPivot = (RectTransform)Box("Arrow").As(out var arrow).Transform };
        _host.Show(Box("Pointer", pointer).Containing(arrow));
        _host.Run(1f);

        Assert.True(Vector3.Distance(new Vector3(1080f, 360f, 0f), pointer.Transform.Position) < 1f);
        Assert.Equal((270f, 1f), (MathF.Round(arrow.Transform.EulerAngles.Z), pointer.Transform.LocalScale.X));

        target.At(0f, 0f, 10f);
        _host.Run(1f);
        Assert.Equal(0f, pointer.Transform.LocalScale.X);
    }

    [Fact]
    public void A_health_bar_trails_a_hit_hides_when_full_and_comes_back_with_the_next()
    {
        var health = new KeelFloat { defaultValue = 200f };
        var bar = new UIHealthBar { bindType = UIHealthBar.BindType.KeelFloat, keelFloat = health, instantFillSlider = new(), fillSlider = new() };
        _host.Show(Box("Bar", bar).Containing(Box("Instant", bar.instantFillSlider), Box("Trail", bar.fillSlider)));

        health.value = 80f;
        Assert.Equal((0.4f, 1f), (bar.value, bar.fillSlider.Value));
        _host.Run(1f);
        Assert.Equal(0.4f, bar.fillSlider.Value, 0.001f);

        health.value = 200f;
        Assert.False(bar.Owner.ActiveSelf);
        health.value = 100f;
        Assert.True(bar.Owner.ActiveSelf);
    }

    [Fact]
    public void A_backdrop_reaches_out_of_the_safe_area_to_the_screens_edges()
    {
        var (area, backdrop) = (new SafeArea(), new RectTransform());
        backdrop.SetAnchor(AnchorPreset.StretchAll);
        backdrop.SetOffset(0f);
        var panel = new SceneObject("Panel", new RectTransform { SizeDelta = Vector2.Zero }).With(area);
        _host.Show(panel.Containing(new SceneObject("Backdrop", backdrop).With(new SafeAreaException())));
        panel.Transform.Root.Owner.Add(new CanvasScaler { ReferenceResolution = Screen.Size });

        area.ApplySafeArea(new Rect(128f, 72f, 1024f, 648f));
        _host.Step(2);

        Assert.True(Vector2.Distance(new Vector2(1024f, 648f), ((RectTransform)panel.Transform).Size) < 0.1f);
        Assert.True(Vector2.Distance(Screen.Size, backdrop.Size) < 0.1f);
    }

    [Fact]
    public void Every_user_name_is_drawn_before_any_comes_again()
    {
        var names = new UsernamesAndFlags { userNames = ["a", "b", "c"] };

        var drawn = Enumerable.Range(0, 30).Select(_ => names.GetRandomUsername()).ToList();

        Assert.All(drawn.Chunk(3), cycle => Assert.Equal(["a", "b", "c"], cycle.Order()));
    }

    private UIScrollRect ShowPager(SceneObject? firstPage = null)
    {
        var content = Box("Content").Containing(firstPage ?? Box("One", new Image()), Box("Two").At(200f, 0f, 0f), Box("Three").At(400f, 0f, 0f));
        var pager = new UIScrollRect { content = (RectTransform)content.Transform };
        _host.Show(Box("Pager", new Image(), pager).Containing(content));
        return pager;
    }
}

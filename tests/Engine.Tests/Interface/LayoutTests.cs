/*
 * Checks the rectangles that anchors, rows, columns and grids give their nodes. Each test shows a
 * small tree on the 1280×720 canvas, changes something, and lets a frame pass or forces a rebuild
 * before it reads the results. Expected positions are screen pixels with y pointing up, and nodes
 * sit around the middle (640, 360) unless a layout places them. Two tests also compare
 * Layout.RebuildCount before and after, to catch needless repeated work.
 */
using static Engine.Tests.Interface.CanvasHost;

namespace Engine.Tests.Interface;

public class LayoutTests
{
    [Fact]
    public void Anchors_offsets_and_position_are_views_of_one_rect_that_follows_the_screen()
    {
        using var host = new CanvasHost();
        var rect = RectTransform.Filling();
        (rect.OffsetMin, rect.OffsetMax) = (new Vector2(10, 20), new Vector2(-30, -40));
        host.Show(new SceneObject("Panel", rect));
        // The width is 1280 - 10 - 30 = 1240 and the height 720 - 20 - 40 = 660.
        Assert.Equal(new Rect(10, 20, 1240, 660), rect.ScreenRect);
        // The size delta is the upper offset less the lower one, (-30 - 10, -40 - 20), and the
        // anchored position is the point halfway between them.
        Assert.Equal((new Vector2(-40, -60), new Vector2(-10, -10)), (rect.SizeDelta, rect.AnchoredPosition));

        rect.Position += new Vector3(5, 0, 0);
        Screen.Resize(800, 600);
        host.Step();

        Assert.Equal(new Vector2(15, 20), rect.OffsetMin);
        // The move shifted both offsets by 5, to 15 and -25, so the width on the smaller screen is
        // 800 - 15 - 25 = 760.
        Assert.Equal(new Rect(15, 20, 760, 540), rect.ScreenRect);
    }

    [Fact]
    public void A_row_shares_spare_room_closes_gaps_and_leaves_its_children_when_switched_off()
    {
        using var host = new CanvasHost();
        SceneObject[] items =
            [Node(100, 10), Node(0, 10, new LayoutElement { FlexibleWidth = 1 }), Node(0, 10, new LayoutElement { FlexibleWidth = 3 })];
        var row = new HorizontalLayout { Spacing = 10, Padding = 20 };
        host.Show(Node(560, 50, row).Containing(items));
        // The row starts at 640 - 280 = 360, and its padding moves the first item to 380. Of the
        // 560, padding takes 40, gaps 20 and the fixed item 100. The remaining 400 is shared 1 to
        // 3.
        Assert.Equal([(380f, 100f), (490f, 100f), (600f, 300f)], items.Select(Span));

        items[0].SetActive(false);
        host.Step();
        // With one item gone a single gap is left, so 510 is shared 1 to 3 as 127.5 and 382.5.
        Assert.Equal((380f, 127.5f), Span(items[1]));

        row.Enabled = false;
        items[1].SetActive(false);
        host.Step();
        // The last item keeps the place it had in the two-item row, 380 + 127.5 + 10, because a
        // disabled row no longer moves its children.
        Assert.Equal((517.5f, 382.5f), Span(items[2]));

        static (float, float) Span(SceneObject item) => (RectOf(item).ScreenRect.X, RectOf(item).Size.X);
    }

    [Fact]
    public void A_row_that_counts_scale_keeps_room_for_its_children_as_drawn_and_for_one_still_growing_from_nothing()
    {
        using var host = new CanvasHost();
        SceneObject[] items = [Node(100, 20), Node(50, 20), Node(40, 40)];
        items[0].Transform.LocalScale = new Vector3(1.5f);
        // A scale of zero is counted as full size, otherwise the row would jump wider as the child
        // grows.
        items[2].Transform.LocalScale = Vector3.Zero;
        var row = Node(0, 0, new HorizontalLayout { Spacing = 10, CountsScale = true }, new SizeFitter());
        host.Show(row.Containing(items));

        var (room, drawn) = (RectOf(row).ScreenRect, RectOf(items[0]).ScreenRect);
        // Scaled widths and gaps add up to 150 + 10 + 50 + 10 + 40 = 260, and the unscaled third
        // child sets the height of 40. The first child's own size stays 100 by 20, as only its
        // drawn rectangle is scaled.
        Assert.Equal((new Vector2(260, 40), new Vector2(100, 20)), (room.Size, RectOf(items[0]).Size));
        Assert.Equal(new Rect(room.X, room.Max.Y - 30, 150, 30), drawn);
        // The third child has no drawn width to read, so its left edge is worked out as its centre
        // less half of 40.
        Assert.Equal((room.X + 160, room.X + 220), (RectOf(items[1]).ScreenRect.X, RectOf(items[2]).Position.X - 20));
    }

    [Fact]
    public void A_longer_text_pushes_its_neighbour_down_through_nested_layouts_in_one_rebuild()
    {
        using var host = new CanvasHost();
        var text = new Text { Value = "one", FontSize = 20, Wraps = true };
        var below = Node(10, 10);
        var column = Node(100, 0, new VerticalLayout { StretchesAcross = true }, new SizeFitter { FitsWidth = false })
            .Containing(Node(0, 0, new VerticalLayout()).Containing(Node(0, 0, text)), below);
        host.Show(column);
        // Counted after the first layout, so that only rebuilds caused by the longer text are
        // measured.
        var rebuilds = Layout.RebuildCount;

        text.Value = "three short lines";
        host.Step(5);

        Assert.Equal(3, text.LineCount);
        // Three lines take 72 and the node below takes 10.
        Assert.Equal(82f, RectOf(column).Size.Y, 0.01f);
        Assert.Equal(-72f, RectOf(below).OffsetMax.Y, 0.01f);
        Assert.Equal(rebuilds + 1, Layout.RebuildCount);
    }

    [Fact]
    public void Rebuilding_many_layouts_at_once_lays_out_each_outermost_one_once_and_misses_none_that_stands_apart()
    {
        using var host = new CanvasHost();
        var (inner, apart) = (new HorizontalLayout(), new HorizontalLayout());
        var column = Node(200, 0, new VerticalLayout(), new SizeFitter { FitsWidth = false }).Containing(
            Node(0, 20, inner).Containing(Node(30, 20), Node(30, 20).As(out var second)),
            Node(100, 20, apart, new LayoutElement { IgnoresLayout = true }).Containing(Node(40, 20), Node(40, 20).As(out var aside)));
        host.Show(column);
        Node(0, 20).As(out var added);
        inner.Owner.Containing(added);
        apart.Owner.Containing(Node(40, 20).As(out var addedAside));
        var rebuilds = Layout.RebuildCount;

        Layout.Rebuild(column.FindAllInChildren<LayoutGroup>(includeInactive: true).Select(group => group.RectTransform));

        // Three groups are passed in. The inner row is covered by its column's rebuild, while the
        // row that ignores layout needs one of its own, which makes two.
        Assert.Equal(rebuilds + 2, Layout.RebuildCount);
        Assert.Equal(RectOf(second).ScreenRect.X + 30, RectOf(added).ScreenRect.X, 0.01f);
        Assert.Equal(RectOf(aside).ScreenRect.X + 40, RectOf(addedAside).ScreenRect.X, 0.01f);
    }

    [Fact]
    public void A_grid_wraps_after_the_columns_that_fit_and_can_be_forced_mid_frame()
    {
        using var host = new CanvasHost();
        var grid = new GridLayout { CellSize = new Vector2(100, 50), Spacing = new Vector2(10, 10) };
        host.Show(Node(320, 200, grid).Containing(Node(0, 0), Node(0, 0), Node(0, 0)));

        grid.Owner.Containing(Node(0, 0).As(out var fourth));
        // No frame passes here, so the fourth cell has its place only through this call.
        Layout.Rebuild(grid.RectTransform);

        Assert.Equal((3, 2), (grid.Columns, grid.Rows));
        // Three cells and two gaps fill the 320 exactly. The fourth cell starts the second row at
        // the left edge 480, with its bottom at 460 - 50 - 10 - 50 = 350.
        Assert.Equal(new Rect(480, 350, 100, 50), RectOf(fourth).ScreenRect);
    }

    /// <summary>
    /// The seven cells fill row by row from the top left. With two fixed rows there are four
    /// columns, so the last cell is the third of row two, at x = 480 + 2 * 110 = 700, even though
    /// the row is wider than the grid's node.
    /// </summary>
    [Theory]
    [InlineData(GridConstraint.Flexible, 1, 3, 3, 480f, 290f)]
    [InlineData(GridConstraint.FixedColumnCount, 2, 2, 4, 480f, 230f)]
    [InlineData(GridConstraint.FixedRowCount, 2, 4, 2, 700f, 350f)]
    public void A_grid_fixes_its_columns_or_its_rows_or_fits_as_many_columns_as_it_can(
        GridConstraint constraint, int count, int columns, int rows, float lastX, float lastY)
    {
        using var host = new CanvasHost();
        var grid = new GridLayout { CellSize = new Vector2(100, 50), Spacing = new Vector2(10, 10), Constraint = constraint, ConstraintCount = count };
        host.Show(Node(320, 200, grid).Containing([.. Enumerable.Range(0, 7).Select(_ => Node(0, 0))]));

        Assert.Equal((columns, rows), (grid.Columns, grid.Rows));
        var last = RectOf(grid.Owner.Transform.Children[^1].Owner).ScreenRect;
        Assert.Equal((lastX, lastY), (last.X, last.Y));
    }
}

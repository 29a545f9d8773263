namespace Engine.Interface;

/// <summary>Fills equal cells row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100f, 100f);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    /// <summary>The number of columns; at 0, as many as fit.</summary>
    public int FixedColumns { get; set => Change(ref field, value); }

    /// <summary>Widens the cells until the columns take the whole width.</summary>
    public bool StretchesCells { get; set => Change(ref field, value); }

    public int Columns => FixedColumns > 0 ? FixedColumns : Math.Max(1, (int)((Room(0) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X)));

    public int Rows => (CollectItems().Count + Columns - 1) / Columns;

    internal override SizeWish Measure(int axis)
    {
        var cells = axis == 0 ? Math.Max(1, FixedColumns) : Rows;
        var size = Span(cells, CellSize[axis], axis) + Padding.Total[axis];
        return new SizeWish(size, size, axis == 0 && FixedColumns == 0 ? 1f : 0f);
    }

    internal override void Arrange(int axis)
    {
        var columns = Columns;
        var cell = axis == 0 && StretchesCells ? (Room(0) + Spacing.X) / columns - Spacing.X : CellSize[axis];
        var items = CollectItems();
        var used = axis == 1 ? Rows : StretchesCells ? columns : Math.Min(columns, items.Count);
        var start = (Room(axis) - Span(used, cell, axis)) * Alignment(axis);
        for (var i = 0; i < items.Count; i++)
            Place(items[i], axis, start + (axis == 0 ? i % columns : i / columns) * (cell + Spacing[axis]), cell);
    }

    private float Span(int cells, float cell, int axis) => cells * cell + Math.Max(0, cells - 1) * Spacing[axis];
}

namespace Engine.Interface;

/// <summary>Fills equal cells row by row.</summary>
public sealed class GridLayout : LayoutGroup
{
    public Vector2 CellSize { get; set => Change(ref field, value); } = new(100f, 100f);

    public Vector2 Spacing { get; set => Change(ref field, value); }

    public GridConstraint Constraint
    {
        get;
        set => Change(ref field, Enum.IsDefined(value) ? value : throw new ArgumentOutOfRangeException(nameof(value), value, null));
    }

    /// <summary>The columns or the rows that <see cref="Constraint"/> fixes; at least 1.</summary>
    public int ConstraintCount { get; set => Change(ref field, Math.Max(1, value)); } = 2;

    /// <summary>Widens the cells until the columns take the whole width.</summary>
    public bool StretchesCells { get; set => Change(ref field, value); }

    public int Columns => Constraint switch
    {
        GridConstraint.FixedColumnCount => ConstraintCount,
        GridConstraint.FixedRowCount => Math.Max(1, CellsAcross(CollectItems().Count, ConstraintCount)),
        _ => Math.Max(1, (int)((Room(0) + Spacing.X + 0.01f) / (CellSize.X + Spacing.X))),
    };

    /// <summary>With fixed rows, the rows fixed even where too few cells fill them; otherwise the rows that the cells take.</summary>
    public int Rows => Constraint == GridConstraint.FixedRowCount ? ConstraintCount : CellsAcross(CollectItems().Count, Columns);

    internal override SizeWish Measure(int axis)
    {
        var flexible = Constraint == GridConstraint.Flexible;
        var cells = axis == 1 ? Rows : flexible ? 1 : Columns;
        var size = Span(cells, CellSize[axis], axis) + Padding.Total[axis];
        return new SizeWish(size, size, axis == 0 && flexible ? 1f : 0f);
    }

    internal override void Arrange(int axis)
    {
        var columns = Columns;
        var cell = axis == 0 && StretchesCells ? (Room(0) + Spacing.X) / columns - Spacing.X : CellSize[axis];
        var items = CollectItems();
        var used = axis == 1 ? CellsAcross(items.Count, columns) : StretchesCells ? columns : Math.Min(columns, items.Count);
        var start = (Room(axis) - Span(used, cell, axis)) * Alignment(axis);
        for (var i = 0; i < items.Count; i++)
            Place(items[i], axis, start + (axis == 0 ? i % columns : i / columns) * (cell + Spacing[axis]), cell);
    }

    private static int CellsAcross(int cells, int lines) => (cells + lines - 1) / lines;

    private float Span(int cells, float cell, int axis) => cells * cell + Math.Max(0, cells - 1) * Spacing[axis];
}

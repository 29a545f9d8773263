/*
 * Places rects by presets and margins, rebuilds layouts and works out how many columns and rows a
 * grid takes. Presets become points in the unit square through PointOf, with (0, 0) at the bottom
 * left, and a stretch preset is a pair of such corners. Grid sizes come from the constraint where
 * one axis is fixed, otherwise from the children's positions, and GetAnotherAxisCount supplies the
 * other axis.
 */
namespace Keel.Utilities;

// Anchors, offsets and layouts.
public static partial class KeelExtensions
{
    public static void SetAnchor(this RectTransform rect, AnchorPreset anchorPreset, float offsetX = 0f, float offsetY = 0f)
    {
        // Comes before the check, so the position is set even when the preset is rejected and the
        // anchors stay as they were.
        rect.AnchoredPosition = new Vector2(offsetX, offsetY);
        // The default arm below casts whatever is left to a pivot preset, so undefined values have
        // to be stopped here.
        if (!Enum.IsDefined(anchorPreset))
        {
            Log.Error($"Not supported anchor preset {anchorPreset}", rect);
            return;
        }

        (rect.AnchorMin, rect.AnchorMax) = anchorPreset switch
        {
            AnchorPreset.HorizontalStretchTop => Between(PivotPreset.TopLeft, PivotPreset.TopRight),
            AnchorPreset.HorizontalStretchMiddle => Between(PivotPreset.MiddleLeft, PivotPreset.MiddleRight),
            AnchorPreset.HorizontalStretchBottom => Between(PivotPreset.BottomLeft, PivotPreset.BottomRight),
            AnchorPreset.VerticalStretchLeft => Between(PivotPreset.BottomLeft, PivotPreset.TopLeft),
            AnchorPreset.VerticalStretchCenter => Between(PivotPreset.BottomCenter, PivotPreset.TopCenter),
            AnchorPreset.VerticalStretchRight => Between(PivotPreset.BottomRight, PivotPreset.TopRight),
            AnchorPreset.StretchAll => Between(PivotPreset.BottomLeft, PivotPreset.TopRight),
            _ => Between((PivotPreset)anchorPreset, (PivotPreset)anchorPreset),
        };

        // The nine single points arrive by a plain cast, so both enumerations must number them
        // alike. For those, min and max are the same point and nothing stretches.
        static (Vector2, Vector2) Between(PivotPreset min, PivotPreset max) => (PointOf(min), PointOf(max));
    }

    public static void SetPivot(this RectTransform rect, PivotPreset pivotPreset)
    {
        if (Enum.IsDefined(pivotPreset))
            rect.Pivot = PointOf(pivotPreset);
        else
            Log.Error($"Not supported pivot preset {pivotPreset}", rect);
    }

    /// <summary>Moves both corners the same way, so it shifts the rect and does not inset it. With 0 the rect fills its anchors.</summary>
    public static void SetOffset(this RectTransform rect, float offset) => rect.SetOffset(new Vector2(offset), new Vector2(offset));

    public static void SetOffset(this RectTransform rect, Vector2 offsetMin, Vector2 offsetMax) =>
        (rect.OffsetMin, rect.OffsetMax) = (offsetMin, offsetMax);

    public static void SetLeft(this RectTransform rect, float left) => rect.OffsetMin = rect.OffsetMin with { X = left };

    /// <summary>
    /// The offset runs from the upper right anchor, so an inward margin is negative: 10 is stored
    /// as -10. SetTop does the same, while left and bottom keep their sign.
    /// </summary>
    public static void SetRight(this RectTransform rect, float right) => rect.OffsetMax = rect.OffsetMax with { X = -right };

    public static void SetTop(this RectTransform rect, float top) => rect.OffsetMax = rect.OffsetMax with { Y = -top };

    public static void SetBottom(this RectTransform rect, float bottom) => rect.OffsetMin = rect.OffsetMin with { Y = bottom };

    /// <summary>Lays out everything below <paramref name="root"/> again at the end of this frame.</summary>
    public static void ForceRebuildLayouts(this RectTransform root) => KeelRoutineRunner.Start(root.ForceRebuildLayoutsRoutine());

    public static Routine ForceRebuildLayoutsRoutine(this RectTransform root)
    {
        yield return Wait.EndOfFrame;
        // The root may have been destroyed during the wait, so it is checked again before its
        // groups, inactive ones included, are collected.
        if (root.Exists())
            Layout.Rebuild(root.FindAllInChildren<LayoutGroup>(includeInactive: true).Select(group => group.RectTransform));
    }

    /// <summary>The columns and rows that a grid's children take.</summary>
    public static Vector2Int GetSize(this GridLayout grid)
    {
        var (children, fixedCount) = (grid.Transform.ChildCount, grid.ConstraintCount);
        // An empty grid has size (0, 0) even where the constraint fixes a count.
        if (children == 0)
            return default;
        // The fixed count is reported in full even when the children do not fill it: two children
        // in three fixed columns give (3, 1).
        return grid.Constraint switch
        {
            GridConstraint.Flexible => grid.flexibleSize(),
            GridConstraint.FixedColumnCount => new Vector2Int(fixedCount, GetAnotherAxisCount(children, fixedCount)),
            GridConstraint.FixedRowCount => new Vector2Int(GetAnotherAxisCount(children, fixedCount), fixedCount),
            _ => throw new ArgumentOutOfRangeException(nameof(grid), $"Unexpected constraint: {grid.Constraint}"),
        };
    }

    /// <summary>Columns and rows as read from where the grid has already put its children.</summary>
    public static Vector2Int flexibleSize(this GridLayout grid)
    {
        var children = grid.Transform.Children;
        if (children.Count == 0)
            return default;

        var columns = 1;
        // The first row ends at the first child that is not further right than the one before.
        // With X at 0, 100, 200, 0, 100 that is three columns, and five children then make two
        // rows. This relies on children laid out row by row from left to right, and on the layout
        // having run.
        while (columns < children.Count && X(columns) > X(columns - 1))
            columns++;

        return new Vector2Int(columns, GetAnotherAxisCount(children.Count, columns));

        float X(int child) => ((RectTransform)children[child]).AnchoredPosition.X;
    }

    /// <summary>
    /// Integer division rounded up, so a part-filled line counts: 7 children by 3 is (7 + 2) / 3 =
    /// 3. The axis count must not be 0.
    /// </summary>
    public static int GetAnotherAxisCount(int totalCount, int axisCount) => (totalCount + axisCount - 1) / axisCount;

    /// <summary>
    /// Presets count row by row from the top left, so the remainder by 3 is the column and the
    /// whole quotient the row. BottomCenter is 7: column 1 gives 0.5, row 2 gives 1 - 1 = 0.
    /// Dividing by 3 must stay an integer division, and a reordered enumeration would move the
    /// points.
    /// </summary>
    private static Vector2 PointOf(PivotPreset preset) => new((int)preset % 3 / 2f, 1f - (int)preset / 3 / 2f);
}

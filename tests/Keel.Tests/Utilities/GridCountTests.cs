/*
 * Checks how many columns and rows a grid layout reports for its constraint and its children.
 */
namespace Keel.Tests.Utilities;

public sealed class GridCountTests
{
    [Theory]
    [InlineData(GridConstraint.FixedColumnCount, 3, 7, 3, 3)]
    [InlineData(GridConstraint.FixedRowCount, 2, 7, 4, 2)]
    [InlineData(GridConstraint.FixedRowCount, 2, 0, 0, 0)]
    [InlineData(GridConstraint.Flexible, 1, 7, 3, 3)]
    public void A_grid_counts_the_columns_and_rows_that_its_children_take(
        GridConstraint constraint, int count, int children, int columns, int rows)
    {
        // Seven children in two fixed rows need four columns, the division being rounded up, and
        // no children give zero for both. A flexible grid has no fixed count, so its answer
        // depends on the children's positions.
        var grid = new GridLayout { Constraint = constraint, ConstraintCount = count };
        var owner = new SceneObject("Grid", new RectTransform()).With(grid);
        // Where a flexible grid has put them: three to a row.
        foreach (var child in Enumerable.Range(0, children))
            owner.Containing(new SceneObject($"Cell {child}", new RectTransform { AnchoredPosition = new Vector2(child % 3 * 110f, 0f) }));

        Assert.Equal(new Vector2Int(columns, rows), grid.GetSize());
    }
}

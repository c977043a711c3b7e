/*
 * Turns a child count and a width into columns and rows, then into a position for each child. The
 * base class's Apply calls ContentSize first when a non-root group fits its content, then Arrange
 * with the resulting rectangle. Both take the grid from Shape, so measuring and placing follow the
 * same rules. Property setters only mark the layout dirty through Changed.
 */
using System.Numerics;

namespace Engine.UI;

/// <summary>How a <see cref="GridLayoutGroup"/> decides its number of columns.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/// <summary>
/// Places children in cells of <see cref="CellSize"/> (canvas units, default 100 × 100) row by row from the top
/// left, with <see cref="Spacing"/> between cells; the children take the cell size.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 cellSize = new(100, 100);
    private Vector2 spacing;
    private GridConstraint constraint;
    private int constraintCount = 2;

    public Vector2 CellSize
    {
        get => cellSize;
        set
        {
            cellSize = value;
            Changed();
        }
    }

    public Vector2 Spacing
    {
        get => spacing;
        set
        {
            spacing = value;
            Changed();
        }
    }

    public GridConstraint Constraint
    {
        get => constraint;
        set
        {
            constraint = value;
            Changed();
        }
    }

    /// <summary>The fixed number of columns or rows (at least 1).</summary>
    public int ConstraintCount
    {
        get => constraintCount;
        set
        {
            // Shape divides by this value, so zero must not get in.
            constraintCount = Math.Max(1, value);
            Changed();
        }
    }

    /// <summary>
    /// Fixed rows gain columns as children are added, so the width adapts; otherwise the width or
    /// the count sets the columns and the height adapts.
    /// </summary>
    protected override (bool X, bool Y) FitAxes => (constraint == GridConstraint.FixedRowCount, constraint != GridConstraint.FixedRowCount);

    protected override Vector2 ContentSize(Vector2 current, List<RectTransform> items)
    {
        var (cols, rows) = Shape(current.X, items.Count);
        return BlockSize(cols, rows) + new Vector2(Padding.Horizontal, Padding.Vertical);
    }

    protected override void Arrange(RectF rect, List<RectTransform> items)
    {
        var (cols, rows) = Shape(rect.Width, items.Count);
        var start = BlockOffset(rect, BlockSize(cols, rows));
        for (var i = 0; i < items.Count; i++)
        {
            var col = i % cols;
            var row = i / cols;
            Place(items[i], start.X + col * (cellSize.X + spacing.X), start.Y + row * (cellSize.Y + spacing.Y), cellSize);
        }
    }

    /// <summary>
    /// Gaps number one fewer than cells; the clamp stops an empty grid from counting a negative
    /// gap.
    /// </summary>
    private Vector2 BlockSize(int cols, int rows) => new(
        cols * cellSize.X + Math.Max(0, cols - 1) * spacing.X,
        rows * cellSize.Y + Math.Max(0, rows - 1) * spacing.Y);

    private (int Cols, int Rows) Shape(float width, int count)
    {
        int cols;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                cols = constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Division rounded up: 7 children with a count of 3 give (7 + 2) / 3 = 3 columns.
                cols = Math.Max(1, (count + constraintCount - 1) / constraintCount);
                break;
            default:
                var inner = width - Padding.Horizontal;
                // The last column needs no gap after it, so one spacing is added before dividing:
                // inner width 320, cell 100 and spacing 10 give 330 / 110 = 3. At least one column
                // remains however narrow the group, as Arrange divides by it.
                cols = Math.Max(1, (int)MathF.Floor((inner + spacing.X) / MathF.Max(1, cellSize.X + spacing.X)));
                break;
        }
        var rows = count == 0 ? 0 : (count + cols - 1) / cols;
        return (cols, rows);
    }
}

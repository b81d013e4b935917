/*
 * Turns a child count into columns and rows of equal cells, reports the space they need, then
 * gives each child its position and size. CalculateAxis must run for width before height, because
 * without a constraint the row count depends on the width the rect has by then. SetAxis skips the
 * width step and writes both coordinates in the height step, using the list that LayoutGroup
 * collected. The children's own minimum and preferred sizes are not consulted; cellSize replaces
 * them.
 */
namespace Dramalight.Engine;

/// <summary>
/// Children in cells of <see cref="cellSize"/>, filled row by row (or column by column) from
/// <see cref="startCorner"/>. Without a constraint the columns are as many as fit the width.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner { UpperLeft, UpperRight, LowerLeft, LowerRight }
    public enum Axis { Horizontal, Vertical }
    public enum Constraint { Flexible, FixedColumnCount, FixedRowCount }

    public Corner startCorner = Corner.UpperLeft;
    public Axis startAxis = Axis.Horizontal;
    public Vector2 cellSize = new(100, 100);
    public Vector2 spacing;
    public Constraint constraint = Constraint.Flexible;
    public int constraintCount = 2;

    int Count => rectChildren.Count;
    /// <summary>
    /// Zero or a negative count is treated as 1, which keeps the divisions by it defined.
    /// </summary>
    int ConstraintCount => Math.Max(1, constraintCount);

    private protected override void CalculateAxis(int axis)
    {
        if (axis == 0)
        {
            // Without a constraint one column is the minimum, and the preferred count makes the
            // grid roughly square: 7 children give ceil(2.65) = 3 columns.
            int minColumns, preferredColumns;
            if (constraint == Constraint.FixedColumnCount) minColumns = preferredColumns = ConstraintCount;
            else if (constraint == Constraint.FixedRowCount) minColumns = preferredColumns = CeilDiv(Count, ConstraintCount);
            else { minColumns = 1; preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(Count)); }
            // Each column brings one spacing and the last one's is taken off again: three cells of
            // 100 with spacing 10 need 330 - 10 = 320 plus padding. The -1 states no opinion on
            // flexible width.
            SetLayoutInputForAxis(
                padding.horizontal + (cellSize.X + spacing.X) * minColumns - spacing.X,
                padding.horizontal + (cellSize.X + spacing.X) * preferredColumns - spacing.X, -1, 0);
            return;
        }
        int rows;
        if (constraint == Constraint.FixedColumnCount) rows = CeilDiv(Count, ConstraintCount);
        else if (constraint == Constraint.FixedRowCount) rows = ConstraintCount;
        else
        {
            float width = rectTransform.rect.width;
            // One spacing is added because n columns have only n - 1 gaps, and 0.001 keeps
            // rounding from losing a column that fits exactly. Inner width 320, cell 100 and
            // spacing 10 give 330.001 / 110, which floors to 3.
            int columns = Math.Max(1, (int)MathF.Floor((width - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            rows = CeilDiv(Count, columns);
        }
        // The row count is settled by now, so minimum and preferred height are the same.
        float height = padding.vertical + (cellSize.Y + spacing.Y) * rows - spacing.Y;
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    private protected override void SetAxis(int axis)
    {
        // Cells need both extents, so everything is placed in the second (vertical) step.
        if (axis == 0 || Count == 0) return;
        var size = rectTransform.rect.size;
        int cellsX, cellsY;
        if (constraint == Constraint.FixedColumnCount)
        {
            cellsX = ConstraintCount;
            cellsY = CeilDiv(Count, cellsX);
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            cellsY = ConstraintCount;
            cellsX = CeilDiv(Count, cellsY);
        }
        else
        {
            cellsX = cellSize.X + spacing.X <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.X - padding.horizontal + spacing.X + 0.001f) / (cellSize.X + spacing.X)));
            cellsY = cellSize.Y + spacing.Y <= 0 ? int.MaxValue
                : Math.Max(1, (int)MathF.Floor((size.Y - padding.vertical + spacing.Y + 0.001f) / (cellSize.Y + spacing.Y)));
        }

        int cellsPerMainAxis, actualX, actualY;
        if (startAxis == Axis.Horizontal)
        {
            cellsPerMainAxis = cellsX;
            // Limits the block to the columns in use, so that alignment ignores empty ones: 2
            // children in a row with room for 5 give actualX = 2.
            actualX = Math.Clamp(cellsX, 1, Count);
            actualY = Math.Clamp(cellsY, 1, CeilDiv(Count, cellsPerMainAxis));
        }
        else
        {
            cellsPerMainAxis = cellsY;
            actualY = Math.Clamp(cellsY, 1, Count);
            actualX = Math.Clamp(cellsX, 1, CeilDiv(Count, cellsPerMainAxis));
        }

        var required = new Vector2(actualX * cellSize.X + (actualX - 1) * spacing.X, actualY * cellSize.Y + (actualY - 1) * spacing.Y);
        var start = new Vector2(GetStartOffset(0, required.X), GetStartOffset(1, required.Y));
        bool fromRight = startCorner is Corner.UpperRight or Corner.LowerRight;
        bool fromBottom = startCorner is Corner.LowerLeft or Corner.LowerRight;

        for (int i = 0; i < Count; i++)
        {
            int x, y;
            // With 3 cells per row, child 5 lands at x = 2, y = 1; filling by columns swaps the
            // two results.
            if (startAxis == Axis.Horizontal) { x = i % cellsPerMainAxis; y = i / cellsPerMainAxis; }
            else { x = i / cellsPerMainAxis; y = i % cellsPerMainAxis; }
            // Mirrors within the used block, so with actualX = 3 the first child moves from column
            // 0 to column 2.
            if (fromRight) x = actualX - 1 - x;
            if (fromBottom) y = actualY - 1 - y;
            var child = rectChildren[i];
            SetChildAlongAxis(child, 0, start.X + (cellSize.X + spacing.X) * x, cellSize.X);
            SetChildAlongAxis(child, 1, start.Y + (cellSize.Y + spacing.Y) * y, cellSize.Y);
        }
    }

    /// <summary>
    /// Rounds up so that a partly filled row still counts: 7 over 3 is 9 / 3 = 3.
    /// </summary>
    static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}

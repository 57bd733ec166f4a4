/*
 * Arranges children in equal cells, with column and row counts taken from the constraint or from
 * the room available. CalculateAxis reports the size the grid asks for on one axis, and SetAxis
 * then positions and sizes the children on that axis. When neither count is fixed, the height
 * depends on the columns that fit the node's current width, so the width must be settled before
 * the vertical calculation.
 */
using System.Numerics;

namespace Spades.Platform.Ui.Layout;

/// <summary>Places children in cells of one size, row by row from the upper left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridConstraint Constraint { get; set; }

    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at one or more because the count is used as a divisor.
        set => _constraintCount = Math.Max(1, value);
    }

    protected override void CalculateAxis(int axis)
    {
        var count = RectChildren.Count;
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (Constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = _constraintCount;
                    break;
                case GridConstraint.FixedRowCount:
                    // Taking off 0.001 keeps float error from adding a column to an exact
                    // division; 7 children in 3 rows still give 2.332, rounded up to 3.
                    minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                    break;
                default:
                    minColumns = 1;
                    // Aims for a roughly square grid: 10 children have a root of 3.16, so 4
                    // columns.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                    break;
            }
            // There is one gap fewer than there are columns, so one spacing comes off: 3 cells of
            // 100 with spacing 10 take 330 - 10 = 320, plus padding.
            SetLayoutInput(
                Padding.Horizontal + (CellSize.X + Spacing.X) * minColumns - Spacing.X,
                Padding.Horizontal + (CellSize.X + Spacing.X) * preferredColumns - Spacing.X,
                -1, 0);
            return;
        }

        int minRows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                minRows = _constraintCount;
                break;
            default:
                var columns = ColumnsThatFit();
                minRows = (int)MathF.Ceiling(count / (float)columns);
                break;
        }
        // Minimum and preferred height are equal because the row count is already settled here.
        var space = Padding.Vertical + (CellSize.Y + Spacing.Y) * minRows - Spacing.Y;
        SetLayoutInput(space, space, -1, 1);
    }

    /// <summary>
    /// The added spacing stands in for the gap that the last column lacks: 320 units with cells of
    /// 100 and spacing 10 give 330.001 / 110, so 3 columns. The result is at least one, even when
    /// no cell fits.
    /// </summary>
    private int ColumnsThatFit() =>
        Math.Max(1, (int)MathF.Floor((Node.Rect.Width - Padding.Horizontal + Spacing.X + 0.001f) / (CellSize.X + Spacing.X)));

    protected override void SetAxis(int axis)
    {
        var count = RectChildren.Count;
        if (count == 0) return;
        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (int)MathF.Ceiling(count / (float)columns - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = (int)MathF.Ceiling(count / (float)rows - 0.001f);
                break;
            default:
                columns = ColumnsThatFit();
                rows = Math.Max(1, (int)MathF.Floor((Node.Rect.Height - Padding.Vertical + Spacing.Y + 0.001f) / (CellSize.Y + Spacing.Y)));
                break;
        }
        // Only occupied cells count for alignment: 2 children in a grid of 4 columns are aligned
        // as a block 2 columns wide.
        var usedColumns = Math.Clamp(columns, 1, count);
        var usedRows = Math.Clamp(rows, 1, (int)MathF.Ceiling(count / (float)columns));
        var required = new Vector2(
            usedColumns * CellSize.X + (usedColumns - 1) * Spacing.X,
            usedRows * CellSize.Y + (usedRows - 1) * Spacing.Y);
        var start = axis == 0 ? StartOffset(0, required.X) : StartOffset(1, required.Y);
        for (var i = 0; i < count; i++)
        {
            // Fills row by row: with 3 columns, child 4 goes to column 1 of row 1, counting from
            // zero.
            var column = i % columns;
            var row = i / columns;
            if (axis == 0) SetChildAlongAxis(RectChildren[i], 0, start + (CellSize.X + Spacing.X) * column, CellSize.X);
            else SetChildAlongAxis(RectChildren[i], 1, start + (CellSize.Y + Spacing.Y) * row, CellSize.Y);
        }
    }
}

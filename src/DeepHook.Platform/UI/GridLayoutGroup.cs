/*
 * Arranges child rectangles in equal cells and reports how much room that grid needs. Calculate
 * turns the child count and the constraint into columns or rows, and Extent turns those into a
 * length with padding and gaps. SetChildrenAlongAxis has to run for axis 0 before axis 1, because
 * the second pass does the real placing. With a flexible constraint the height follows from the
 * rectangle's current width, so that width must be settled before axis 1 is measured.
 */
using Microsoft.Xna.Framework;

namespace DeepHook.Platform.UI;

/// <summary>Lays the children out in a grid of equal cells, row by row (or column by column) from a start corner.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    public Vector2 cellSize = new(100f, 100f);
    public Vector2 spacing;
    public GridCorner startCorner = GridCorner.UpperLeft;
    public GridAxis startAxis = GridAxis.Horizontal;
    public GridConstraint constraint = GridConstraint.Flexible;
    /// <summary>The number of columns or rows the constraint fixes.</summary>
    public int constraintCount = 2;

    /// <summary>
    /// Kept at 1 or more because it is used as a divisor.
    /// </summary>
    private int fixedCount => Math.Max(1, constraintCount);

    internal override (float min, float preferred, float flexible) Calculate(int axis)
    {
        int n = LaidOutCount();
        if (axis == 0)
        {
            int minColumns, preferredColumns;
            switch (constraint)
            {
                case GridConstraint.FixedColumnCount:
                    minColumns = preferredColumns = fixedCount;
                    break;
                case GridConstraint.FixedRowCount:
                    minColumns = preferredColumns = CeilDiv(n, fixedCount);
                    break;
                default:
                    minColumns = 1;
                    // Aims for a roughly square grid: 7 children give a root of about 2.65, so 3
                    // columns.
                    preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(n));
                    break;
            }
            return (Extent(0, minColumns), Extent(0, preferredColumns), 0f);
        }
        int rows = constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(n, fixedCount),
            GridConstraint.FixedRowCount => fixedCount,
            _ => CeilDiv(n, CellsThatFit(0)),
        };
        float height = Extent(1, rows);
        return (height, height, 0f);
    }

    internal override void SetChildrenAlongAxis(int axis)
    {
        // Widths first: each child takes the cell's size; the vertical pass then places every cell.
        if (axis == 0)
        {
            foreach (var child in rectTransform.childList)
            {
                if (!IsLaidOut(child)) continue;
                var r = (RectTransform)child;
                // Both axes go to position 0 here, so running this pass after the vertical one
                // would pile the children up in the top-left corner.
                SetChildAlongAxis(r, 0, 0f, cellSize.X);
                SetChildAlongAxis(r, 1, 0f, cellSize.Y);
            }
            return;
        }
        int n = LaidOutCount();
        if (n == 0) return;
        int columns = 1, rows = 1;
        switch (constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = fixedCount;
                rows = CeilDiv(n, columns);
                break;
            case GridConstraint.FixedRowCount:
                rows = fixedCount;
                columns = CeilDiv(n, rows);
                break;
            default:
                columns = CellsThatFit(0);
                rows = CellsThatFit(1);
                break;
        }
        bool byRows = startAxis == GridAxis.Horizontal;
        int perLine = byRows ? columns : rows;
        // Counts only the lines that hold children, so alignment works on the occupied block. With
        // 4 children, 3 fixed columns and a vertical start axis there are 2 rows per column, so
        // just 2 columns are used.
        int usedColumns = byRows ? Math.Clamp(columns, 1, n) : Math.Clamp(columns, 1, CeilDiv(n, perLine));
        int usedRows = byRows ? Math.Clamp(rows, 1, CeilDiv(n, perLine)) : Math.Clamp(rows, 1, n);
        float startX = StartOffset(0, usedColumns * cellSize.X + (usedColumns - 1) * spacing.X);
        float startY = StartOffset(1, usedRows * cellSize.Y + (usedRows - 1) * spacing.Y);
        // Relies on the order of GridCorner: odd values are the right corners, and values 2 and 3
        // the lower ones.
        bool fromRight = (int)startCorner % 2 == 1, fromBottom = (int)startCorner / 2 == 1;
        int i = 0;
        foreach (var child in rectTransform.childList)
        {
            if (!IsLaidOut(child)) continue;
            int column = byRows ? i % perLine : i / perLine;
            int row = byRows ? i / perLine : i % perLine;
            if (fromRight) column = usedColumns - 1 - column;
            if (fromBottom) row = usedRows - 1 - row;
            var r = (RectTransform)child;
            SetChildAlongAxis(r, 0, startX + (cellSize.X + spacing.X) * column, cellSize.X);
            SetChildAlongAxis(r, 1, startY + (cellSize.Y + spacing.Y) * row, cellSize.Y);
            i++;
        }
    }

    /// <summary>Cells of this size that fit across the rectangle along an axis, at least 1.</summary>
    private int CellsThatFit(int axis)
    {
        float cell = cellSize.GetAxis(axis) + spacing.GetAxis(axis);
        if (cell <= 0f) return int.MaxValue;
        // The last cell needs no gap after it, so one spacing is added back. The small extra keeps
        // rounding from losing an exact fit: a width of 320 with cells of 100 and gaps of 10 gives
        // 330.001 / 110, so 3.
        float room = rectTransform.rect.size.GetAxis(axis) - Padding(axis) + spacing.GetAxis(axis) + 0.001f;
        return Math.Max(1, (int)MathF.Floor(room / cell));
    }

    /// <summary>
    /// Three cells of 100 with gaps of 10 take 320 plus padding. The maximum keeps zero cells from
    /// falling below the padding when a gap is subtracted.
    /// </summary>
    private float Extent(int axis, int cells) =>
        MathF.Max(Padding(axis), Padding(axis) + (cellSize.GetAxis(axis) + spacing.GetAxis(axis)) * cells - spacing.GetAxis(axis));

    private static int CeilDiv(int a, int b) => b <= 0 ? a : (a + b - 1) / b;
}

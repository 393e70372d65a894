/*
 * Arranges children of one shared size in a grid. The Calculate methods turn the child count into
 * columns and rows and report the space these need; the SetLayout methods then size and place the
 * children. With a flexible constraint the row count depends on the current width, so the width
 * must be settled before CalculateLayoutInputVertical runs. SetLayoutVertical writes the places on
 * both axes, since it needs the final width and height.
 */
namespace Engine;

/// <summary>
/// Lays the children out in cells of one size, filling rows (or columns) from a start corner.
/// The count of columns or rows is fixed by the constraint, or follows from the rectangle.
/// </summary>
public class GridLayoutGroup : LayoutGroup
{
    public enum Corner
    {
        UpperLeft = 0,
        UpperRight = 1,
        LowerLeft = 2,
        LowerRight = 3,
    }

    public enum Axis
    {
        Horizontal = 0,
        Vertical = 1,
    }

    public enum Constraint
    {
        Flexible = 0,
        FixedColumnCount = 1,
        FixedRowCount = 2,
    }

    /// <summary>
    /// Kept at 1 or more by the property, because the layout divides by it.
    /// </summary>
    private int _constraintCount = 2;

    public Corner startCorner { get; set; }

    /// <summary>Which way the cells fill first: along rows (horizontal) or down columns.</summary>
    public Axis startAxis { get; set; }

    public Vector2 cellSize { get; set; } = new(100f, 100f);

    public Vector2 spacing { get; set; }

    public Constraint constraint { get; set; }

    /// <summary>Columns or rows of a fixed constraint; at least 1.</summary>
    public int constraintCount
    {
        get => _constraintCount;
        set => _constraintCount = Math.Max(1, value);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int count = rectChildren.Count;
        int minColumns, preferredColumns;
        // Rounds up to whole columns; the 0.001 stops a rounding error from adding one. 7 children
        // in 3 rows give 2.33, so 3 columns. Flexible grids accept a single column but prefer a
        // near-square: 10 children ask for 4.
        if (constraint == Constraint.FixedColumnCount) minColumns = preferredColumns = _constraintCount;
        else if (constraint == Constraint.FixedRowCount) minColumns = preferredColumns = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
        else (minColumns, preferredColumns) = (1, (int)MathF.Ceiling(MathF.Sqrt(count)));
        SetLayoutInputForAxis(
            padding.horizontal + (cellSize.x + spacing.x) * minColumns - spacing.x,
            padding.horizontal + (cellSize.x + spacing.x) * preferredColumns - spacing.x,
            -1f, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        int count = rectChildren.Count;
        int minRows;
        if (constraint == Constraint.FixedColumnCount) minRows = (int)MathF.Ceiling(count / (float)_constraintCount - 0.001f);
        else if (constraint == Constraint.FixedRowCount) minRows = _constraintCount;
        else minRows = (int)MathF.Ceiling(count / (float)CellsThatFit(0));
        float space = padding.vertical + (cellSize.y + spacing.y) * minRows - spacing.y;
        SetLayoutInputForAxis(space, space, -1f, 1);
    }

    public override void SetLayoutHorizontal()
    {
        // the cells' size first; their places follow once the height is known
        foreach (RectTransform child in rectChildren)
        {
            // Both anchors meet at the parent's top-left corner, so sizeDelta is the child's size
            // itself and does not vary with the parent's.
            child.anchorMin = Vector2.up;
            child.anchorMax = Vector2.up;
            child.sizeDelta = cellSize;
        }
    }

    public override void SetLayoutVertical()
    {
        int count = rectChildren.Count;
        // An empty grid must stop here: the clamps below use the count as their upper bound, and
        // Math.Clamp throws when that is under 1.
        if (count == 0) return;
        int columns = 1, rows = 1;
        if (constraint == Constraint.FixedColumnCount)
        {
            columns = _constraintCount;
            // Integer division rounded up: 7 children in 3 columns give 6 / 3 + 1 = 3 rows.
            if (count > columns) rows = (count - 1) / columns + 1;
        }
        else if (constraint == Constraint.FixedRowCount)
        {
            rows = _constraintCount;
            if (count > rows) columns = (count - 1) / rows + 1;
        }
        else
        {
            columns = CellsThatFit(0);
            rows = CellsThatFit(1);
        }

        int cellsPerMainAxis = startAxis == Axis.Horizontal ? columns : rows;
        int linesNeeded = (count - 1) / cellsPerMainAxis + 1;
        // Only columns and rows that can hold children count towards the aligned block, so 2
        // children in a row with room for 5 are aligned as 2 cells. The clamp also brings the
        // int.MaxValue from CellsThatFit down to a usable number.
        int shownColumns = startAxis == Axis.Horizontal ? Math.Clamp(columns, 1, count) : Math.Clamp(columns, 1, linesNeeded);
        int shownRows = startAxis == Axis.Horizontal ? Math.Clamp(rows, 1, linesNeeded) : Math.Clamp(rows, 1, count);
        var required = new Vector2(shownColumns * cellSize.x + (shownColumns - 1) * spacing.x, shownRows * cellSize.y + (shownRows - 1) * spacing.y);
        var start = new Vector2(GetStartOffset(0, required.x), GetStartOffset(1, required.y));
        // Odd corner values lie on the right, and values 2 and 3 at the bottom, so the enum's
        // numbers must not change. Those corners mirror the index: with 3 columns, cell 0 lands in
        // column 2.
        bool fromRight = (int)startCorner % 2 == 1, fromBottom = (int)startCorner / 2 == 1;
        for (int i = 0; i < count; i++)
        {
            int x = startAxis == Axis.Horizontal ? i % cellsPerMainAxis : i / cellsPerMainAxis;
            int y = startAxis == Axis.Horizontal ? i / cellsPerMainAxis : i % cellsPerMainAxis;
            if (fromRight) x = shownColumns - 1 - x;
            if (fromBottom) y = shownRows - 1 - y;
            SetChildAlongAxis(rectChildren[i], 0, start.x + (cellSize.x + spacing.x) * x, cellSize.x);
            SetChildAlongAxis(rectChildren[i], 1, start.y + (cellSize.y + spacing.y) * y, cellSize.y);
        }
    }

    // How many cells fit across the rectangle along an axis; at least 1, unbounded for cells of no size.
    private int CellsThatFit(int axis)
    {
        float step = cellSize[axis] + spacing[axis];
        if (step <= 0) return int.MaxValue;
        float size = rectTransform.rect.size[axis] - (axis == 0 ? padding.horizontal : padding.vertical);
        // The last cell needs no spacing after it, so one spacing is added to the size: 320 wide
        // with cells of 100 and spacing 10 gives 330 / 110 = 3, where 320 / 110 would give 2.
        return Math.Max(1, (int)MathF.Floor((size + spacing[axis] + 0.001f) / step));
    }
}

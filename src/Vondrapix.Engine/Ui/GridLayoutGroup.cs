/*
 * Arranges children in equal cells by stating size needs first and writing positions afterwards.
 * The two CalculateLayoutInput methods turn the child count and the constraint into columns and
 * rows and report the space those take. SetLayoutHorizontal and SetLayoutVertical then both run
 * SetCells, which places the whole grid but writes a single axis per pass. The width has to be set
 * before the vertical input is calculated, because a flexible grid derives its row count from the
 * columns that fit that width.
 */
using System.Numerics;

namespace Vondrapix.Engine.Ui;

/// <summary>
/// Children in equal cells. The column count comes from the constraint, or from how many cells fit
/// the width when flexible; the cells as a block follow <see cref="LayoutGroup.ChildAlignment"/>.
/// </summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private int _constraintCount = 2;

    public Vector2 CellSize { get; set; } = new(100, 100);
    public Vector2 Spacing { get; set; }
    public GridCorner StartCorner { get; set; } = GridCorner.UpperLeft;
    public GridAxis StartAxis { get; set; } = GridAxis.Horizontal;
    public GridConstraint Constraint { get; set; } = GridConstraint.Flexible;

    public int ConstraintCount
    {
        get => _constraintCount;
        // Kept at 1 or more because the row and column counts are found by dividing by it.
        set => _constraintCount = Math.Max(1, value);
    }

    internal override void AddSignature(ref HashCode hash)
    {
        base.AddSignature(ref hash);
        hash.Add(CellSize);
        hash.Add(Spacing);
        hash.Add(StartCorner);
        hash.Add(StartAxis);
        hash.Add(Constraint);
        hash.Add(_constraintCount);
    }

    public override void CalculateLayoutInputHorizontal()
    {
        base.CalculateLayoutInputHorizontal();
        int minColumns, preferredColumns;
        var count = RectChildren.Count;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                // Rounds up so a part-filled column counts: 7 children in 3 rows need 3 columns.
                // The 0.001 keeps a float error from turning an exact 2 into 3.
                minColumns = preferredColumns = (int)Math.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            default:
                // A flexible grid can shrink to one column and prefers a roughly square block: 10
                // children ask for 4 columns.
                minColumns = 1;
                preferredColumns = (int)Math.Ceiling(Math.Sqrt(count));
                break;
        }
        var pad = PaddingAlong(0);
        SetLayoutInputForAxis(pad + Extent(minColumns, CellSize.X, Spacing.X), pad + Extent(preferredColumns, CellSize.X, Spacing.X), -1, 0);
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        int rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                rows = (int)Math.Ceiling(count / (float)_constraintCount - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                break;
            default:
                // Reads the width already assigned, so a narrower grid asks for more rows and more
                // height.
                rows = (int)Math.Ceiling(count / (float)ColumnsThatFit() - 0.001f);
                break;
        }
        var space = PaddingAlong(1) + Extent(rows, CellSize.Y, Spacing.Y);
        SetLayoutInputForAxis(space, space, -1, 1);
    }

    /// <summary>
    /// Length of a run of cells with gaps only between them: 3 cells of 100 with spacing 10 take 3
    /// * 110 - 10 = 320, and no cells take 0.
    /// </summary>
    private static float Extent(int cells, float cell, float spacing) => Math.Max(0, cells) * (cell + spacing) - (cells > 0 ? spacing : 0);

    private int ColumnsThatFit()
    {
        var width = Size(0);
        // One spacing is added to the width because the last cell has no gap after it: width 330,
        // cell 100 and spacing 10 give 340 / 110, so 3 columns. The result is at least 1 even when
        // no cell fits, and the divisor stays above zero.
        return Math.Max(1, (int)Math.Floor((width - PaddingAlong(0) + Spacing.X + 0.001f) / Math.Max(0.001f, CellSize.X + Spacing.X)));
    }

    private int RowsThatFit()
    {
        var height = Size(1);
        return Math.Max(1, (int)Math.Floor((height - PaddingAlong(1) + Spacing.Y + 0.001f) / Math.Max(0.001f, CellSize.Y + Spacing.Y)));
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var count = RectChildren.Count;
        // With no children the clamps below would get an upper bound of 0 under a lower bound of 1
        // and throw.
        if (count == 0) return;
        int columns, rows;
        switch (Constraint)
        {
            case GridConstraint.FixedColumnCount:
                columns = _constraintCount;
                rows = (int)Math.Ceiling(count / (float)columns - 0.001f);
                break;
            case GridConstraint.FixedRowCount:
                rows = _constraintCount;
                columns = (int)Math.Ceiling(count / (float)rows - 0.001f);
                break;
            default:
                columns = ColumnsThatFit();
                rows = RowsThatFit();
                break;
        }

        var cornerX = StartCorner is GridCorner.UpperRight or GridCorner.LowerRight ? 1 : 0;
        var cornerY = StartCorner is GridCorner.LowerLeft or GridCorner.LowerRight ? 1 : 0;
        int perMainAxis, usedX, usedY;
        if (StartAxis == GridAxis.Horizontal)
        {
            perMainAxis = columns;
            // Only cells in use count towards the aligned block, so 2 children in a 5-column grid
            // are centred as a block 2 wide.
            usedX = Math.Clamp(columns, 1, count);
            usedY = Math.Clamp(rows, 1, (int)Math.Ceiling(count / (float)perMainAxis));
        }
        else
        {
            perMainAxis = rows;
            usedY = Math.Clamp(rows, 1, count);
            usedX = Math.Clamp(columns, 1, (int)Math.Ceiling(count / (float)perMainAxis));
        }

        var startX = GetStartOffset(0, Extent(usedX, CellSize.X, Spacing.X));
        var startY = GetStartOffset(1, Extent(usedY, CellSize.Y, Spacing.Y));
        for (var i = 0; i < count; i++)
        {
            int x, y;
            if (StartAxis == GridAxis.Horizontal)
            {
                // With 3 cells per line, child 5 lands at x 2, y 1 here; filling columns first
                // gives x 1, y 2.
                x = i % perMainAxis;
                y = i / perMainAxis;
            }
            else
            {
                x = i / perMainAxis;
                y = i % perMainAxis;
            }
            // Mirrors the index within the used block: with 3 used columns, x 0 becomes 2, so the
            // first child starts at the far side.
            if (cornerX == 1) x = usedX - 1 - x;
            if (cornerY == 1) y = usedY - 1 - y;
            if (axis == 0) SetChildAlongAxis(RectChildren[i], 0, startX + (CellSize.X + Spacing.X) * x, CellSize.X);
            else SetChildAlongAxis(RectChildren[i], 1, startY + (CellSize.Y + Spacing.Y) * y, CellSize.Y);
        }
    }
}

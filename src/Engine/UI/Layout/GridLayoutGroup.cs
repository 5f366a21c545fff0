/*
 * Lays children out in equal cells, with the column count fixed, derived from a fixed row count,
 * or taken from the available width. The horizontal calculation collects the children that the
 * later steps share. The vertical steps depend on the width set before them, because the flexible
 * mode counts columns from the actual width.
 */
using System.Numerics;

namespace Brindor.Engine.UI.Layout;

/// <summary>Places its children in cells of one size, row by row from the top left.</summary>
public sealed class GridLayoutGroup : LayoutGroup
{
    private Vector2 _cellSize = new(100);
    private Vector2 _spacing;
    private GridConstraint _constraint;
    private int _constraintCount = 2;

    public Vector2 CellSize
    {
        get => _cellSize;
        set => Set(ref _cellSize, value);
    }

    public Vector2 Spacing
    {
        get => _spacing;
        set => Set(ref _spacing, value);
    }

    public GridConstraint Constraint
    {
        get => _constraint;
        set => Set(ref _constraint, value);
    }

    /// <summary>The columns or rows that <see cref="Constraint"/> fixes; at least 1.</summary>
    public int ConstraintCount
    {
        get => _constraintCount;
        set => Set(ref _constraintCount, Math.Max(1, value));
    }

    public override void CalculateLayoutInputHorizontal()
    {
        // Refills RectChildren, so it must run before the count is read.
        base.CalculateLayoutInputHorizontal();
        var count = RectChildren.Count;
        int minColumns,
            preferredColumns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                minColumns = preferredColumns = _constraintCount;
                break;
            case GridConstraint.FixedRowCount:
                minColumns = preferredColumns = CeilDiv(count, _constraintCount);
                break;
            default:
                minColumns = 1;
                // Prefers a roughly square grid: 10 children ask for 4 columns, since the root of
                // 10 is about 3.16. The minimum stays at one column, so the grid can be narrowed.
                preferredColumns = (int)MathF.Ceiling(MathF.Sqrt(count));
                break;
        }
        SetLayoutInputForAxis(
            Extent(minColumns, 0) + Padding.Horizontal,
            Extent(preferredColumns, 0) + Padding.Horizontal,
            -1,
            0
        );
    }

    public override void CalculateLayoutInputVertical()
    {
        var count = RectChildren.Count;
        // Height has no slack between minimum and preferred, since the width is settled by now and
        // with it the number of rows.
        var rows = _constraint switch
        {
            GridConstraint.FixedColumnCount => CeilDiv(count, _constraintCount),
            GridConstraint.FixedRowCount => _constraintCount,
            _ => CeilDiv(count, ColumnsThatFit()),
        };
        var height = Extent(rows, 1) + Padding.Vertical;
        SetLayoutInputForAxis(height, height, -1, 1);
    }

    public override void SetLayoutHorizontal() => SetCells(0);

    public override void SetLayoutVertical() => SetCells(1);

    private void SetCells(int axis)
    {
        var count = RectChildren.Count;
        if (count == 0)
            return;
        int columns;
        switch (_constraint)
        {
            case GridConstraint.FixedColumnCount:
                // Capped at the child count so that alignment works on the columns really filled:
                // 2 children under a constraint of 5 are aligned as 2 cells.
                columns = Math.Min(_constraintCount, count);
                break;
            case GridConstraint.FixedRowCount:
                columns = CeilDiv(count, _constraintCount);
                break;
            default:
                columns = Math.Min(ColumnsThatFit(), count);
                break;
        }
        var rows = CeilDiv(count, columns);
        var cells = axis == 0 ? columns : rows;
        var start = GetStartOffset(axis, Extent(cells, axis));
        for (var i = 0; i < count; i++)
        {
            // With 3 columns, child 7 lands in column 7 % 3 = 1 and row 7 / 3 = 2.
            var cell = axis == 0 ? i % columns : i / columns;
            SetChildAlongAxis(
                RectChildren[i],
                axis,
                start + (_cellSize[axis] + _spacing[axis]) * cell,
                _cellSize[axis]
            );
        }
    }

    private int ColumnsThatFit()
    {
        var width = RectTransform.Size.X - Padding.Horizontal;
        var step = _cellSize.X + _spacing.X;
        // Adds one spacing to the width because n cells have n - 1 gaps. For width 320, cells of
        // 100 and spacing 10, 330.001 / 110 gives 3; the small extra keeps an exact fit from
        // rounding down to 2. A step of zero or less falls back to one column instead of dividing
        // by it.
        return step <= 0 ? 1 : Math.Max(1, (int)MathF.Floor((width + _spacing.X + 0.001f) / step));
    }

    private float Extent(int cells, int axis) =>
        cells <= 0 ? 0 : _cellSize[axis] * cells + _spacing[axis] * (cells - 1);

    /// <summary>
    /// Rounds up, so a part-filled row counts: 7 children in 3 columns make 9 / 3 = 3 rows. A
    /// divisor of zero or less gives 0.
    /// </summary>
    private static int CeilDiv(int a, int b) => b <= 0 ? 0 : (a + b - 1) / b;
}

/// <summary>What a grid holds fixed.</summary>
public enum GridConstraint
{
    /// <summary>As many columns as fit the width.</summary>
    Flexible,
    FixedColumnCount,
    FixedRowCount,
}

/*
 * Shifts grid positions by offsets in plain integer arithmetic, without bounds checks, so a result
 * may lie outside the grid; Grid.Contains tells, and Grid.GetIndex throws for such a cell.
 */
namespace Brindor.Battle.PathFinding;

/// <summary>A cell of a grid, or any pair of whole numbers.</summary>
public readonly record struct Cell(int X, int Y)
{
    public static Cell operator +(Cell cell, Offset offset) =>
        new(cell.X + offset.X, cell.Y + offset.Y);

    public static Cell operator +(Offset offset, Cell cell) => cell + offset;

    public static Cell operator -(Cell cell, Offset offset) =>
        new(cell.X - offset.X, cell.Y - offset.Y);

    public static Cell Add(Cell cell, Offset offset) => cell + offset;

    public static Cell Subtract(Cell cell, Offset offset) => cell - offset;
}

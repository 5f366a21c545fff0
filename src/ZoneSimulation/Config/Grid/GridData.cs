using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Grid;

/// <summary>A stage's placement grid: the flags of every cell, row after row from the offset.</summary>
public sealed class GridData
{
    public EntityId StageId { get; set; }

    /// <summary>First column.</summary>
    public int OffsetX { get; set; }

    /// <summary>First row.</summary>
    public int OffsetY { get; set; }

    public int CellCountX { get; set; }

    public int CellCountY { get; set; }

    public ZoneGridFlags[] Cells { get; set; } = [];

    /// <summary>The flags of a cell inside the grid; a cell outside it is refused rather than read from another row.</summary>
    public ZoneGridFlags this[int x, int y]
    {
        get => Cells[IndexOf(x, y)];
        set => Cells[IndexOf(x, y)] = value;
    }

    public ZoneGridFlags this[Cell cell]
    {
        get => this[cell.X, cell.Y];
        set => this[cell.X, cell.Y] = value;
    }

    public bool IsValidGridPosition(int x, int y) =>
        x >= OffsetX && x < OffsetX + CellCountX && y >= OffsetY && y < OffsetY + CellCountY;

    public bool IsValidGridPosition(Cell cell) => IsValidGridPosition(cell.X, cell.Y);

    private int IndexOf(int x, int y)
    {
        var index = x - OffsetX + (CellCountX * (y - OffsetY));
        if (!IsValidGridPosition(x, y) || index >= Cells.Length)
        {
            throw new ZoneSimulationException(
                $"Cell ({x}, {y}) lies outside the grid of {StageId}: columns from {OffsetX}, {CellCountX} wide, rows from {OffsetY}, {CellCountY} high, {Cells.Length} cells"
            );
        }
        return index;
    }
}

using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.Grid;

/// <summary>
/// What a prepared grid was made of, per cell: the value the stage's unveil groups gave it, and how many placed
/// objects cover it. With it one object can be taken off the grid without preparing the whole stage again.
/// </summary>
internal sealed class StageCells
{
    private readonly GridData _grid;
    private readonly ZoneGridFlags?[] _groupValues;
    private readonly int[] _covering;

    public StageCells(GridData grid)
    {
        _grid = grid;
        _groupValues = new ZoneGridFlags?[grid.Cells.Length];
        _covering = new int[grid.Cells.Length];
    }

    public void SetGroupValue(int x, int y, ZoneGridFlags value) =>
        _groupValues[IndexOf(x, y)] = value;

    /// <summary>Counts the area's cells inside the grid as covered once more, or once less.</summary>
    public void Cover(ZoneGridAreaInfo area, int change)
    {
        foreach (var index in Indices(area))
            _covering[index] += change;
    }

    /// <summary>
    /// Takes the area off: each of its cells gets its group's value again, or keeps what it had where no group
    /// names it, as preparing the stage anew would do. False, with nothing changed, while another object still
    /// covers one of its cells: then only preparing the stage anew says what those cells hold.
    /// </summary>
    public bool TryUncover(ZoneGridAreaInfo area)
    {
        foreach (var index in Indices(area))
        {
            if (_covering[index] != 1)
                return false;
        }
        foreach (var index in Indices(area))
        {
            _covering[index] = 0;
            if (_groupValues[index] is { } value)
                _grid.Cells[index] = value;
        }
        return true;
    }

    /// <summary>
    /// Writes into a copy of the grid what its cells would hold without the area: a cell it alone covers gets its
    /// group's value again, or loses its placed marks where no group names it; a cell another object covers too
    /// keeps its marks.
    /// </summary>
    public void Uncover(ZoneGridAreaInfo area, GridData copy)
    {
        foreach (var index in Indices(area))
        {
            if (_covering[index] != 1)
                continue;
            copy.Cells[index] =
                _groupValues[index]
                ?? copy.Cells[index] & ~(ZoneGridFlags.Blocked | ZoneGridFlags.BlockedByImmovable);
        }
    }

    private int IndexOf(int x, int y) =>
        x - _grid.OffsetX + (_grid.CellCountX * (y - _grid.OffsetY));

    private IEnumerable<int> Indices(ZoneGridAreaInfo area)
    {
        var (width, height) = GridUtils.GetRotatedFootprint(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            area.RotationStep
        );
        for (var y = area.CellY; y < area.CellY + height; y++)
        {
            for (var x = area.CellX; x < area.CellX + width; x++)
            {
                if (_grid.IsValidGridPosition(x, y))
                    yield return IndexOf(x, y);
            }
        }
    }
}

/*
 * Counts, for a window around a target cell, how many valid cells follow one another from each
 * cell on. A first pass walks every row from its highest x down; a second walks every column from
 * its highest y down and takes validity from the first pass's counts. The grid is only read, and
 * IsValidTargetCell judges its cells as it does for placement and marking.
 */
using Brindor.ZoneSimulation.Config.Grid;

namespace Brindor.ZoneSimulation.Modules.Grid;

public sealed partial class ZoneGridModifier
{
    /// <summary>
    /// The run lengths of valid target cells in a window reaching <paramref name="snapRadius"/> cells beyond the area
    /// on every side; cells outside the grid hold 0 and end every run.
    /// </summary>
    public static SnapPositionMap GetSnapPositionMap(
        int targetX,
        int targetY,
        int areaWidth,
        int areaHeight,
        int snapRadius,
        GridData grid,
        bool onlyAllowPlacementOnPreferredCells
    )
    {
        ArgumentNullException.ThrowIfNull(grid);
        // An area 2 cells wide with a radius of 3 gives a window 8 wide, in which map column 3
        // lies on targetX.
        var width = areaWidth + (2 * snapRadius);
        var height = areaHeight + (2 * snapRadius);
        var map = new SnapPositionMap();
        map.SetGridSize(width, height);
        var left = targetX - snapRadius;
        var bottom = targetY - snapRadius;
        for (var my = height - 1; my >= 0; my--)
        {
            var gy = bottom + my;
            if (gy < grid.OffsetY || gy >= grid.OffsetY + grid.CellCountY)
            {
                continue;
            }
            ushort count = 0;
            for (var mx = width - 1; mx >= 0; mx--)
            {
                var gx = left + mx;
                if (gx < grid.OffsetX || gx >= grid.OffsetX + grid.CellCountX)
                {
                    // Cells outside the grid lie only at the ends of a row, so skipping them
                    // without a reset cannot join two runs.
                    continue;
                }
                if (IsValidTargetCell(grid[gx, gy], onlyAllowPlacementOnPreferredCells))
                {
                    // A row of valid, valid, blocked, valid, from the lowest x, gets 2, 1, 0, 1.
                    count++;
                    map.SetVerticalClearance(mx, my, count);
                }
                else
                {
                    count = 0;
                }
            }
        }
        for (var mx = width - 1; mx >= 0; mx--)
        {
            var gx = left + mx;
            if (gx < grid.OffsetX || gx >= grid.OffsetX + grid.CellCountX)
            {
                continue;
            }
            ushort count = 0;
            for (var my = height - 1; my >= 0; my--)
            {
                var gy = bottom + my;
                if (gy < grid.OffsetY || gy >= grid.OffsetY + grid.CellCountY)
                {
                    continue;
                }
                // Nonzero here means the cell was valid in the row pass, so that pass must be
                // finished first.
                if (map.GetVerticalClearance(mx, my) != 0)
                {
                    count++;
                    map.SetHorizontalClearance(mx, my, count);
                }
                else
                {
                    count = 0;
                }
            }
        }
        return map;
    }
}

using Brindor.ZoneSimulation.Config.Buildings;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Modules.Grid;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.Game.Modes.Grid;

/// <summary>
/// How a footprint moves on a stage's building grid in the grid modes: its centre is clamped so the whole turned
/// rectangle stays on the grid, an invalid place snaps to the nearest valid one within a few cells, and turning
/// steps through the footprint's allowed rotations. Halves are integer divisions throughout.
/// </summary>
public static class GridModeGeometry
{
    /// <summary>The centre cell nearest the target that keeps the area, turned by the step, whole on the grid.</summary>
    public static (int X, int Y) SnapCellAreaCenterToGridBounds(
        int targetX,
        int targetY,
        int rotationStep,
        ZoneFootprintConfig footprint,
        int gridOffsetX,
        int gridOffsetY,
        int gridWidth,
        int gridHeight
    )
    {
        var (width, height) = GridUtils.GetRotatedFootprint(
            footprint.GridSizeX,
            footprint.GridSizeY,
            rotationStep
        );
        // Clamp's upper bound may fall below its lower one on a grid smaller than the area; the lower wins then.
        var x = Math.Max(
            Math.Min(targetX, gridOffsetX + gridWidth - (width / 2) - (width % 2)),
            gridOffsetX + (width / 2)
        );
        var y = Math.Max(
            Math.Min(targetY, gridOffsetY + gridHeight - (height / 2) - (height % 2)),
            gridOffsetY + (height / 2)
        );
        return (x, y);
    }

    /// <summary>
    /// The nearest origin within <paramref name="snappingDistance"/> cells at which a width × height area covers
    /// only valid cells, searching square rings outwards; ties go to the lower dy, then the lower dx. Without one
    /// the origin stays.
    /// </summary>
    public static (int X, int Y) FindSnapPosition(
        int areaX,
        int areaY,
        int areaWidth,
        int areaHeight,
        int snappingDistance,
        bool onlyAllowPlacementOnPreferredGridCells,
        GridData grid
    )
    {
        if (snappingDistance < 1)
            return (areaX, areaY);
        foreach (
            var origin in FreeOrigins(
                areaX,
                areaY,
                areaWidth,
                areaHeight,
                snappingDistance,
                onlyAllowPlacementOnPreferredGridCells,
                grid
            )
        )
            return origin;
        return (areaX, areaY);
    }

    /// <summary>
    /// Every origin within <paramref name="snappingDistance"/> cells at which a width × height area covers only
    /// valid cells, ring by square ring outwards and nearest first within a ring; ties go to the lower dy, then
    /// the lower dx.
    /// </summary>
    public static IEnumerable<(int X, int Y)> FreeOrigins(
        int areaX,
        int areaY,
        int areaWidth,
        int areaHeight,
        int snappingDistance,
        bool onlyAllowPlacementOnPreferredGridCells,
        GridData grid
    )
    {
        var map = ZoneGridModifier.GetSnapPositionMap(
            areaX,
            areaY,
            areaWidth,
            areaHeight,
            snappingDistance,
            grid,
            onlyAllowPlacementOnPreferredGridCells
        );
        for (var ring = 0; ring <= snappingDistance; ring++)
        {
            var onRing =
                from dy in Enumerable.Range(-ring, (2 * ring) + 1)
                from dx in Enumerable.Range(-ring, (2 * ring) + 1)
                where Math.Max(Math.Abs(dx), Math.Abs(dy)) == ring
                orderby (dx * dx) + (dy * dy), dy, dx
                select (dx, dy);
            foreach (var (dx, dy) in onRing)
            {
                if (
                    IsFreeOrigin(
                        map,
                        snappingDistance + dx,
                        snappingDistance + dy,
                        areaWidth,
                        areaHeight
                    )
                )
                    yield return (areaX + dx, areaY + dy);
            }
        }
    }

    /// <summary>The next rotation step the footprint allows.</summary>
    public static int NextRotationStep(RotationConfiguration rotationType, int rotationStep) =>
        rotationType switch
        {
            RotationConfiguration.Fixed => 0,
            RotationConfiguration.Quarter => (rotationStep + 1) % 2,
            RotationConfiguration.Full => (rotationStep + 1) % 4,
            _ => rotationStep + 1,
        };

    /// <summary>Every cell of the width × height rectangle at the map origin is valid.</summary>
    private static bool IsFreeOrigin(SnapPositionMap map, int x, int y, int width, int height)
    {
        for (var column = 0; column < width; column++)
        {
            if (
                column + map.GetVerticalClearance(x + column, y) < width
                || map.GetHorizontalClearance(x + column, y) < height
            )
                return false;
        }
        return true;
    }
}

/*
 * Turns a placed object or a planned footprint into an area, and checks, marks or clears that
 * area's cells on cached stage grids. RotatedSize measures an area, GetGridIterator walks it and
 * IsValidTargetCell judges each cell. Marking and clearing both end in ApplyToZoneGrid, which
 * fetches the grid through the cache and so may first run the preparation callback, which may add
 * marks of its own. MoveGridObject also writes the shared location data, after the marks.
 * Permanent marks decide whether later areas fit; temporary ones do not.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.GameDesign;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.World;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.Grid;

/// <summary>Footprint areas on a set of grids: validity, permanent and temporary marks, moves and snapping.</summary>
/// <remarks>
/// Knows the zone only through four references, so that the game's build modes can run the same rules on private
/// copies of the zone's grids. Cells of an area outside its grid take part in nothing.
/// </remarks>
public sealed partial class ZoneGridModifier
{
    private readonly ZoneGridCache _gridCache;
    private readonly IZoneTypeDataProvider _typeProvider;
    private readonly IZoneGameDesign _gameDesign;
    /// <summary>
    /// Read to find where an object stands, and written only by MoveGridObject.
    /// </summary>
    private readonly IZoneCompositeListWriteAccess<
        ZoneLocationState,
        EntityId,
        EntityId
    > _locationData;

    public ZoneGridModifier(
        Action<EntityId, GridData> prepareGrid,
        IZoneTypeDataProvider typeProvider,
        IZoneGameDesign gameDesign,
        IZoneCompositeListWriteAccess<ZoneLocationState, EntityId, EntityId> locationData
    )
    {
        // Only delegates are handed over: neither runs before a grid is first asked for.
        // ZoneGridLogic relies on this, since its callback uses the modifier that is still being
        // constructed here.
        _gridCache = new ZoneGridCache(CreateGrid, prepareGrid);
        _typeProvider = typeProvider;
        _gameDesign = gameDesign;
        _locationData = locationData;
    }

    /// <summary>The cache, for the build modes' cell toggles.</summary>
    public IZoneGridCacheClientAccess Cache => _gridCache;

    /// <summary>
    /// May run the preparation callback. The result is the cached grid itself, so a change to its
    /// cells is seen by every holder.
    /// </summary>
    public GridData GetGrid(EntityId gridId) => _gridCache.GetOrCreateGrid(gridId);

    public void InvalidateCache() => _gridCache.Invalidate();

    /// <summary>
    /// Already true while the preparation callback is still running, because the cache sets it
    /// beforehand.
    /// </summary>
    public bool IsPrepared(EntityId gridId) => _gridCache.IsPrepared(gridId);

    /// <summary>A new, empty grid over the stage's building rectangle.</summary>
    public GridData CreateGrid(EntityId stageId)
    {
        var stage = _gameDesign.StageConfigs.Get(stageId);
        // The cells start without flags, so no area fits until preparation or a toggle makes cells
        // Usable. A rectangle of 10 by 8 gets 80 cells.
        return new GridData
        {
            StageId = stageId,
            OffsetX = stage.BuildingGridX,
            OffsetY = stage.BuildingGridY,
            CellCountX = stage.BuildingGridWidth,
            CellCountY = stage.BuildingGridHeight,
            Cells = new ZoneGridFlags[stage.BuildingGridWidth * stage.BuildingGridHeight],
        };
    }

    /// <summary>
    /// Touches no grid. The given cell is the area's lowest x and y, and the configured footprint
    /// stays unrotated until RotatedSize is asked.
    /// </summary>
    public ZoneGridAreaInfo CreateAreaFor(
        ZoneTypeNames.Key zoneType,
        int cellX,
        int cellY,
        int rotationStep,
        EntityId gridId
    ) =>
        new()
        {
            StageId = gridId,
            CellX = cellX,
            CellY = cellY,
            RotationStep = rotationStep,
            Config = _gameDesign.Footprints.Get(zoneType),
        };

    /// <summary>Null for an entity without a location of its own.</summary>
    public ZoneGridAreaInfo? GetAreaForWorldObject(EntityId referenceId)
    {
        if (_locationData.TryGet(referenceId) is not { } state)
        {
            return null;
        }
        return CreateAreaFor(
            _typeProvider.Get(referenceId),
            state.X,
            state.Y,
            state.FootprintRotation,
            state.StageId
        );
    }

    /// <summary>
    /// True when no cell inside the grid refuses the area; one refusing cell is enough for false.
    /// Nothing is marked, and the area is read on the given grid whatever its StageId says.
    /// </summary>
    public bool IsValidTargetArea(
        ZoneGridAreaInfo area,
        GridData grid,
        bool onlyAllowPlacementOnPreferredCells
    )
    {
        ArgumentNullException.ThrowIfNull(area);
        ArgumentNullException.ThrowIfNull(grid);
        var (width, height) = RotatedSize(area);
        // The iterator leaves out cells beyond the edge, so an area larger than the grid has to be
        // refused by its size: 3 cells wide never fits a grid 2 wide.
        if (width > grid.CellCountX || height > grid.CellCountY)
        {
            return false;
        }
        foreach (var cell in GetGridIterator(area.CellX, area.CellY, width, height, grid))
        {
            if (
                !IsValidTargetCell(grid[cell.GridX, cell.GridY], onlyAllowPlacementOnPreferredCells)
            )
            {
                return false;
            }
        }
        return true;
    }

    public void AddToZoneGrid(
        ZoneGridAreaInfo area,
        EntityId gridId,
        bool temporary,
        bool onlyAllowPlacementOnPreferredCells
    ) => ApplyToZoneGrid(area, gridId, temporary, onlyAllowPlacementOnPreferredCells, add: true);

    /// <summary>
    /// Clears on the area's own StageId, while AddToZoneGrid takes the grid separately. Position,
    /// rotation and stage must still be those the marks were made with.
    /// </summary>
    public void RemoveFromZoneGrid(
        ZoneGridAreaInfo area,
        bool temporary,
        bool onlyAllowPlacementOnPreferredCells
    )
    {
        ArgumentNullException.ThrowIfNull(area);
        ApplyToZoneGrid(
            area,
            area.StageId,
            temporary,
            onlyAllowPlacementOnPreferredCells,
            add: false
        );
    }

    /// <summary>Moves a placed object's marks and location; the caller tests the target beforehand.</summary>
    /// <remarks>A turn in place marks the cells again too, so the grid follows the new rotation at once.</remarks>
    public void MoveGridObject(
        EntityId referenceId,
        EntityId targetGridId,
        int cellX,
        int cellY,
        int rotationStep,
        bool onlyAllowPlacementOnPreferredCells
    )
    {
        var area =
            GetAreaForWorldObject(referenceId)
            ?? throw new ZoneSimulationException(
                $"Cannot move {referenceId} on the grid, because it has no location of its own"
            );
        // Nothing would change, so marks and location both stay untouched.
        if (
            targetGridId == area.StageId
            && cellX == area.CellX
            && cellY == area.CellY
            && rotationStep == area.RotationStep
        )
        {
            return;
        }
        // The target grid is made first: a stage without one refuses the move before the old marks go.
        _gridCache.GetOrCreateGrid(targetGridId);
        // The removal reads stage, cell and rotation from the area, so it must come before the
        // four assignments below. The area was made for this call, and changing it does not change
        // the stored location.
        RemoveFromZoneGrid(area, temporary: false, onlyAllowPlacementOnPreferredCells);
        area.StageId = targetGridId;
        area.CellX = cellX;
        area.CellY = cellY;
        area.RotationStep = rotationStep;
        ApplyToZoneGrid(area, targetGridId, false, onlyAllowPlacementOnPreferredCells, add: true);
        // The location is written last: a preparation set off by the calls above still finds the
        // object at its old place, where the removal then clears it.
        var state = _locationData.Get(referenceId);
        _locationData.Set(
            state with
            {
                StageId = targetGridId,
                X = cellX,
                Y = cellY,
                FootprintRotation = rotationStep,
            }
        );
    }

    /// <summary>
    /// Each cell carries flags, not counts: clearing a permanent mark removes it even where another
    /// object covers the same cell.
    /// </summary>
    private void ApplyToZoneGrid(
        ZoneGridAreaInfo area,
        EntityId gridId,
        bool temporary,
        bool onlyAllowPlacementOnPreferredCells,
        bool add
    )
    {
        var (width, height) = RotatedSize(area);
        var grid = _gridCache.GetOrCreateGrid(gridId);
        // Taken once, before any cell is written, because the validity of the whole area must be
        // judged without this area's own marks.
        var areaFlag = GetAreaFlags(area, grid, temporary, onlyAllowPlacementOnPreferredCells);
        var conflictFlag = temporary ? ZoneGridFlags.Conflicted : ZoneGridFlags.Blocked;
        foreach (var cell in GetGridIterator(area.CellX, area.CellY, width, height, grid))
        {
            var flags = grid[cell.GridX, cell.GridY];
            if (add)
            {
                // Each cell is judged alone. If a temporary area of two cells has one free and one
                // blocked, the area is invalid: the free cell gets SelectedConflicted and the
                // blocked one Conflicted.
                grid[cell.GridX, cell.GridY] = IsValidTargetCell(
                    flags,
                    onlyAllowPlacementOnPreferredCells
                )
                    ? flags | areaFlag
                    : flags | conflictFlag;
            }
            else
            {
                // Mirrors the adding: a cell that was refused holds Conflicted, the others the
                // area's flag. That flag is worked out anew, so the permanent flags under a
                // temporary area should not change between adding and removing it.
                var mask =
                    temporary && flags.HasGridFlag(ZoneGridFlags.Conflicted)
                        ? ZoneGridFlags.Conflicted
                        : areaFlag;
                grid[cell.GridX, cell.GridY] = flags & ~mask;
            }
        }
    }

    private ZoneGridFlags GetAreaFlags(
        ZoneGridAreaInfo area,
        GridData grid,
        bool temporary,
        bool onlyAllowPlacementOnPreferredCells
    )
    {
        var valid = IsValidTargetArea(area, grid, onlyAllowPlacementOnPreferredCells);
        if (temporary)
        {
            return valid ? ZoneGridFlags.SelectedCell : ZoneGridFlags.SelectedConflicted;
        }
        // Validity plays no part in a permanent mark, so removal finds the same flag again as long
        // as CanBeMoved is unchanged.
        return area.Config.CanBeMoved ? ZoneGridFlags.Blocked : ZoneGridFlags.BlockedByImmovable;
    }

    /// <summary>Usable and not blocked; the temporary marks never matter.</summary>
    private static bool IsValidTargetCell(
        ZoneGridFlags targetCell,
        bool onlyAllowPlacementOnPreferredCells
    )
    {
        // Preferred placement is a further condition, not a substitute: a preferred cell must
        // still be Usable and unblocked.
        if (
            onlyAllowPlacementOnPreferredCells
            && !targetCell.HasGridFlag(ZoneGridFlags.PreferredPlacement)
        )
        {
            return false;
        }
        return targetCell.HasGridFlag(ZoneGridFlags.Usable)
            && !targetCell.HasGridFlag(ZoneGridFlags.Blocked)
            && !targetCell.HasGridFlag(ZoneGridFlags.BlockedByImmovable);
    }

    /// <summary>
    /// Checking, marking and clearing all measure through here, so they cover the same cells for
    /// the same rotation.
    /// </summary>
    private static (int Width, int Height) RotatedSize(ZoneGridAreaInfo area) =>
        GridUtils.GetRotatedFootprint(
            area.Config.GridSizeX,
            area.Config.GridSizeY,
            area.RotationStep
        );

    /// <summary>The area's cells inside the grid, row by row from the lowest y, each row from the lowest x.</summary>
    private static IEnumerable<(int AreaX, int AreaY, int GridX, int GridY)> GetGridIterator(
        int areaX,
        int areaY,
        int areaWidth,
        int areaHeight,
        GridData grid
    )
    {
        // Cells are produced one at a time while the caller writes flags between them; only the
        // grid's offsets and counts are read here, so those writes do not disturb the walk.
        for (var y = 0; y < areaHeight; y++)
        {
            var cellY = areaY + y;
            if (cellY < grid.OffsetY || cellY >= grid.OffsetY + grid.CellCountY)
            {
                continue;
            }
            for (var x = 0; x < areaWidth; x++)
            {
                var cellX = areaX + x;
                // On a grid with offset 0 and 10 columns, an area 3 wide at x 9 yields only column
                // 9.
                if (cellX >= grid.OffsetX && cellX < grid.OffsetX + grid.CellCountX)
                {
                    yield return (x, y, cellX, cellY);
                }
            }
        }
    }
}

using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Grid;

/// <summary>The zone's placement grids, prepared from the unveiled groups and the placed objects of each stage.</summary>
/// <remarks>Built after the zone-type and location modules, whose views its modifier keeps.</remarks>
public sealed class ZoneGridLogic : IZoneGridLogic
{
    private readonly IZoneLocator _locator;
    private readonly ZoneGridModifier _zoneGridModifier;

    // Of the prepared grids only: a stage whose grid is prepared again gets them anew.
    private readonly Dictionary<EntityId, StageCells> _stageCells = [];

    public ZoneGridLogic(IZoneLocator locator)
    {
        _locator = locator;
        _zoneGridModifier = new ZoneGridModifier(
            PrepareGrid,
            locator.ZoneTypeLogic,
            locator.GameDesign,
            locator.LocationLogic.Data
        );
    }

    public bool IsValidTargetArea(
        ZoneGridAreaInfo area,
        GridData grid,
        bool onlyAllowPlacementOnPreferredCells
    ) => _zoneGridModifier.IsValidTargetArea(area, grid, onlyAllowPlacementOnPreferredCells);

    public GridData GetGrid(EntityId gridId) => _zoneGridModifier.GetGrid(gridId);

    public void InvalidateCache() => _zoneGridModifier.InvalidateCache();

    public void AddPlacedObject(EntityId referenceId)
    {
        if (_zoneGridModifier.GetAreaForWorldObject(referenceId) is not { } area)
            return;
        // An unprepared grid takes the object in when it is prepared.
        if (!_zoneGridModifier.IsPrepared(area.StageId))
            return;
        if (!_stageCells.TryGetValue(area.StageId, out var cells))
        {
            InvalidateCache();
            return;
        }
        cells.Cover(area, 1);
        _zoneGridModifier.AddToZoneGrid(area, area.StageId, temporary: false, false);
    }

    public void RemovePlacedObject(EntityId referenceId)
    {
        if (_zoneGridModifier.GetAreaForWorldObject(referenceId) is not { } area)
            return;
        if (!_zoneGridModifier.IsPrepared(area.StageId))
            return;
        if (!_stageCells.TryGetValue(area.StageId, out var cells) || !cells.TryUncover(area))
            InvalidateCache();
    }

    public GridData GetGridWithout(EntityId referenceId)
    {
        var area =
            _zoneGridModifier.GetAreaForWorldObject(referenceId)
            ?? throw new ZoneSimulationException(
                $"Cannot take {referenceId} off the grid, because it has no location of its own"
            );
        // Cover counts are known only for a grid prepared since the last move.
        if (!_stageCells.ContainsKey(area.StageId))
            InvalidateCache();
        var grid = GetGrid(area.StageId);
        var copy = new GridData
        {
            StageId = grid.StageId,
            OffsetX = grid.OffsetX,
            OffsetY = grid.OffsetY,
            CellCountX = grid.CellCountX,
            CellCountY = grid.CellCountY,
            Cells = [.. grid.Cells],
        };
        _stageCells[area.StageId].Uncover(area, copy);
        return copy;
    }

    public void MoveGridObject(
        EntityId referenceId,
        EntityId targetGridId,
        int cellX,
        int cellY,
        int rotationStep,
        bool onlyAllowPlacementOnPreferredCells
    )
    {
        _zoneGridModifier.MoveGridObject(
            referenceId,
            targetGridId,
            cellX,
            cellY,
            rotationStep,
            onlyAllowPlacementOnPreferredCells
        );
        // A move lifts its marks without asking what else covers them; until the stages are prepared again, what
        // covers their cells is not known, and taking an object off prepares its stage anew.
        _stageCells.Clear();
        var location = _locator.LocationLogic;
        var stage = location.GetStage(referenceId);
        var viewRotation = location.GetViewRotation(referenceId);
        location.ChangeExistingLocation(
            referenceId,
            cellX,
            cellY,
            rotationStep,
            viewRotation,
            stage
        );
        _locator.MessageHub.Publish(new ZoneBuildingMovedEvent(referenceId));
    }

    /// <summary>
    /// Assigns the cells of the stage's unveil groups afresh, then marks every object placed on the stage. Cells of no
    /// group keep what they had.
    /// </summary>
    public void PrepareGrid(EntityId stageId, GridData grid)
    {
        ArgumentNullException.ThrowIfNull(grid);
        var cells = new StageCells(grid);
        _stageCells[stageId] = cells;
        var unveil = _locator.UnveilLogic;
        foreach (var group in _locator.GameDesign.StageUnveilGroups.GetList())
        {
            if (group.StageId != stageId)
            {
                continue;
            }
            var value =
                group.Flags.IsSet(ZoneStageUnveilGroupFlags.BlockBuilding)
                || !unveil.IsGroupUnveiled(group.Id)
                    ? ZoneGridFlags.Blocked
                    : ZoneGridFlags.Usable;
            foreach (var cell in group.Cells)
            {
                if (grid.IsValidGridPosition(cell))
                {
                    grid[cell] = value;
                    cells.SetGroupValue(cell.X, cell.Y, value);
                }
            }
        }
        foreach (var location in _locator.LocationLogic.GetAll())
        {
            if (location.StageId != stageId)
            {
                continue;
            }
            var area = _zoneGridModifier.GetAreaForWorldObject(location.EntityId);
            if (area is not null)
            {
                cells.Cover(area, 1);
                _zoneGridModifier.AddToZoneGrid(area, stageId, temporary: false, false);
            }
        }
    }
}

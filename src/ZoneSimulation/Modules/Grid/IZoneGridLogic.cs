using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Grid;

/// <summary>Reads the placement grids of the stages.</summary>
public interface IZoneGridDataProvider
{
    bool IsValidTargetArea(
        ZoneGridAreaInfo area,
        GridData grid,
        bool onlyAllowPlacementOnPreferredCells
    );

    /// <summary>The stage's grid, built and prepared on first use.</summary>
    GridData GetGrid(EntityId gridId);
}

/// <summary>Moves objects on the grids and drops the cached grids after outside changes.</summary>
public interface IZoneGridLogic : IZoneGridDataProvider
{
    void MoveGridObject(
        EntityId referenceId,
        EntityId targetGridId,
        int cellX,
        int cellY,
        int rotationStep,
        bool onlyAllowPlacementOnPreferredCells
    );

    void InvalidateCache();

    /// <summary>Marks a newly placed object on its stage's grid, as preparing the grid anew would.</summary>
    void AddPlacedObject(EntityId referenceId);

    /// <summary>Takes an object about to leave its stage off the grid; call it while its location is still held.</summary>
    void RemovePlacedObject(EntityId referenceId);

    /// <summary>
    /// A copy of the placed object's stage grid as preparing it anew without the object would make it; the grid
    /// itself is left alone.
    /// </summary>
    GridData GetGridWithout(EntityId referenceId);
}

using Brindor.ZoneSimulation.Config.Grid;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Grid;

/// <summary>The grids of the stages: the placement cells of a stage on the grid it lies in.</summary>
public interface IZoneGridCache
{
    /// <summary>The stage's grid, made and prepared when needed; always the same object per stage.</summary>
    GridData GetOrCreateGrid(EntityId stageId);

    bool TryGetGrid(EntityId stageId, out GridData? gridData);

    /// <summary>The cache's own list, not a copy.</summary>
    IReadOnlyList<GridData> GetGrids();
}

/// <summary>What the game's build modes may change in their own copy of a grid.</summary>
public interface IZoneGridCacheClientAccess
{
    /// <summary>Flips the flag in every cell of the inclusive rectangle of an existing grid.</summary>
    void ToggleCellsFlag(
        EntityId stageId,
        int xStart,
        int yStart,
        int xEnd,
        int yEnd,
        ZoneGridFlags gridFlag
    );
}

/// <summary>Keeps one grid per stage and whether it is prepared; preparing is left to a callback.</summary>
/// <remarks>
/// Grids are derived, never stored. Invalidation only forgets which grids are prepared, so holders of a grid see it
/// prepared again in place. A grid is marked prepared before its preparation runs, so that the preparation may ask
/// for the same grid.
/// </remarks>
public sealed class ZoneGridCache : IZoneGridCache, IZoneGridCacheClientAccess
{
    private readonly List<GridData> _grids = [];
    private readonly Func<EntityId, GridData> _createGrid;
    private readonly Action<EntityId, GridData> _prepareGrid;
    private readonly List<EntityId> _preparedGrids = [];

    public ZoneGridCache(
        Func<EntityId, GridData> createGrid,
        Action<EntityId, GridData> prepareGrid
    )
    {
        _createGrid = createGrid;
        _prepareGrid = prepareGrid;
    }

    public GridData GetOrCreateGrid(EntityId stageId)
    {
        if (!TryGetGrid(stageId, out var grid) || grid is null)
        {
            grid = _createGrid(stageId);
            _grids.Add(grid);
        }
        if (!IsPrepared(stageId))
        {
            SetPrepared(stageId);
            _prepareGrid(stageId, grid);
        }
        return grid;
    }

    public bool TryGetGrid(EntityId stageId, out GridData? gridData)
    {
        foreach (var grid in _grids)
        {
            if (grid.StageId == stageId)
            {
                gridData = grid;
                return true;
            }
        }
        gridData = null;
        return false;
    }

    public IReadOnlyList<GridData> GetGrids() => _grids;

    public bool IsPrepared(EntityId stageId) => _preparedGrids.Contains(stageId);

    public void SetPrepared(EntityId stageId) => _preparedGrids.Add(stageId);

    public void Invalidate() => _preparedGrids.Clear();

    public void ToggleCellsFlag(
        EntityId stageId,
        int xStart,
        int yStart,
        int xEnd,
        int yEnd,
        ZoneGridFlags gridFlag
    )
    {
        if (!TryGetGrid(stageId, out var grid) || grid is null)
        {
            throw new InvalidOperationException("Grid {gridId}  is not available yet");
        }
        for (var x = xStart; x <= xEnd; x++)
        {
            for (var y = yStart; y <= yEnd; y++)
            {
                grid[x, y] ^= gridFlag;
            }
        }
    }
}

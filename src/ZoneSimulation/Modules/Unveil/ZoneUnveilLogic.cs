using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Stages;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;

namespace Brindor.ZoneSimulation.Modules.Unveil;

/// <summary>The fog of war: which groups are unveiled, which design objects are active or removed for good.</summary>
/// <remarks>
/// The three sets live in the stage states; the caches copy them on first use and then follow this module's own
/// changes. Only design objects belong to groups; an entity hung on a parent answers through its parent.
/// </remarks>
public sealed partial class ZoneUnveilLogic : IZoneUnveilLogic
{
    private readonly IZoneLocator _locator;
    private HashSet<EntityId>? _removedEntitiesCache;
    private HashSet<UnveilGroupId> _unveiledGroupsCache = [];
    private Dictionary<UnveilGroupId, List<EntityId>> _unveilGroupEntityLookup = [];
    private Dictionary<EntityId, bool[]> _unveiledCellsLookup = [];

    public ZoneUnveilLogic(
        IZoneLocator locator,
        IZoneCompositeSetWriteAccess<EntityId, EntityId> removedEntities,
        IZoneCompositeSetWriteAccess<EntityId, EntityId> activeEntities,
        IZoneCompositeSetWriteAccess<UnveilGroupId, EntityId> unveiledGroups
    )
    {
        _locator = locator;
        RemovedEntities = removedEntities;
        ActiveEntities = activeEntities;
        UnveiledGroups = unveiledGroups;
    }

    public IZoneCompositeSetWriteAccess<EntityId, EntityId> RemovedEntities { get; }

    public IZoneCompositeSetWriteAccess<EntityId, EntityId> ActiveEntities { get; }

    public IZoneCompositeSetWriteAccess<UnveilGroupId, EntityId> UnveiledGroups { get; }

    public void ClearCaches()
    {
        _removedEntitiesCache = null;
        InitCaches();
    }

    public UnveilGroupId GetUnveilGroupFromEntity(EntityId entityId)
    {
        var location = _locator.LocationLogic;
        if (location.IsParented(entityId))
        {
            return GetUnveilGroupFromEntity(location.GetParent(entityId));
        }
        return _locator.GameDesign.StageObjects.TryGet(entityId)?.UnveilAreaId
            ?? UnveilGroupId.Invalid;
    }

    public UnveilGroupId GetUnveilGroup(EntityId stageId, Cell cell)
    {
        foreach (var group in _locator.GameDesign.StageUnveilGroups.GetList())
        {
            if (group.StageId == stageId && group.Cells.Contains(cell))
            {
                return group.Id;
            }
        }
        return UnveilGroupId.Invalid;
    }

    /// <summary>The cache's own list: it loses objects as they are removed, and callers must not change it.</summary>
    public List<EntityId> GetEntitiesInUnveilGroup(UnveilGroupId groupId)
    {
        InitCaches();
        return _unveilGroupEntityLookup.TryGetValue(groupId, out var entities) ? entities : [];
    }

    public List<UnveilGroupId> GetUnveiledGroups(EntityId stageId)
    {
        InitCaches();
        var groups = new List<UnveilGroupId>();
        var design = _locator.GameDesign.StageUnveilGroups;
        foreach (var group in UnveiledGroups.GetAll())
        {
            if (design.Get(group).StageId == stageId)
            {
                groups.Add(group);
            }
        }
        return groups;
    }

    public bool IsGroupUnveiled(UnveilGroupId unveilGroupId)
    {
        InitCaches();
        return _unveiledGroupsCache.Contains(unveilGroupId);
    }

    public bool IsEntityUnveiled(EntityId entityId)
    {
        var location = _locator.LocationLogic;
        if (location.IsParented(entityId))
        {
            return IsEntityUnveiled(location.GetParent(entityId));
        }
        InitCaches();
        return _locator.GameDesign.StageObjects.Contains(entityId)
            ? ActiveEntities.Contains(entityId)
            : location.HasData(entityId);
    }

    /// <remarks>A cell off the stage is not unveiled: the game asks about wherever the pointer is.</remarks>
    public bool IsCellIndexUnveiled(EntityId stageId, int cellIndex)
    {
        InitCaches();
        return _unveiledCellsLookup.TryGetValue(stageId, out var cells)
            && cellIndex >= 0
            && cellIndex < cells.Length
            && cells[cellIndex];
    }

    public bool IsCellUnveiled(EntityId stageId, Cell cell)
    {
        var config = _locator.GameDesign.StageConfigs.Get(stageId);
        // A row index alone would wrap a cell past the right edge onto the next row.
        return cell.X >= 0
            && cell.Y >= 0
            && cell.X < config.Width
            && cell.Y < config.Height
            && IsCellIndexUnveiled(stageId, cell.GetCellIndex(config.Width));
    }

    public bool IsEntityRemoved(EntityId entityId) => RemovedEntities.Contains(entityId);

    public bool IsUnveilGroupCleared(UnveilGroupId unveilGroupId)
    {
        InitCaches();
        var config = _locator.GameDesign.StageUnveilGroups.Get(unveilGroupId);
        if (config.Flags.IsSet(ZoneStageUnveilGroupFlags.ContainsBlocker))
        {
            return false;
        }
        foreach (var entity in GetEntitiesInUnveilGroup(unveilGroupId))
        {
            if (CanBeRemovedToClearUnveilGroup(entity))
            {
                return false;
            }
        }
        return true;
    }

    public void RemoveFromActiveEntities(EntityId entityId)
    {
        if (ActiveEntities.Contains(entityId))
        {
            ActiveEntities.Remove(entityId);
        }
    }

    public IReadOnlyList<EntityId> GetActiveEntities() => ActiveEntities.GetAll();

    public void OnObjInUnveilGroupChanged(EntityId entityId)
    {
        InitCaches();
        var group = GetUnveilGroupFromEntity(entityId);
        if (IsUnveilGroupCleared(group))
        {
            UnveilNeighborGroupsCascading(group);
        }
    }

    /// <summary>
    /// Records a design object (or a child of one) as removed for good, unveils what its removal clears and takes it
    /// off its stage. Everything is checked before the first change.
    /// </summary>
    public void RemoveEntity(EntityId entityId)
    {
        InitCaches();
        var removed = _removedEntitiesCache!;
        if (removed.Contains(entityId))
        {
            throw new ZoneSimulationException(
                "Cannot remove entity, because it was already removed: "
                    + $"{_locator.ZoneTypeLogic.Get(entityId)}, {entityId}"
            );
        }
        var location = _locator.LocationLogic;
        var parented = location.IsParented(entityId);
        var group = parented ? UnveilGroupId.Invalid : GetUnveilGroupFromEntity(entityId);
        if (!parented && !_unveilGroupEntityLookup.ContainsKey(group))
        {
            throw new ZoneSimulationException(
                $"Cannot remove {entityId} for good, because it belongs to no unveil group"
            );
        }
        _locator.EntityManager.ThrowIfNotRemovable(entityId);
        var stage = location.GetStage(entityId);
        RemovedEntities.Add(entityId, stage);
        removed.Add(entityId);
        if (!parented)
        {
            _unveilGroupEntityLookup[group].Remove(entityId);
            OnObjInUnveilGroupChanged(entityId);
        }
        RemoveFromActiveEntities(entityId);
        _locator.EntityManager.RemoveEntityFromStage(entityId);
        // The freed cells can be built on from now.
        _locator.GridLogic.InvalidateCache();
    }

    private void InitCaches()
    {
        if (_removedEntitiesCache is not null)
        {
            return;
        }
        var design = _locator.GameDesign;
        var removed = new HashSet<EntityId>(RemovedEntities.GetAll());
        _unveiledGroupsCache = [.. UnveiledGroups.GetAll()];
        _unveilGroupEntityLookup = [];
        foreach (var group in design.StageUnveilGroups.GetList())
        {
            _unveilGroupEntityLookup[group.Id] = [];
        }
        foreach (var placed in design.StageObjects.GetList())
        {
            if (removed.Contains(placed.EntityId))
            {
                continue;
            }
            if (!_unveilGroupEntityLookup.TryGetValue(placed.UnveilAreaId, out var members))
            {
                throw new ZoneSimulationException(
                    $"Design object {placed.EntityId} lies in unveil group {placed.UnveilAreaId}, which the design does not hold"
                );
            }
            members.Add(placed.EntityId);
        }
        _unveiledCellsLookup = [];
        foreach (var group in _unveiledGroupsCache)
        {
            UnveilCellsInLookup(group);
        }
        // Set last, so that a failed build is tried again on the next call.
        _removedEntitiesCache = removed;
    }

    /// <summary>Collectables, blockers and encounters must go, and mini projects be finished, to clear a group.</summary>
    private bool CanBeRemovedToClearUnveilGroup(EntityId id)
    {
        var type = _locator.GameDesign.ZoneTypes.Get(id).ZoneType;
        return (!_removedEntitiesCache!.Contains(id) && NeedsTypeToBeRemoved(type))
            || (
                type.HasArchetypeType(ZoneArchetype.MiniProject)
                && _locator.ConstructionLogic.IsUnderConstruction(id)
            );
    }

    private static bool NeedsTypeToBeRemoved(ZoneTypeNames.Key zoneType) =>
        zoneType.HasArchetypeType(ZoneArchetype.Collectable)
        || zoneType.HasArchetypeType(ZoneArchetype.BattleEncounter)
        || zoneType.HasArchetypeType(ZoneArchetype.Blocker);
}

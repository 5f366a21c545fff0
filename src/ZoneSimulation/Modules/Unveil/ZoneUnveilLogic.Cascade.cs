/*
 * Unveils groups and single design objects in two phases. SearchNewUnveilsRecursive marks groups
 * in _unveiledGroupsCache, creates their objects and collects both in lists; AddNewUnveils then
 * informs production and quests, stores the groups in UnveiledGroups and publishes the events.
 * Control enters through UnveilGroupCascading, UnveilEntity, or OnObjInUnveilGroupChanged by way
 * of UnveilNeighborGroupsCascading. The caches must be built first, because the search and
 * CreateEntity read their fields directly.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Unveil;

// The fog recedes group by group: a cleared group unveils its veiled neighbours, depth first, and each newly unveiled
// group that is cleared at once goes on to its own. The whole cascade is announced in one batch at the end.
public sealed partial class ZoneUnveilLogic
{
    /// <summary>
    /// For a group that is already unveiled the search returns at once, yet AddNewUnveils still
    /// runs and publishes both events with empty lists.
    /// </summary>
    public void UnveilGroupCascading(UnveilGroupId unveilGroupId)
    {
        InitCaches();
        var stage = _locator.GameDesign.StageUnveilGroups.Get(unveilGroupId).StageId;
        var newEntities = new List<EntityId>();
        var newGroups = new List<UnveilGroupId>();
        SearchNewUnveilsRecursive(unveilGroupId, newEntities, newGroups);
        AddNewUnveils(newEntities, newGroups, stage);
    }

    public void UnveilEntity(EntityId entityId)
    {
        // This check also builds the caches, which CreateEntity relies on below.
        if (IsEntityUnveiled(entityId))
        {
            return;
        }
        var stage = _locator.GameDesign.StageObjects.Get(entityId).StageId;
        CreateEntity(entityId);
        AddNewUnveils([entityId], [], stage);
    }

    /// <summary>
    /// Starts at the neighbours because the search stops at a group that is already unveiled, and
    /// so would never get past the cleared group itself.
    /// </summary>
    private void UnveilNeighborGroupsCascading(UnveilGroupId unveilGroupId)
    {
        InitCaches();
        var config = _locator.GameDesign.StageUnveilGroups.Get(unveilGroupId);
        var newEntities = new List<EntityId>();
        var newGroups = new List<UnveilGroupId>();
        foreach (var neighbour in config.UnveilGroupNeighbors)
        {
            SearchNewUnveilsRecursive(neighbour, newEntities, newGroups);
        }
        AddNewUnveils(newEntities, newGroups, config.StageId);
    }

    private void SearchNewUnveilsRecursive(
        UnveilGroupId unveilGroupId,
        List<EntityId> newEntities,
        List<UnveilGroupId> newGroups
    )
    {
        // Marking the group before going deeper ends the recursion where neighbours point back at
        // each other: with A and B adjacent, A reaches B, and B's call for A returns here.
        if (!_unveiledGroupsCache.Add(unveilGroupId))
        {
            return;
        }
        newGroups.Add(unveilGroupId);
        var design = _locator.GameDesign;
        foreach (var entity in GetEntitiesInUnveilGroup(unveilGroupId))
        {
            // Hidden objects stay uncreated until UnveilEntity is called for them, but they still
            // count in IsUnveilGroupCleared, so a hidden collectable stops the cascade at this
            // group.
            if (!design.StageObjects.Get(entity).Hidden)
            {
                newEntities.Add(entity);
                CreateEntity(entity);
            }
        }
        if (!IsUnveilGroupCleared(unveilGroupId))
        {
            return;
        }
        foreach (var neighbour in design.StageUnveilGroups.Get(unveilGroupId).UnveilGroupNeighbors)
        {
            SearchNewUnveilsRecursive(neighbour, newEntities, newGroups);
        }
    }

    /// <summary>Creates a design object at its designed place, unless it was removed for good or exists already.</summary>
    private void CreateEntity(EntityId entityId)
    {
        if (
            _removedEntitiesCache!.Contains(entityId)
            || _locator.ZoneTypeLogic.Data.Contains(entityId)
        )
        {
            return;
        }
        var stage = _locator.GameDesign.StageObjects.Get(entityId).StageId;
        _locator.EntityManager.CreateEntityInStage(entityId);
        // IsEntityUnveiled answers from this set for design objects, so the entry is made only
        // once creation has succeeded.
        ActiveEntities.Add(entityId, stage);
    }

    private void AddNewUnveils(
        List<EntityId> newEntities,
        List<UnveilGroupId> newGroups,
        EntityId stageId
    )
    {
        var autoProduction = _locator.AutoProductionLogic;
        foreach (var entity in newEntities)
        {
            if (autoProduction.Data.Contains(entity))
            {
                autoProduction.SetFirstProductionsReady(entity);
            }
        }
        var types = _locator.ZoneTypeLogic;
        var unveiled = new List<(EntityId Entity, ZoneTypeNames.Key Type)>(newEntities.Count);
        foreach (var entity in newEntities)
        {
            unveiled.Add((entity, types.Get(entity)));
        }
        var quests = _locator.Quests;
        quests.BuildingsUnveiled(unveiled);
        // The quest action carries the stage the player is on, which can differ from stageId, the
        // stage named in the discovery event.
        var currentStage = _locator.LocationLogic.CurrentStage;
        foreach (var (entity, type) in unveiled)
        {
            quests.ActionPerformed(
                ZoneTypeNames.Key.QuestActionEntityUnveiled,
                type,
                currentStage,
                entity,
                1
            );
        }
        // Until this loop the new groups are known only to _unveiledGroupsCache: during the quest
        // calls above IsGroupUnveiled already says true, while GetUnveiledGroups and
        // IsCellUnveiled do not yet include them.
        foreach (var group in newGroups)
        {
            UnveilGroup(group);
        }
        // Unveiled cells and new objects change what can be built.
        _locator.GridLogic.InvalidateCache();
        // Published last, so that handlers find the stored groups, the cell lookup and the grid
        // already up to date.
        var hub = _locator.MessageHub;
        hub.Publish(new UnveilGroupDiscoveredEvent(stageId, newGroups));
        hub.Publish(new WorldObjectsCreatedEvent(newEntities, SelectAfterCreated: false));
    }

    private void UnveilGroup(UnveilGroupId newGroup)
    {
        UnveiledGroups.Add(newGroup, _locator.GameDesign.StageUnveilGroups.Get(newGroup).StageId);
        _unveiledGroupsCache.Add(newGroup);
        UnveilCellsInLookup(newGroup);
    }

    /// <summary>
    /// Also called by InitCaches for the stored groups, so it touches nothing but the lookup. A
    /// stage gets its array with its first unveiled group, for example 80 flags for 10 by 8 cells;
    /// without an array all its cells read as veiled.
    /// </summary>
    private void UnveilCellsInLookup(UnveilGroupId newGroup)
    {
        var design = _locator.GameDesign;
        var config = design.StageUnveilGroups.Get(newGroup);
        var stage = design.StageConfigs.Get(config.StageId);
        if (!_unveiledCellsLookup.TryGetValue(config.StageId, out var cells))
        {
            cells = new bool[stage.Width * stage.Height];
            _unveiledCellsLookup[config.StageId] = cells;
        }
        foreach (var cell in config.Cells)
        {
            cells[cell.GetCellIndex(stage.Width)] = true;
        }
    }
}

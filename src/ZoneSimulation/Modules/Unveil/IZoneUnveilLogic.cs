using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Unveil;

/// <summary>Reads which groups of cells and objects are unveiled, removed or cleared.</summary>
public interface IZoneUnveilInfo
{
    List<UnveilGroupId> GetUnveiledGroups(EntityId stageId);

    /// <summary><see cref="UnveilGroupId.Invalid"/> when no group lists the cell.</summary>
    UnveilGroupId GetUnveilGroup(EntityId stageId, Cell cell);

    UnveilGroupId GetUnveilGroupFromEntity(EntityId entityId);

    /// <summary>The group's design objects that are not removed.</summary>
    List<EntityId> GetEntitiesInUnveilGroup(UnveilGroupId groupId);

    bool IsEntityUnveiled(EntityId entityId);

    bool IsGroupUnveiled(UnveilGroupId unveilGroupId);

    bool IsCellIndexUnveiled(EntityId stageId, int cellIndex);

    bool IsCellUnveiled(EntityId stageId, Cell cell);

    bool IsEntityRemoved(EntityId entityId);

    bool IsUnveilGroupCleared(UnveilGroupId unveilGroupId);

    List<EntityId> GetGuidanceEntities(UnveilGroupId unveilGroupId);
}

/// <summary>Removes objects and unveils groups, cascading to neighbours once a group is cleared.</summary>
public interface IZoneUnveilLogic : IZoneUnveilInfo
{
    void RemoveEntity(EntityId entityId);

    /// <summary>Silent when the id is not active.</summary>
    void RemoveFromActiveEntities(EntityId entityId);

    void UnveilGroupCascading(UnveilGroupId unveilGroupId);

    void UnveilEntity(EntityId entityId);

    void OnObjInUnveilGroupChanged(EntityId entityId);

    IReadOnlyList<EntityId> GetActiveEntities();

    /// <summary>Builds the caches again, stages added since included.</summary>
    void ClearCaches();
}

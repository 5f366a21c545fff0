/*
 * Splits factory access into state queries and the commands that start, spawn or skip a resource.
 * The queries about production take the time to judge by, while the commands take none.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>Reads factories that grow one resource object at a time.</summary>
public interface IZoneResourceFactoryLogicInfo
{
    bool IsEmpty(EntityId entityId, DateTime atTime);

    bool HasResourceInProduction(EntityId entityId, DateTime atTime);

    bool HasFinishedResource(EntityId entityId, DateTime atTime);

    /// <summary>
    /// Takes no time, unlike the tests above.
    /// </summary>
    bool HasSpawnedResource(EntityId entityId);

    ZoneTypeNames.Key GetProducedItem(EntityId entityId);

    bool IsResourceFactory(EntityId entityId);

    EntityId GetResourceItemId(EntityId entityId);
}

/// <summary>Starts, spawns and skips the resource of a factory.</summary>
public interface IZoneResourceFactoryLogic : IZoneResourceFactoryLogicInfo
{
    /// <summary>
    /// The read interface declares no Data, so the records are exposed only here.
    /// </summary>
    IZoneCompositeListWriteAccess<ZoneResourceFactoryState, EntityId, EntityId> Data { get; }

    void StartProduction(EntityId entityId, ZoneTypeNames.Key resourceType);

    void SpawnResource(EntityId entityId);

    void SkipTimer(EntityId entityId);
}

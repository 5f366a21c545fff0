using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.World;

/// <summary>Creates and removes entities with every record their archetype needs.</summary>
public interface IZoneEntityManager
{
    EntityId CreateEntityInStage(ZoneTypeNames.Key zoneType, EntityId stageId);

    /// <summary>Creates a pre-placed design object.</summary>
    void CreateEntityInStage(EntityId entityId);

    /// <summary>Removes every record of the entity and announces the removal.</summary>
    void RemoveEntityFromStage(EntityId entityId);

    /// <summary>Refuses as <see cref="RemoveEntityFromStage"/> would, without changing anything.</summary>
    void ThrowIfNotRemovable(EntityId entityId);

    /// <summary>Refuses as creating an entity of the type in the stage would, without changing anything.</summary>
    /// <remarks>Whether the stage is loaded is found out only when the first record is added.</remarks>
    void ThrowIfCannotCreateEntityInStage(ZoneTypeNames.Key zoneType, EntityId stageId);

    ProcessId CreateProduction(EntityId entityId, EntityId stageId);

    void RemoveProduction(ProcessId processId);

    ProcessId CreateProcess(EntityId entityId, EntityId stageId);

    void RemoveProcess(ProcessId processId);

    EntityId CreateResourceFactoryItem(
        ZoneTypeNames.Key objType,
        EntityId resourceFactoryId,
        EntityId stageId
    );

    void CreateOrder(EntityId entityId);

    bool HasOrder(EntityId entityId);

    void RemoveOrder(EntityId entityId);

    void CreateStage(EntityId stageId, EntityId previousStageId);

    void CreateAnimalFeedingSlot(
        ZoneTypeNames.Key feedingSlotType,
        EntityId entityId,
        EntityId stageId
    );

    void CreatePlayerCharacter(EntityId entityId, EntityId stageId);

    EntityId CreateProcessSpeedBoost(ZoneTypeNames.Key zoneType);

    EntityId CreateProductionAmountBoost(ZoneTypeNames.Key zoneType);

    EntityId CreateOrderRewardBoost(ZoneTypeNames.Key zoneType);

    EntityId CreateBuddyDropBoost(ZoneTypeNames.Key zoneType);

    /// <summary>The id the next entity of the type will get.</summary>
    EntityId GetNextEntityId(ZoneTypeNames.Key zoneType);

    void RemoveBoost(EntityId boostId);
}

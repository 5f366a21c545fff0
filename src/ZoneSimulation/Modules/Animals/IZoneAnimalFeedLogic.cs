using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Production;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Animals;

/// <summary>Reads animal feed on hand and the feeding slots that hold it.</summary>
public interface IZoneAnimalFeedInfo
{
    ZoneTypeNames.Key GetFeedTypeFromSlotType(ZoneTypeNames.Key slotType);

    List<EntityId> GetEmptyFeedingSlots(ZoneTypeNames.Key feedType);

    List<EntityId> GetOccupiedFeedingSlots(ZoneTypeNames.Key feedType);

    /// <summary>Stored feed plus feed paid into cycles that have not started yet.</summary>
    int GetFeedAmount(ZoneTypeNames.Key feedType, DateTime executionTime);

    /// <summary>Stored feed only; queued feed does not count.</summary>
    bool CanDeductFeed(ZoneTypeNames.Key feedType, int amount);

    bool IsSlotStocked(EntityId slotId, ZoneTypeNames.Key feedType, DateTime executionTime);

    bool ShouldFeedingSlotBeStocked(EntityId slotId, DateTime executionTime);

    ZoneRecipeConfig? GetAnimalFeedIngredientFrom(ZoneTypeNames.Key source);

    ZoneRecipeConfig GetRecipeForSlot(ZoneTypeNames.Key slotType);

    ZoneTypeNames.Key GetFeedInputTypeFromSlotType(ZoneTypeNames.Key slotType);
}

/// <summary>Adds and takes animal feed and stocks feeding slots.</summary>
public interface IZoneAnimalFeedLogic : IZoneAnimalFeedInfo
{
    IZoneCompositeListWriteAccess<
        ZoneAnimalFeedState,
        ZoneTypeNames.Key,
        EntityId
    > FeedData { get; }

    IZoneCompositeListWriteAccess<ZoneAnimalFeedingSlotState, EntityId, EntityId> SlotData { get; }

    void AddFeedAmount(ZoneTypeNames.Key feedType, int amount, EntityId stageId);

    void DeductFeed(ZoneTypeNames.Key feedType, int amount);

    /// <summary>The stored amount, 0 without a record.</summary>
    int GetRawFeedAmount(ZoneTypeNames.Key feedType);

    void SetSlotStocked(EntityId slotId);

    void DistributeInitialFeedToSlots(EntityId slotId);
}

/*
 * Splits animal handling into a read-only contract and one that extends it with the actions that
 * change animals. Code that merely asks about animals can depend on the first, while the feed
 * logic combines its answers about feed types and queued feed with the stored stock.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Animals;

/// <summary>Reads animals: their state, feed, production, prices and boosts.</summary>
public interface IZoneAnimalDataProvider
{
    IZoneListReadAccess<ZoneAnimalState, EntityId> Data { get; }

    ZoneAnimalInfo GetInfo(EntityId entityId, DateTime executionTime);

    bool IsReadyToCollect(EntityId entityId, DateTime executionTime);

    int GetAnimalPurchaseOrderIndex(EntityId entityId);

    int GetExhaustionCount(ZoneTypeNames.Key animalType);

    ZoneIntData GetPriceToReviveAnimal(ZoneTypeNames.Key animalType);

    /// <summary>
    /// AddFeedAmount asks this before it creates a stock record and relies on an unknown feed
    /// failing here.
    /// </summary>
    ZoneTypeNames.Key GetAnimalFromFeed(ZoneTypeNames.Key feedType);

    ZoneTypeNames.Key GetFeedSlotFromAnimal(ZoneTypeNames.Key animalType);

    /// <summary>
    /// GetFeedAmount adds this to the stored amount, so feed reported here keeps slots stocked,
    /// though CanDeductFeed does not count it.
    /// </summary>
    int GetQueuedFeed(ZoneTypeNames.Key animalType, DateTime executionTime);

    ZoneTypeNames.Key GetFeedType(ZoneTypeNames.Key animalType);

    ZoneTypeNames.Key GetProductionType(ZoneTypeNames.Key animalType);

    EntityId GetNextAnimalIdOfType(ZoneTypeNames.Key animalType);

    ZoneIntData GetPriceToBoostAnimal(EntityId entityId);

    ZoneIntData GetPriceToBoostAndReviveAnimal(EntityId entityId);

    bool IsBoosted(EntityId entityId, DateTime time);

    TimeSpan GetTimeUntilCyclesFinished(EntityId entityId, DateTime baseTime);
}

/// <summary>Collects from animals, shares their feed, revives, boosts and restyles them.</summary>
public interface IZoneAnimalLogic : IZoneAnimalDataProvider
{
    /// <summary>
    /// Hides the read-only Data so that holders of this interface can also write; an implementing
    /// class must satisfy both properties.
    /// </summary>
    new IZoneCompositeListWriteAccess<ZoneAnimalState, EntityId, EntityId> Data { get; }

    void Collect(EntityId entityId);

    void SwitchAnimalPattern(EntityId entityId, int pattern, bool useHardCurrency);

    /// <summary>Shares the feed on hand among the animals of the type.</summary>
    void DistributeFeed(ZoneTypeNames.Key animalType);

    void ReviveWithoutBoost(EntityId entityId, bool useHardCurrency);

    void ReviveWithBoost(EntityId id);

    void BoostAnimalDuringCycle(EntityId id);

    void SkipTimer(EntityId entityId);
}

using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Animals;

/// <summary>A product was collected from an animal; the counter is the one before this collection.</summary>
public readonly record struct ZoneAnimalCollectedEvent(
    EntityId Animal,
    ZoneTypeNames.Key CollectedProduct,
    int GiftCounter
) : IZoneEvent;

/// <summary>An animal gave its gift and fell asleep.</summary>
public readonly record struct ZoneAnimalExhaustedEvent(EntityId Animal) : IZoneEvent;

/// <summary>A sleeping animal was paid awake.</summary>
public readonly record struct ZoneAnimalRevivedEvent(EntityId Animal, ZoneIntData Price)
    : IZoneEvent;

/// <summary>An animal got a new look.</summary>
public readonly record struct ZoneAnimalPatternChangedEvent(EntityId ReferenceId) : IZoneEvent;

/// <summary>The feed of an animal type was dealt out again to its animals.</summary>
public readonly record struct ZoneFeedDistributedEvent(ZoneTypeNames.Key AnimalType) : IZoneEvent;

using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Farming;

/// <summary>A plot or feeding slot was sown with <see cref="SeedType"/>, the recipe key.</summary>
public readonly record struct ZoneEntitySeededEvent(EntityId EntityId, ZoneTypeNames.Key SeedType)
    : IZoneEvent;

/// <summary>Feeding slots were filled for the animals of <see cref="AnimalType"/>.</summary>
public readonly record struct ZoneAnimalFeedFilledEvent(int NumSlots, ZoneTypeNames.Key AnimalType)
    : IZoneEvent;

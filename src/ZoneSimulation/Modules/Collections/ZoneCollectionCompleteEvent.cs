using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Collections;

/// <summary>An added item completed a collection.</summary>
public readonly record struct ZoneCollectionCompleteEvent(ZoneTypeNames.Key CollectionId)
    : IZoneEvent;

using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Collections;

/// <summary>A collection was traded in for its rewards.</summary>
public readonly record struct ZoneCollectionConsumedEvent(ZoneTypeNames.Key CollectionId)
    : IZoneEvent;

using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Economy;

/// <summary>An item without a change event of its own was added (positive) or taken (negative).</summary>
public readonly record struct ZoneItemAddedOrRemovedEvent(
    ZoneTypeNames.Key ResourceType,
    int Amount
) : IZoneEvent;

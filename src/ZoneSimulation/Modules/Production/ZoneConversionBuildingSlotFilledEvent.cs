using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>A conversion slot's fill was written, from a conversion or from the overhead.</summary>
public readonly record struct ZoneConversionBuildingSlotFilledEvent(
    EntityId BuildingId,
    int SlotIndex,
    bool AppliedOverhead
) : IZoneEvent;

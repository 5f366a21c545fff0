using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Production;

/// <summary>A production's timer was set; it may start later than now when it waits in a queue.</summary>
public readonly record struct ZoneProductionStartedEvent(
    int RuntimeInSeconds,
    ZoneProductionState ProductionState,
    ZoneTypeNames.Key ProductionLocation
) : IZoneEvent;

/// <summary>Productions of <see cref="ScheduledItem"/> were scheduled for an owner.</summary>
public readonly record struct ZoneProductionScheduledEvent(
    EntityId ReferenceId,
    ZoneTypeNames.Key ScheduledItem
) : IZoneEvent;

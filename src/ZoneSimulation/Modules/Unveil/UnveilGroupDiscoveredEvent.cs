using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Unveil;

/// <summary>Groups of a stage were unveiled, in discovery order; the list may be empty.</summary>
public readonly record struct UnveilGroupDiscoveredEvent(
    EntityId StageId,
    List<UnveilGroupId> Groups
) : IZoneEvent;

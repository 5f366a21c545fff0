using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Grid;

/// <summary>A placed object was moved or turned on the grid.</summary>
public readonly record struct ZoneBuildingMovedEvent(EntityId ReferenceId) : IZoneEvent;

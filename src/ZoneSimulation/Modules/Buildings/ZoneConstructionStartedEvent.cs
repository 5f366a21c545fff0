using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>A building was placed; also sent for buildings that need no construction steps.</summary>
public readonly record struct ZoneConstructionStartedEvent(
    EntityId ReferenceId,
    ZoneTypeNames.Key BuildingName
) : IZoneEvent;

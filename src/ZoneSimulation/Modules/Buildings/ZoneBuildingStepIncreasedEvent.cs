using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Buildings;

/// <summary>A construction step was completed; on the last one the current step equals the maximum.</summary>
public readonly record struct ZoneBuildingStepIncreasedEvent(
    EntityId BuildingId,
    ZoneTypeNames.Key BuildingType,
    int CurrentStep,
    int MaximumStep
) : IZoneEvent;

/*
 * Names a conversion building and one of its slots, and leaves moving the overhead to the
 * conversion building logic.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Moves a conversion building's overhead into an empty slot.</summary>
public record struct ZoneConversionBuildingApplyOverheadToSlotAction : IZoneAction
{
    public EntityId BuildingId { get; set; }

    /// <summary>
    /// Picks the slot within this building, so it means nothing without BuildingId; 0 if the JSON
    /// leaves it out.
    /// </summary>
    public int SlotIndex { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Building;

    [JsonIgnore]
    public readonly string? FeatureSubType => "apply_overhead";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ConversionBuildingLogic.ApplyOverheadToSlot(BuildingId, SlotIndex);
}

/*
 * Names a conversion building and one slot, and leaves ending the cooldown and charging for it to
 * the conversion building logic.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Ends a conversion slot's cooldown for hard currency.</summary>
public record struct ZoneConversionBuildingSkipSlotCooldownAction : IZoneAction
{
    public EntityId BuildingId { get; set; }

    /// <summary>
    /// Limits the skip to one slot; skipping several takes one action for each.
    /// </summary>
    public int SlotIndex { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Building;

    [JsonIgnore]
    public readonly string? FeatureSubType => "skip_cooldown";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ConversionBuildingLogic.SkipCooldown(BuildingId, SlotIndex);
}

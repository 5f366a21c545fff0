/*
 * Names a building, an item type and an amount, and leaves the conversion to the conversion
 * building logic; no slot is given, unlike in the two slot actions.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Puts items into a conversion building.</summary>
public record struct ZoneConversionBuildingConvertItemAction : IZoneAction
{
    public EntityId BuildingId { get; set; }

    /// <summary>The item put in.</summary>
    public ZoneTypeNames.Key ItemType { get; set; }

    /// <summary>
    /// Counts units of ItemType and is passed on unchanged, 0 if the JSON leaves it out.
    /// </summary>
    public int Amount { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Building;

    [JsonIgnore]
    public readonly string? FeatureSubType => "convert_item";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.ConversionBuildingLogic.ConvertItem(BuildingId, ItemType, Amount);
}

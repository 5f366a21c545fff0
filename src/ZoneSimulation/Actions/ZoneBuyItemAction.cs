using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Buys an amount of an item for hard currency.</summary>
public record struct ZoneBuyItemAction : IZoneAction
{
    /// <summary>The item type and amount to buy.</summary>
    public ZoneIntData Item { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Storage;

    [JsonIgnore]
    public readonly string? FeatureSubType => "buy_item";

    public readonly void ExecuteOn(IZoneLocator locator) => locator.ItemLogic.Buy(Item);
}

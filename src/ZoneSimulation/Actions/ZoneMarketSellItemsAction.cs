/*
 * Hands item type and amount to the market logic as one value; the action carries no price, so the
 * sender cannot name one.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions;

/// <summary>Sells goods at the market.</summary>
public record struct ZoneMarketSellItemsAction : IZoneAction
{
    /// <summary>The item type and amount sold.</summary>
    public ZoneIntData Items { get; set; }

    /// <summary>
    /// ZoneActionJson.Read takes a stamp without an offset as UTC.
    /// </summary>
    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Market;

    [JsonIgnore]
    public readonly string? FeatureSubType => "sell";

    public readonly void ExecuteOn(IZoneLocator locator) => locator.MarketLogic.Sell(Items);
}

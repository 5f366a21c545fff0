/*
 * Buys through MarketLogic by slot position. The action names a slot and not the goods, so what is
 * bought depends on the offer in that slot when it runs.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.MarketOffers;

/// <summary>Buys the offer of a market slot.</summary>
public record struct ZoneMarketBuyAction : IZoneAction
{
    public int SlotIndex { get; set; }

    public bool UseHardCurrency { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Market;

    [JsonIgnore]
    public readonly string? FeatureSubType => "buy";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.MarketLogic.Buy(SlotIndex, UseHardCurrency);
}

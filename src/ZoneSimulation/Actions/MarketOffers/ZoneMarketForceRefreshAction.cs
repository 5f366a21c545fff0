/*
 * Asks MarketLogic for an immediate refresh. Unlike the buy and unlock actions it holds no
 * UseHardCurrency choice, and the call takes no arguments at all.
 */
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.MarketOffers;

/// <summary>Refreshes the market's offers at once, for hard currency.</summary>
public record struct ZoneMarketForceRefreshAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Market;

    [JsonIgnore]
    public readonly string? FeatureSubType => "skip_cooldown";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.MarketLogic.ForceMarketRefresh();
}

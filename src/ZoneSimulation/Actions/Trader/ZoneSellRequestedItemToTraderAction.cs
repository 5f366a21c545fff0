/*
 * Sells to the trader named by TraderId through TraderLogic; claiming the completion reward is a
 * separate action, ZoneCompleteTradeAction.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Trader;

/// <summary>Sells goods a travelling trader asks for.</summary>
public record struct ZoneSellRequestedItemToTraderAction : IZoneAction
{
    public EntityId TraderId { get; set; }

    /// <summary>The item type and amount sold.</summary>
    public ZoneIntData Item { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Trader;

    [JsonIgnore]
    public readonly string? FeatureSubType => "sell";

    /// <summary>
    /// Item holds type and amount together, so five pieces of one type are one Sell call, while two
    /// types take two actions.
    /// </summary>
    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.TraderLogic.Sell(TraderId, Item);
}

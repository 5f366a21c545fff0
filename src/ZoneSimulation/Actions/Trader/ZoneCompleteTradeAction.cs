/*
 * Claims the reward by handing the trader's id to CollectLogic.Collect, not to TraderLogic, which
 * handles the selling. A change to how traders are completed therefore has to consider the collect
 * rules.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Trader;

/// <summary>Claims a travelling trader's completion reward.</summary>
public record struct ZoneCompleteTradeAction : IZoneAction
{
    public EntityId TraderId { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Trader;

    [JsonIgnore]
    public readonly string? FeatureSubType => "complete";

    public readonly void ExecuteOn(IZoneLocator locator) => locator.CollectLogic.Collect(TraderId);
}

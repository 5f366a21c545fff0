using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Orders;

/// <summary>Throws away the order of a board slot; a new one follows after a cooldown.</summary>
public record struct ZoneOrderDeleteAction : IZoneAction
{
    public int SlotIndex { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Order;

    [JsonIgnore]
    public readonly string? FeatureSubType => "delete";

    public readonly void ExecuteOn(IZoneLocator locator) =>
        locator.OrderBoardLogic.DeleteOrder(SlotIndex);
}

using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Orders;

/// <summary>Delivers the order of a board slot and puts the next order in its place.</summary>
public record struct ZoneOrderCompleteAction : IZoneAction
{
    /// <summary>The order board slot.</summary>
    public int SlotIndex { get; set; }

    public bool ForHardCurrency { get; set; }

    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Order;

    [JsonIgnore]
    public readonly string? FeatureSubType => "complete";

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        locator.OrderBoardLogic.CompleteOrder(SlotIndex, ForHardCurrency);
        // Read after the delivery, so that a level gained by it counts for the next order.
        var level = locator.LevelXpLogic.Level;
        locator.OrderBoardLogic.CreateNewOrder(SlotIndex, level, setCooldownActive: false);
    }
}

using Brindor.ZoneSimulation.Simulation;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Actions.Orders;

/// <summary>Buys one more order board slot and fills it.</summary>
public record struct ZonePurchaseOrderSlotAction : IZoneAction
{
    public DateTime ExecutionTime { get; set; }

    [JsonIgnore]
    public readonly MainFeature FeatureMainType => MainFeature.Order;

    [JsonIgnore]
    public readonly string? FeatureSubType => "purchase-slot";

    public readonly void ExecuteOn(IZoneLocator locator)
    {
        // With no slot left to buy, the board would only log and the new order would replace the last one.
        if (!locator.OrderBoardLogic.HasPremiumSlotPurchasePrice())
        {
            throw new ZoneSimulationException("Can not buy more premium slots.");
        }
        locator.OrderBoardLogic.UnlockOrderSlotByPremium();
        var slots = locator.OrderBoardLogic.GetSlotsAmount();
        var level = locator.LevelXpLogic.Level;
        locator.OrderBoardLogic.CreateNewOrder(slots - 1, level, setCooldownActive: false);
    }
}

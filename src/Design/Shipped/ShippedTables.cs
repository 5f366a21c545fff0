using Brindor.ZoneSimulation.Config.Boat;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Containers;

namespace Brindor.Design.Shipped;

/// <summary>Puts the shipped tables together into one player configuration.</summary>
internal static class ShippedTables
{
    public static ZonePlayerConfig Build() =>
        new()
        {
            OrderRewardsData = new OrderRewardsConfig { RewardConfigs = [] },
            ZoneScriptedOrdersConfig = new ZoneScriptedOrdersConfig
            {
                OrderDependencies = new(),
                SlotPurchasePrice = [],
                OrderConfigs = [],
            },
            ZoneOrderBoardConfig = new ZoneOrderBoardConfig
            {
                TutorialOrders = [],
                OrdersByLevel = [],
            },
            ZoneBoatConfig = new ZoneBoatConfig { ScriptedOrdersByLevel = [] },
            StageMetaConfig = [.. Stages.ShippedStages.Maps.Select(Stages.ShippedStages.Meta)],
        };
}

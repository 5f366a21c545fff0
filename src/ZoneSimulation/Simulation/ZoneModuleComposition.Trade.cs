using Brindor.ZoneSimulation.DataAccess.Catalogue;
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Trader;

namespace Brindor.ZoneSimulation.Simulation;

public static partial class ZoneModuleComposition
{
    /// <summary>The modules of the order board, the boat and the traders.</summary>
    private static void ComposeTrade(
        ZoneSimulation simulation,
        ZoneStateViews views,
        ZoneModules modules
    )
    {
        var player = simulation.ZoneCharacterDataResolver;
        modules.OrderBoardLogic = new ZoneOrderBoardLogic(
            simulation,
            player,
            views.DeletedScriptedOrders,
            views.CompletedOrders,
            views.QueuedScriptedOrders,
            views.OrderSlots
        );
        modules.BoatLogic = new ZoneBoatLogic(simulation, player, views.BoatCrates);
        modules.TraderLogic = new ZoneTraderLogic(simulation, views.TraderPurchases);
    }
}

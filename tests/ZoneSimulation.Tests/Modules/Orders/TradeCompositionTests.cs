/*
 * Checks that a composed zone holds the real order board, boat and trader logic, and that the
 * stage's read view hands out those same instances, so changes made through one role are visible
 * through the other.
 */
using Brindor.ZoneSimulation.Modules.Boat;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.Modules.Trader;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.Tests.Simulation;

namespace Brindor.ZoneSimulation.Tests.Modules.Orders;

public sealed class TradeCompositionTests
{
    [Fact]
    public void The_zone_composes_the_board_boat_and_trader_behind_their_changing_and_read_roles()
    {
        var zone = ComposedZone.Empty(out var player);
        IZoneStageDataProvider stageView = zone;

        // IsType demands the exact class, so a subclass or a fake in its place fails here.
        Assert.IsType<ZoneOrderBoardLogic>(zone.OrderBoardLogic);
        Assert.IsType<ZoneBoatLogic>(zone.BoatLogic);
        Assert.IsType<ZoneTraderLogic>(zone.TraderLogic);
        Assert.Same(zone.OrderBoardLogic, stageView.OrderBoard);
        Assert.Same(zone.BoatLogic, stageView.Boat);
        Assert.Same(zone.TraderLogic, stageView.Trader);
        // The board and the boat work on the player state's own lists.
        player.OrderSlots.Add(default);
        // The slot was added to the player state after composition, so a count of 1 means no copy
        // is used.
        Assert.Equal(1, zone.OrderBoardLogic.GetSlotsAmount());
        Assert.True(zone.BoatLogic.IsBoatCompletelyFilled());
    }
}

/*
 * Tests the slots of the order board: how levels and purchases add them, how they are filled, and
 * how a cooldown runs or is skipped. Each test brings a TradeZone to level one, which gives two
 * slots holding orders 11 and 12, then runs actions or calls the board logic directly. Refusals
 * are checked by taking a snapshot first and comparing it afterwards, so that payments, slots and
 * rotation are covered together.
 */
using Brindor.Foundation.Hosting;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Handlers;
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Processes;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Orders;

public sealed class OrderBoardSlotTests
{
    public OrderBoardSlotTests() => TradeZone.LoadCatalogue();

    /// <summary>
    /// Ids in slot order, so comparing them checks each order's place as well as its presence.
    /// </summary>
    private static uint[] OrderIds(TradeZone zone) =>
        [.. zone.Player.OrderSlots.Select(s => s.OrderConfigData.OrderId.Id)];

    [Fact]
    public void Level_slots_and_bought_slots_are_appended_in_turn_and_filled_at_once()
    {
        var zone = new TradeZone().AtLevelOne();
        Assert.Equal([11u, 12u], OrderIds(zone));
        Assert.Equal(2, zone.Player.OrderUnlockedSlotsByLevel);

        // The first extra slot costs 10 of the 30 and takes order 13, the next in level one's
        // list.
        zone.Run(z => z.HardCurrencyLogic.Add(30));
        zone.Execute(new ZonePurchaseOrderSlotAction());
        Assert.Equal([11u, 12u, 13u], OrderIds(zone));
        Assert.Equal(20, zone.Player.HardCurrency);
        Assert.Equal(1, zone.Player.OrderUnlockedSlotsByPremium);

        // The bought slot keeps its place; level 2 adds one after it and restarts the rotation of its own list.
        zone.PlayerLevel = 2;
        zone.Run(z =>
        {
            z.OrderBoardLogic.UnlockOrderSlotsForLevel(2);
            z.OrderBoardLogic.UpdateOrderboard(2);
        });
        Assert.Equal([11u, 12u, 13u, 21u], OrderIds(zone));
        // One order has been taken from level 2's list, so its rotation stands at 1.
        Assert.Equal(1, zone.Player.GeneratedOrdersLevelBucketIndex);

        zone.PlayerLevel = 3;
        zone.Run(z =>
        {
            z.OrderBoardLogic.UnlockOrderSlotsForLevel(3);
            z.OrderBoardLogic.UpdateOrderboard(3);
        });
        // Level 3 adds no slot: three from levels and one bought remain. The rotation still
        // restarts, and stays at 0 because nothing is drawn from the new list.
        Assert.Equal(4, zone.Player.OrderSlots.Count);
        Assert.Equal(3, zone.Player.OrderUnlockedSlotsByLevel);
        Assert.Equal(0, zone.Player.GeneratedOrdersLevelBucketIndex);
    }

    [Fact]
    public void Slots_are_bought_at_rising_prices_and_a_purchase_without_a_price_or_an_order_changes_nothing()
    {
        // Two bought slots need a fourth order, so 14 is added to level one's list, which
        // otherwise ends at 13.
        var zone = new TradeZone(d =>
            d.ZoneOrderBoardConfig.OrdersByLevel[0]
                .Orders.Add(
                    TradeZone.Order(
                        14,
                        [TradeZone.Item(TradeZone.Juice, 5)],
                        [TradeZone.Item(Key.SoftCurrency, 1)]
                    )
                )
        ).AtLevelOne();
        zone.Run(z => z.HardCurrencyLogic.Add(100));
        zone.Execute(new ZonePurchaseOrderSlotAction());
        zone.Execute(new ZonePurchaseOrderSlotAction());
        // The two slots cost 10 and 20. The 70 left over shows that the third purchase fails for
        // want of a price and not of currency.
        Assert.Equal(70, zone.Player.HardCurrency);
        Assert.Equal([11u, 12u, 13u, 14u], OrderIds(zone));

        var before = zone.Snapshot();
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZonePurchaseOrderSlotAction())
        );
        Assert.Equal("Can not buy more premium slots.", refused.Message);
        Assert.Equal(before, zone.Snapshot());
    }

    [Fact]
    public void The_board_asked_for_a_slot_beyond_its_prices_only_logs_and_changes_nothing()
    {
        // With no prices at all, even the first extra slot is beyond the list. The board is called
        // directly here because the purchase action throws in this case, while the board only
        // logs.
        var zone = new TradeZone(d =>
            d.ZoneScriptedOrdersConfig = d.ZoneScriptedOrdersConfig with { SlotPurchasePrice = [] }
        ).AtLevelOne();
        zone.Run(z => z.HardCurrencyLogic.Add(30));
        var before = zone.Snapshot();
        // Listening starts after the setup, so only errors from the call under test are collected.
        using var errors = new LoggedErrors();

        zone.Run(z => z.OrderBoardLogic.UnlockOrderSlotByPremium());

        Assert.Equal(["BrindorClient_Main: Can not buy more premium slots."], errors.Lines);
        Assert.Equal(before, zone.Snapshot());
    }

    /// <summary>The logger's errors while the test runs.</summary>
    private sealed class LoggedErrors : ICoreLoggerHandlerError, IDisposable
    {
        public LoggedErrors()
        {
            // The scope is begun before the handler is added. Dispose closes whichever scope is
            // current at that point, and does nothing if there is none.
            GameScope.Begin();
            CoreLogger.AddHandler(this);
        }

        public List<string> Lines { get; } = [];

        public void Error(Enum tag, object? message, object? context) =>
            Lines.Add($"{tag}: {message}");

        /// <summary>
        /// Records the message as written, without putting the arguments into its placeholders.
        /// </summary>
        public void ErrorFormat(Enum tag, object? context, string message, params object?[] args) =>
            Lines.Add($"{tag}: {message}");

        public void Dispose() => GameScope.Current?.Dispose();
    }

    [Theory]
    [InlineData(-1)]
    [InlineData(2)]
    public void An_order_for_a_slot_outside_the_board_is_refused_before_anything_changes(int slot)
    {
        var zone = new TradeZone().AtLevelOne();
        var before = zone.Snapshot();

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.OrderBoardLogic.CreateNewOrder(slot, 1, setCooldownActive: false))
        );

        Assert.Equal("Slot id is incorrect " + slot, refused.Message);
        Assert.Equal(before, zone.Snapshot());
    }

    [Fact]
    public void A_slot_is_not_bought_when_no_order_could_fill_it()
    {
        // Three level slots use up orders 11, 12 and 13, leaving none for a bought slot. The 30
        // added below would cover the price, so the refusal comes from the missing order, and the
        // snapshot shows that nothing was paid.
        var zone = new TradeZone(d =>
            d.ZonePlayerLevelConfig[1] = d.ZonePlayerLevelConfig[1] with { OrderSlots = 3 }
        ).AtLevelOne();
        zone.Run(z => z.HardCurrencyLogic.Add(30));
        var before = zone.Snapshot();

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZonePurchaseOrderSlotAction())
        );

        Assert.Equal("Cannot find next order on player level 1", refused.Message);
        Assert.Equal(before, zone.Snapshot());
    }

    [Fact]
    public void A_cooldown_blocks_delivery_until_it_ends_or_is_skipped_for_the_price_of_its_whole_seconds_left()
    {
        var zone = new TradeZone().AtLevelOne();
        zone.Give(TradeZone.Item(TradeZone.Juice, 10));
        zone.Execute(new ZoneOrderDeleteAction { SlotIndex = 0 });
        var board = zone.Simulation.OrderBoardLogic;
        // Order 12 is still on the board, so the deleted 11 is replaced by 13.
        Assert.Equal(13u, zone.Player.OrderSlots[0].OrderConfigData.OrderId.Id);
        // The cooldown lasts 600 seconds and has ended at exactly 600. Slots outside the board
        // report no timer instead of throwing.
        Assert.True(board.IsTimerActive(0, TradeZone.Start.AddSeconds(599)));
        Assert.False(board.IsTimerActive(0, TradeZone.Start.AddSeconds(600)));
        Assert.False(board.IsTimerActive(-1, TradeZone.Start));
        Assert.False(board.IsTimerActive(2, TradeZone.Start));

        // The cooldown belongs to the entity of the order placed under it; the generic skip finds the slot by it.
        var entity = board.GetGeneratedSlotEntityId(0);
        Assert.Equal(13u, entity.Id);
        Assert.Equal(0, board.FindGeneratedSlotIndex(entity));
        Assert.Equal(-1, board.FindGeneratedSlotIndex(new EntityId(99)));

        var ninety = zone.Simulation.HardCurrencyLogic.ConvertToHardCurrency(
            TradeZone.Item(Key.QuestTime, 90),
            isQuestConversion: false
        );
        zone.Run(z => z.HardCurrencyLogic.Add(ninety + 5));
        // At second 509.1 there are 90.9 seconds left, and the part second is dropped, so the
        // price is that of 90. Exactly the 5 added on top remains.
        zone.Run(z => z.OrderBoardLogic.SkipTimer(0, payHardCurrency: true), second: 509.1);
        Assert.Equal(5, zone.Player.HardCurrency);
        // Without the skip the timer would still run here, until second 600.
        Assert.False(board.IsTimerActive(0, TradeZone.Start.AddSeconds(510)));
        Assert.Contains(zone.Events, e => e is ZoneProcessSkippedEvent);
    }

    [Fact]
    public void Skipping_a_cooldown_that_does_not_run_takes_nothing()
    {
        var zone = new TradeZone().AtLevelOne();
        zone.Execute(new ZoneOrderDeleteAction { SlotIndex = 1 });
        zone.Run(z => z.HardCurrencyLogic.Add(50));
        var before = zone.Snapshot();

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.OrderBoardLogic.SkipTimer(1, payHardCurrency: true), second: 600)
        );
        Assert.Equal(before, zone.Snapshot());

        var unknown = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.OrderBoardLogic.SkipTimer(-1, payHardCurrency: true))
        );
        // The message gives the requested slot and the number of slots on the board.
        Assert.Equal("Can not get order slot with id -1 / 2", unknown.Message);
        Assert.Equal(before, zone.Snapshot());
    }

    [Fact]
    public void A_level_whose_new_slots_could_not_be_filled_adds_none()
    {
        // Level 2's list is reduced to one Friendship order, which the board does not use to fill
        // a new slot. Level one's list is unchanged, so the setup still succeeds.
        var zone = new TradeZone(d =>
            d.ZoneOrderBoardConfig.OrdersByLevel[1] = new ZoneOrderBoardLevelConfig
            {
                Orders =
                [
                    TradeZone.Order(
                        25,
                        [TradeZone.Item(TradeZone.Juice, 1)],
                        [TradeZone.Item(Key.FriendshipPoints, 1)],
                        TradeZone.Sawyer,
                        ZoneOrderType.Friendship
                    ),
                ],
            }
        ).AtLevelOne();
        var before = zone.Snapshot();

        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Run(z => z.OrderBoardLogic.UnlockOrderSlotsForLevel(2))
        );

        Assert.Equal("Cannot find next order on player level 2", refused.Message);
        // The new slot must not stay behind empty when no order is found for it.
        Assert.Equal(before, zone.Snapshot());
    }
}

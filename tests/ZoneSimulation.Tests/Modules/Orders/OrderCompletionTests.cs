/*
 * Exercises delivering and deleting orders on the zone's order board, and the board's read
 * methods, through the real modules that TradeZone wires up. Each test builds a fresh zone,
 * usually fills its slots with AtLevelOne, gives the player goods, then executes an action and
 * compares storage, currencies, events and recorded calls. Refusals are checked by taking a
 * Snapshot first and expecting the same string afterwards, so a refused action must leave no
 * partial change. Actions run at a chosen second after TradeZone.Start, which is how the cooldown
 * tests move time.
 */
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.State.Events;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Orders;

public sealed class OrderCompletionTests
{
    /// <summary>
    /// xUnit creates a new instance of the class for each test case, so the catalogue is loaded
    /// before any zone is built.
    /// </summary>
    public OrderCompletionTests() => TradeZone.LoadCatalogue();

    /// <summary>
    /// The reward is boosted in whole numbers and rounds down: 50 with 20 percent gives 50 * 120 /
    /// 100 = 60, and 7 with 50 percent gives 1050 / 100 = 10.
    /// </summary>
    [Theory]
    [InlineData(50, 20, 60)]
    [InlineData(7, 50, 10)]
    public void A_delivery_takes_the_goods_pays_the_boosted_rewards_and_announces_the_configured_ones(
        int configured,
        int percent,
        int paid
    )
    {
        // The replacement keeps id 11 and position 0, so it lands in slot 0. It names Baker
        // because the boost applies only to an order of the same character.
        var zone = new TradeZone(d =>
            d.ZoneOrderBoardConfig.OrdersByLevel[0].Orders[0] = TradeZone.Order(
                11,
                [TradeZone.Item(TradeZone.Juice, 2)],
                [TradeZone.Item(Key.SoftCurrency, configured)],
                TradeZone.Baker
            )
        ).AtLevelOne();
        zone.OrderBoost = (TradeZone.Baker, Key.SoftCurrency, percent);
        zone.Give(TradeZone.Item(TradeZone.Juice, 5));
        // Setup has already published events; clearing them lets the Single checks below count
        // only what the delivery raises.
        zone.Events.Clear();

        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 0 });

        Assert.Equal(3, zone.Held(TradeZone.Juice));
        Assert.Equal(paid, zone.Player.SoftCurrency);
        // The loot event carries the boosted amount that was paid, while the completion event
        // below carries the configured one. Keep the two apart when changing either.
        Assert.Equal(paid, Assert.Single(zone.Events.OfType<ZoneLootCollectedEvent>()).AmountLoot);
        var complete = Assert.Single(zone.Events.OfType<ZoneOrderCompleteEvent>());
        Assert.Equal([new ZoneIntData(Key.SoftCurrency, configured)], complete.BoostedRewards);
        Assert.Contains(
            zone.Calls,
            c =>
                c.StartsWith(
                    "ActionPerformed(QuestActionCompleteOrder, None, EntityId: 804069914, EntityId: 11",
                    StringComparison.Ordinal
                )
        );
        // The next order stands in the slot at once and can be delivered at once.
        Assert.Equal(13u, zone.Player.OrderSlots[0].OrderConfigData.OrderId.Id);
        Assert.DoesNotContain(zone.OrdersOnBoard, o => o.Id == 11);
        // A delivered generated order is not recorded as completed; scripted orders are.
        Assert.Empty(zone.Player.CompletedOrders);
    }

    [Fact]
    public void Missing_goods_refuse_the_delivery_whole_unless_hard_currency_pays_the_shortfall()
    {
        var zone = new TradeZone().AtLevelOne();
        // Order 11 asks for two juices, so exactly one is missing.
        zone.Give(TradeZone.Item(TradeZone.Juice, 1));
        var before = zone.Snapshot();

        Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 0 })
        );
        Assert.Equal(before, zone.Snapshot());

        zone.Run(z => z.HardCurrencyLogic.Add(100));
        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 0, ForHardCurrency = true });
        Assert.Equal(0, zone.Held(TradeZone.Juice));
        // The held juice is used up and only the missing one is bought, at 3 hard currency: 100 -
        // 3 = 97.
        Assert.Equal(97, zone.Player.HardCurrency);
        // No boost is set, so the reward is the configured 50.
        Assert.Equal(50, zone.Player.SoftCurrency);
    }

    [Theory]
    // Slot 1's order is fixed; slot 2 is bought beyond the two the level grants.
    [InlineData(0, "deleted")]
    [InlineData(1, "kept")]
    [InlineData(2, "Incorrect Slot given!")]
    [InlineData(3, "Incorrect Slot given!")]
    [InlineData(-1, "Incorrect Slot given!")]
    public void Only_a_level_slot_with_a_deletable_order_is_cleared_and_refilled_under_a_cooldown(
        int slot,
        string outcome
    )
    {
        // Order 12 fills slot 1. Only its CanBeDeleted flag differs from what the row for slot 0
        // meets, which separates the order's rule from the slot's.
        var zone = new TradeZone(d =>
            d.ZoneOrderBoardConfig.OrdersByLevel[0].Orders[1] = TradeZone.Order(
                12,
                [TradeZone.Item(TradeZone.Juice, 1)],
                [TradeZone.Item(Key.SoftCurrency, 10)]
            ) with
            {
                CanBeDeleted = false,
            }
        ).AtLevelOne();
        // Ten of each good cover any order in the level 1 list, so after the deletion only the
        // cooldown can make the refilled slot undeliverable.
        zone.Give(TradeZone.Item(TradeZone.Juice, 10), TradeZone.Item(TradeZone.Relic, 10));
        // Ten hard currency is exactly the price of the first extra slot.
        zone.Run(z => z.HardCurrencyLogic.Add(10));
        zone.Execute(new ZonePurchaseOrderSlotAction());
        var board = zone.Simulation.OrderBoardLogic;
        Assert.Equal(3, board.GetSlotsAmount());
        // This read judges the slot alone: slot 1 counts as deletable even though its order may
        // not be deleted.
        Assert.Equal(slot is 0 or 1, board.IsSlotDeletable(slot));
        zone.Events.Clear();
        var before = zone.Snapshot();

        // Any outcome but these two is the refusal's message.
        if (outcome is not ("deleted" or "kept"))
        {
            // The bought slot 2 exists but is refused with the same message as 3 and -1, which lie
            // outside the board.
            var refused = Assert.Throws<ZoneSimulationException>(() =>
                zone.Execute(new ZoneOrderDeleteAction { SlotIndex = slot }, second: 100)
            );
            Assert.Equal(outcome, refused.Message);
            Assert.Equal(before, zone.Snapshot());
            return;
        }
        zone.Execute(new ZoneOrderDeleteAction { SlotIndex = slot }, second: 100);
        if (outcome == "kept")
        {
            // Deleting a fixed order does not throw; it leaves state and event count as they were,
            // so a caller gets no error to react to.
            Assert.Equal(before, zone.Snapshot());
            Assert.Empty(zone.Events.OfType<ZoneOrderRemovedFromBoardEvent>());
            return;
        }
        var removed = Assert.Single(zone.Events.OfType<ZoneOrderRemovedFromBoardEvent>());
        Assert.Equal(slot, removed.Slot);
        // The deletion ran at second 100 and the cooldown lasts 600, so the slot opens at exactly
        // 700 and is still closed at 699.
        Assert.False(board.IsOrderFulfillable(slot, TradeZone.Start.AddSeconds(699)));
        Assert.True(board.IsOrderFulfillable(slot, TradeZone.Start.AddSeconds(700)));
    }

    [Fact]
    public void A_cooldown_holds_back_the_delivery_and_leaves_the_board_with_its_order()
    {
        var zone = new TradeZone().AtLevelOne();
        zone.Execute(new ZoneOrderDeleteAction { SlotIndex = 1 }, second: 100);
        var board = zone.Simulation.OrderBoardLogic;
        // Read the process id now: the delivery clears it from the slot, and it is needed
        // afterwards to show that the process itself is gone.
        var cooldown = board.GetSlotData(1).CooldownProcessId;
        // Deleting order 12 brings in order 13, the next in rotation, at once; the cooldown delays
        // its delivery, not its arrival.
        Assert.Equal(13u, board.GetGeneratedSlotEntityId(1).Id);
        // With the one relic that order 13 needs in storage, the running cooldown is the only
        // reason left to refuse.
        zone.Give(TradeZone.Item(TradeZone.Relic, 1));
        var before = zone.Snapshot();

        var early = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 1 }, second: 200)
        );
        Assert.Equal("The cooldown of order slot 1 is running", early.Message);
        Assert.Equal(before, zone.Snapshot());

        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 1 }, second: 700);
        // The timer named the delivered order's entity; nothing of it may stay behind.
        Assert.Equal(ProcessId.Invalid, board.GetSlotData(1).CooldownProcessId);
        Assert.False(zone.Simulation.ProcessLogic.HasProcessData(cooldown));
        Assert.False(board.IsTimerActive(1, TradeZone.Start.AddSeconds(700)));
        // Order 13 has left the board, so looking up its entity gives -1.
        Assert.Equal(-1, board.FindGeneratedSlotIndex(new EntityId(13)));
    }

    [Fact]
    public void Reads_of_a_slot_sum_rewards_per_storage_name_the_producing_buildings_and_count_a_slot_without_stacks_as_deliverable()
    {
        var zone = new TradeZone(d =>
        {
            d.ZoneOrderBoardConfig.OrdersByLevel[0].Orders[1] = TradeZone.Order(
                12,
                [TradeZone.Item(TradeZone.Juice, 1), TradeZone.Item(TradeZone.Relic, 1)],
                [
                    TradeZone.Item(Key.Whistle, 2),
                    TradeZone.Item(Key.SoftCurrency, 10),
                    TradeZone.Item(Key.Coupon, 3),
                ]
            );
        });
        // A default slot holds no order. It is added before AtLevelOne so that the reads below
        // meet a slot without stacks.
        zone.Player.OrderSlots.Add(default);
        var board = zone.Simulation.OrderBoardLogic;
        Assert.True(board.IsOrderFulfillable(0, TradeZone.Start));
        Assert.True(board.IsAnyOrderFulfilled(TradeZone.Start));
        // Slot 1 does not exist yet, and this read throws the list's own range exception, unlike
        // GetBuildingBoostData below with its ZoneSimulationException.
        Assert.Throws<ArgumentOutOfRangeException>(() =>
            board.IsOrderFulfillable(1, TradeZone.Start)
        );
        Assert.Empty(board.GetBuildingBoostData(0));
        Assert.Equal(-1, board.GetOrderIndexWithItemTypeAsReward(Key.Whistle));

        zone.AtLevelOne();
        Assert.Equal(1, board.GetOrderIndexWithItemTypeAsReward(Key.Whistle));
        // Slot 1 pays 2 whistles and 3 coupons, both kept in the silo, so 2 + 3 = 5. Soft currency
        // belongs to no storage and is not counted, and a storage with nothing coming still
        // appears with 0.
        Assert.Equal(
            [new ZoneIntData(Key.Barn, 0), new ZoneIntData(Key.Silo, 5)],
            board.GetStoragesRewardCount(1)
        );
        Assert.Equal(
            [new ZoneIntData(Key.Barn, 0), new ZoneIntData(Key.Silo, 0)],
            board.GetStoragesRewardCount(0)
        );
        var buildings = board.GetBuildingBoostData(1);
        // Juice is made in the sweet shop and relics in the sweet shop and feed mill. The shared
        // building appears once, and the Key.None location in the juice recipe is dropped.
        Assert.Equal([Key.SweetShop, Key.FeedMill], buildings.Keys);
        Assert.All(buildings.Values, b => Assert.Equal([0, 0], b.SkillBoostData.Values));
        Assert.Equal(OrderCategory.Rare, board.GetOrderCategory(1));
        var outside = Assert.Throws<ZoneSimulationException>(() => board.GetBuildingBoostData(3));
        Assert.Equal("Incorrect slot 3 was given", outside.Message);
    }
}

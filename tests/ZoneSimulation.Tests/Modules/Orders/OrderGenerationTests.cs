/*
 * Exercises how the order board picks the order for a free slot: scripted orders first, then the
 * level's list in rotation, with friendship orders subject to extra conditions. Each test shapes
 * the config through the TradeZone constructor, lets AtLevelOne fill the slots, then completes or
 * deletes orders and reads which ids now stand in them. The stored rotation index, the scripted
 * queue and the random generator state live on the player state, so the tests read or set them
 * there.
 */
using Brindor.ZoneSimulation.Actions.Orders;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Containers;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;
using Key = Brindor.ZoneSimulation.Catalogue.ZoneTypeNames.Key;

namespace Brindor.ZoneSimulation.Tests.Modules.Orders;

public sealed class OrderGenerationTests
{
    /// <summary>
    /// These four orders differ only in id and unlock level; WithScripts gives them the
    /// dependencies that decide when each may start.
    /// </summary>
    private static readonly ZoneOrderConfigData First = Scripted(31, 1);
    private static readonly ZoneOrderConfigData AfterFirst = Scripted(32, 1);
    private static readonly ZoneOrderConfigData LaterLevel = Scripted(33, 2);
    private static readonly ZoneOrderConfigData Never = Scripted(34, 1);

    public OrderGenerationTests() => TradeZone.LoadCatalogue();

    /// <summary>
    /// One juice and a small reward keep every scripted order easy to deliver, so only level and
    /// dependencies decide when it appears.
    /// </summary>
    private static ZoneOrderConfigData Scripted(uint id, int level) =>
        TradeZone.Order(
            id,
            [TradeZone.Item(TradeZone.Juice, 1)],
            [TradeZone.Item(Key.SoftCurrency, 5)],
            type: ZoneOrderType.Scriptable,
            unlockLevel: level
        );

    private static void WithScripts(ZonePlayerConfig design)
    {
        // Copying the config with a new TutorialOrders list keeps the cooldown and the level
        // lists, which the test still needs for generated orders.
        design.ZoneOrderBoardConfig = design.ZoneOrderBoardConfig with
        {
            TutorialOrders = [First, AfterFirst, LaterLevel, Never],
        };
        // Order 99 is never completed, yet 32 starts once 31 is delivered: only the first entry of
        // a dependency list is asked for.
        design.ZoneScriptedOrdersConfig.OrderDependencies.Add(
            AfterFirst.OrderId,
            [First.OrderId, new EntityId(99)]
        );
        design.ZoneScriptedOrdersConfig.OrderDependencies.Add(Never.OrderId, []);
    }

    /// <summary>
    /// The order names Sawyer, who must be unlocked for it to be placed; the character it ends up
    /// with is drawn from the unlocked ones.
    /// </summary>
    private static ZoneOrderConfigData Friendly(uint id) =>
        TradeZone.Order(
            id,
            [TradeZone.Item(TradeZone.Juice, 1)],
            [TradeZone.Item(Key.FriendshipPoints, 5)],
            TradeZone.Sawyer,
            ZoneOrderType.Friendship
        );

    /// <summary>
    /// Ids come in slot order, so position in the array is the slot index.
    /// </summary>
    private static uint[] OrderIds(TradeZone zone) =>
        [.. zone.Player.OrderSlots.Select(s => s.OrderConfigData.OrderId.Id)];

    [Fact]
    public void Scripted_orders_wait_for_their_level_and_their_first_dependency_and_leave_the_queue_for_good()
    {
        var zone = new TradeZone(WithScripts).AtLevelOne();
        // The queue is filled once with what level 1 allows; the order with an empty dependency list never starts.
        Assert.Equal([31u, 11u], OrderIds(zone));
        // Order 33 is missing here because it unlocks at level 2 and the queue was filled at level
        // 1.
        Assert.Equal([32u, 34u], zone.Player.QueuedScriptedOrders.Select(o => o.OrderId.Id));

        zone.Give(TradeZone.Item(TradeZone.Juice, 10));
        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 0 });
        // Delivering 31 meets the dependency of 32, which takes the freed slot ahead of generated
        // orders.
        Assert.Equal([32u, 11u], OrderIds(zone));
        Assert.Equal([31u], zone.Player.CompletedOrders.Select(o => o.Id));
        Assert.Equal(1, zone.Simulation.OrderBoardLogic.GetCompletedScriptedOrderAmount());

        // A deleted scripted order goes to its own list and does not return to the queue.
        zone.Execute(new ZoneOrderDeleteAction { SlotIndex = 0 });
        Assert.Equal([32u], zone.Player.DeletedScriptedOrders.Select(o => o.Id));
        Assert.Equal([34u], zone.Player.QueuedScriptedOrders.Select(o => o.OrderId.Id));
        // A queue that still holds an order is not refilled, so the level-2 order waits even at level 2.
        zone.PlayerLevel = 2;
        zone.Give(TradeZone.Item(TradeZone.Juice, 10));
        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 1 });
        Assert.DoesNotContain(33u, OrderIds(zone));
        // The count stays at 1: neither the deleted order 32 nor the generated order 11 adds to
        // it.
        Assert.Equal(1, zone.Simulation.OrderBoardLogic.GetCompletedScriptedOrderAmount());
    }

    [Fact]
    public void Generated_orders_rotate_from_the_stored_index_also_across_orders_that_stand_on_the_board()
    {
        var zone = new TradeZone().AtLevelOne();
        // Set after the slots are filled, since filling them moves the index. A value beyond the
        // list's three entries shows that it is wrapped when read.
        zone.Player.GeneratedOrdersLevelBucketIndex = 5;
        zone.Give(TradeZone.Item(TradeZone.Juice, 10), TradeZone.Item(TradeZone.Relic, 1));

        // 5 mod 3 = 2: the third order, which is not on the board.
        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 1 });
        Assert.Equal([11u, 13u], OrderIds(zone));
        // The index is saved as the chosen position plus one, 2 + 1 = 3, without wrapping, so it
        // may equal the list's length.
        Assert.Equal(3, zone.Player.GeneratedOrdersLevelBucketIndex);

        // From the first: 11 stands on the board, 12 is free again.
        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 1 });
        Assert.Equal([11u, 12u], OrderIds(zone));
        // The search starts at 3 mod 3 = 0, skips 11 and takes 12 at position 1, so 2 is stored.
        Assert.Equal(2, zone.Player.GeneratedOrdersLevelBucketIndex);

        // Levels beyond the table take its last list, at the same index until a level-up resets it.
        zone.PlayerLevel = 7;
        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 1 });
        // The last list is 21 to 24, and stored index 2 points at its third order, 23.
        Assert.Equal(23u, OrderIds(zone)[1]);
    }

    [Fact]
    public void A_friendship_order_gets_a_drawn_character_within_the_board_and_day_limits()
    {
        var zone = new TradeZone(d =>
        {
            // Inserting 15 at position 1 and removing position 3 turns 11, 12, 13 into 11, 15, 12:
            // exactly as many orders as the three slots set below, so none is left over for a
            // refill.
            var orders = d.ZoneOrderBoardConfig.OrdersByLevel[0].Orders;
            orders.Insert(1, Friendly(15));
            orders.RemoveAt(3);
            d.ZonePlayerLevelConfig[1] = d.ZonePlayerLevelConfig[1] with { OrderSlots = 3 };
            d.ZoneFriendshipConfig = d.ZoneFriendshipConfig with { MaxOrder = 3 };
        });
        zone.UnlockedFeatures.Add(Key.FriendshipFeature);
        zone.UnlockedNpcs.AddRange([TradeZone.Baker, TradeZone.Sawyer]);
        // Taken before the board is filled, so that the comparison below shows whether placing the
        // order drew a random number.
        var generator = zone.Player.RngState;
        zone.AtLevelOne();

        Assert.Equal([11u, 15u, 12u], OrderIds(zone));
        var placed = zone.Player.OrderSlots[1].OrderConfigData;
        // The draw may give either unlocked character, so the test checks membership and later
        // uses placed.Npc instead of a fixed name.
        Assert.Contains(placed.Npc, zone.UnlockedNpcs);
        Assert.Equal(ZoneOrderType.Friendship, placed.OrderType);
        Assert.Equal(1, zone.FriendshipOrdersToday);
        Assert.NotEqual(generator, zone.Player.RngState);
        Assert.Equal(OrderCategory.Friendship, zone.Simulation.OrderBoardLogic.GetOrderCategory(1));

        // Its friendship points go to the drawn character, not into storage.
        zone.Give(TradeZone.Item(TradeZone.Juice, 1));
        var before = zone.Snapshot();
        // The day's one friendship order is used up and every other order stands on the board: no order could follow.
        var refused = Assert.Throws<ZoneSimulationException>(() =>
            zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 1 })
        );
        Assert.Equal("Cannot find next order on player level 1", refused.Message);
        Assert.Equal(before, zone.Snapshot());
        // Snapshot does not include this list, so the refusal needs its own check that no points
        // were handed out.
        Assert.Empty(zone.FriendshipGained);

        // Resetting the day's counter allows a friendship order again. The delivered 15 is then
        // the only one not on the board, so it returns to the same slot.
        zone.FriendshipOrdersToday = 0;
        zone.Execute(new ZoneOrderCompleteAction { SlotIndex = 1 });
        Assert.Equal([(placed.Npc, 5)], zone.FriendshipGained);
        Assert.DoesNotContain(zone.Player.StorageContent, s => s.ZoneType == Key.FriendshipPoints);
        Assert.Equal(15u, OrderIds(zone)[1]);
    }

    [Fact]
    public void A_friendship_order_is_passed_over_while_its_own_character_is_locked()
    {
        var zone = new TradeZone(d =>
            d.ZoneOrderBoardConfig.OrdersByLevel[0].Orders.Insert(0, Friendly(15))
        );
        // The feature is unlocked and one character is available, which leaves the locked Sawyer
        // as the reason the order is skipped.
        zone.UnlockedFeatures.Add(Key.FriendshipFeature);
        zone.UnlockedNpcs.Add(TradeZone.Baker);
        var generator = zone.Player.RngState;

        zone.AtLevelOne();

        Assert.Equal([11u, 12u], OrderIds(zone));
        // An order that is passed over must not use up a random number, or later draws would
        // shift.
        Assert.Equal(generator, zone.Player.RngState);
    }

    [Fact]
    public void A_memory_fragment_reward_tells_the_quests_before_the_order_is_announced()
    {
        var zone = new TradeZone(d =>
            d.ZoneOrderBoardConfig.OrdersByLevel[0].Orders[0] = TradeZone.Order(
                11,
                [TradeZone.Item(TradeZone.Juice, 1)],
                [TradeZone.Item(Key.MemoryFragment, 1)]
            )
        ).AtLevelOne();

        // Two orders are placed but only the one paying a memory fragment makes this call; order
        // 12 in slot 1 pays soft currency.
        Assert.Single(
            zone.Calls,
            c =>
                c.StartsWith(
                    "ActionPerformed(QuestActionFriendshipOrderAdded",
                    StringComparison.Ordinal
                )
        );
        Assert.Equal(
            [0, 1],
            zone.Events.OfType<ZoneOrderAddedToBoardEvent>().Select(e => e.SlotIndex)
        );
        Assert.Equal(OrderCategory.Rare, zone.Simulation.OrderBoardLogic.GetOrderCategory(0));
        Assert.Equal(OrderCategory.Regular, zone.Simulation.OrderBoardLogic.GetOrderCategory(1));
        // Level 1 grants two slots, so index 2 lies beyond the board; this read answers Locked
        // instead of throwing.
        Assert.Equal(OrderCategory.Locked, zone.Simulation.OrderBoardLogic.GetOrderCategory(2));
    }
}

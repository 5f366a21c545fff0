/*
 * Picks the next order for a slot and puts it on the board. An OrderPlan copies the slots and the
 * queue and tracks further changes in its own sets, so Choose can fail before the zone has
 * changed. CreateNewOrder runs such a plan, then writes its results back: the refilled queue, the
 * rotation index and the order itself through AddOrderToBoard. Delivery and deletion first run a
 * plan of their own, with Without standing in for the removal, to learn whether a next order
 * exists.
 */
using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Modules.Orders;

public sealed partial class ZoneOrderBoardLogic
{
    /// <summary>
    /// Replaces whatever the slot holds. Choose throws for a bad index or when no order is left,
    /// and it must stay ahead of the writes below so that a failure leaves the board as it was.
    /// </summary>
    public void CreateNewOrder(int slotIndex, int playerLevel, bool setCooldownActive)
    {
        var plan = NewPlan();
        var choice = plan.Choose(slotIndex, playerLevel);
        // The chosen order may be one the plan has just queued on its copy, so the real queue
        // needs these entries before the order is taken off it. They are stored even if none of
        // them can start yet.
        foreach (var queued in plan.Refill)
        {
            _queuedScriptedOrders.Add(queued);
        }
        _orderBoardDataResolver.GeneratedOrdersLevelBucketIndex = plan.BucketIndex;
        var order = choice.Order;
        if (choice.DrawsNpc)
        {
            // The plan makes no random draw, so proving a delivery or deletion beforehand does not
            // shift the random sequence. The list cannot be empty here, because
            // CanAddFriendshipOrder refused the order otherwise.
            var npcs = _locator.FriendshipLogic.GetUnlockedNpcs();
            order.Npc = npcs[_locator.RandomLogic.Roll(0, npcs.Count)];
        }
        if (choice.FromQueue)
        {
            DequeueScriptedOrderAndAddToBoard(slotIndex, order, setCooldownActive);
        }
        else
        {
            AddOrderToBoard(slotIndex, order, setCooldownActive);
        }
    }

    /// <summary>Boards the queued scripted order, then takes it off the queue.</summary>
    private void DequeueScriptedOrderAndAddToBoard(
        int slotIndex,
        ZoneOrderConfigData order,
        bool setCooldownActive
    )
    {
        AddOrderToBoard(slotIndex, order, setCooldownActive);
        _queuedScriptedOrders.Remove(order);
    }

    /// <summary>
    /// An index outside the board counts as locked instead of throwing. The friendship type wins
    /// over the rewards; otherwise one reward that is neither a user resource nor friendship points
    /// makes the order rare, and an order without rewards is regular.
    /// </summary>
    public OrderCategory GetOrderCategory(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= _orderSlots.Count)
        {
            return OrderCategory.Locked;
        }
        var order = _orderSlots[slotIndex].OrderConfigData;
        if (order.OrderType == ZoneOrderType.Friendship)
        {
            return OrderCategory.Friendship;
        }
        foreach (var reward in order.Reward ?? [])
        {
            if (
                !reward.ZoneType.IsInGroup(ZoneTypeNames.Group.UserResources)
                && reward.ZoneType != ZoneTypeNames.Key.FriendshipPoints
            )
            {
                return OrderCategory.Rare;
            }
        }
        return OrderCategory.Regular;
    }

    private void AddOrderToBoard(int slotIndex, ZoneOrderConfigData order, bool setCooldownActive)
    {
        // The slot and the order's entity must exist before the cooldown is set, since the timer
        // names that entity.
        SetOrderBoardSlot(slotIndex, order);
        _locator.EntityManager.CreateOrder(order.OrderId);
        // The reward decides this, not the order type: any order that pays a memory fragment
        // reports the quest action.
        if (order.Reward?.Exists(r => r.ZoneType == ZoneTypeNames.Key.MemoryFragment) == true)
        {
            _locator.Quests.ActionPerformed(
                ZoneTypeNames.Key.QuestActionFriendshipOrderAdded,
                ZoneTypeNames.Key.None,
                EntityId.Invalid,
                order.OrderId,
                1
            );
        }
        // Advances the daily count that later plans compare with the limit; a plan only counts on
        // its own copy.
        if (order.OrderType == ZoneOrderType.Friendship)
        {
            _locator.FriendshipLogic.IncreaseDailyLimitCounter(
                _locator.GetCurrentActionExecutionTime()
            );
        }
        if (setCooldownActive)
        {
            SetCooldown(
                slotIndex,
                TimeSpan.FromSeconds(_locator.GameDesign.ZoneOrderBoardConfig.CooldownSeconds)
            );
        }
        // Published last, so that subscribers find the slot, the entity and any cooldown already
        // in place.
        _locator.MessageHub.Publish(new ZoneOrderAddedToBoardEvent(order, slotIndex));
    }

    /// <summary>A plan over the board as it stands, with <paramref name="extraSlots"/> empty slots appended.</summary>
    private OrderPlan NewPlan(int extraSlots = 0, int? bucketIndex = null) =>
        new(
            this,
            extraSlots,
            bucketIndex ?? _orderBoardDataResolver.GeneratedOrdersLevelBucketIndex
        );

    /// <summary>The order chosen for a slot; a friendship order still lacks its drawn character.</summary>
    private readonly record struct OrderChoice(
        ZoneOrderConfigData Order,
        bool FromQueue,
        bool DrawsNpc
    );

    /// <summary>
    /// Chooses the orders for slots on a copy of what the choice reads and changes: the slots' orders, the queue of
    /// scripted orders, the rotation index, the orders on the board and the day's friendship orders. Nothing in the
    /// zone changes, so a plan can prove that a sequence of placements will succeed before the first change.
    /// </summary>
    private sealed class OrderPlan
    {
        private readonly ZoneOrderBoardLogic _board;
        private readonly List<ZoneOrderConfigData> _slots;
        private readonly List<ZoneOrderConfigData> _queue;
        /// <summary>
        /// Ids whose entity the plan treats as gone although the zone may still hold it. An id is
        /// never in this set and in _placed at once: Without and Choose move it from one to the
        /// other.
        /// </summary>
        private readonly HashSet<uint> _removed = [];
        private readonly HashSet<uint> _placed = [];
        /// <summary>
        /// Scripted orders delivered within the plan. They satisfy dependencies before the zone has
        /// recorded the delivery, so a delivered order can be followed at once by the one that
        /// waits for it.
        /// </summary>
        private readonly HashSet<uint> _completed = [];
        private readonly HashSet<uint> _deleted = [];
        /// <summary>
        /// The day's friendship orders as the plan counts them, or -1 until the plan places one;
        /// until then the zone's counter is read.
        /// </summary>
        private int _friendshipOrdersToday;

        public OrderPlan(ZoneOrderBoardLogic board, int extraSlots, int bucketIndex)
        {
            _board = board;
            _slots = board._orderSlots.ConvertAll(s => s.OrderConfigData);
            // The appended slots hold no order, which lets Choose accept indexes just past the
            // present board.
            _slots.AddRange(Enumerable.Repeat(default(ZoneOrderConfigData), extraSlots));
            _queue = [.. board._queuedScriptedOrders.GetAll()];
            BucketIndex = bucketIndex;
            _friendshipOrdersToday = -1;
        }

        /// <summary>Scripted orders that the choice moved from the design into the queue, in queue order.</summary>
        public List<ZoneOrderConfigData> Refill { get; } = [];

        /// <summary>
        /// Where the next scan of the level's orders starts. It may equal the row's length, or
        /// exceed it after a change of row; the scan wraps it.
        /// </summary>
        public int BucketIndex { get; private set; }

        /// <summary>Plans the removal of an order's entity, as a delivery or deletion does before the next order.</summary>
        public OrderPlan Without(ZoneOrderConfigData order, bool completed)
        {
            // Only the entity is planned away. The slot's copy keeps the order until Choose
            // overwrites it, so the limit on orders with a character still counts it.
            _removed.Add(order.OrderId.Id);
            _placed.Remove(order.OrderId.Id);
            if (order.OrderType == ZoneOrderType.Scriptable)
            {
                (completed ? _completed : _deleted).Add(order.OrderId.Id);
            }
            return this;
        }

        public OrderChoice Choose(int slotIndex, int playerLevel)
        {
            if (slotIndex < 0 || slotIndex >= _slots.Count)
            {
                throw new ZoneSimulationException(
                    "Slot id is incorrect " + slotIndex.ToString(CultureInfo.InvariantCulture)
                );
            }
            // Scripted orders go ahead of the level's rotation, which is used, and advanced, only
            // when no queued order can start.
            var choice = TryToAddScriptedOrder(playerLevel) ?? GetNextOrderFromConfig(playerLevel);
            // A friendship order keeps its configured character here: whichever is drawn, the slot then holds an
            // order with a character, which is all the later choices of the plan ask.
            var placed = choice.Order;
            if (choice.DrawsNpc)
            {
                _friendshipOrdersToday = FriendshipOrdersToday() + 1;
            }
            if (choice.FromQueue)
            {
                _queue.Remove(choice.Order);
            }
            _slots[slotIndex] = placed;
            _placed.Add(placed.OrderId.Id);
            _removed.Remove(placed.OrderId.Id);
            return choice;
        }

        /// <summary>The first queued scripted order that may start, once an empty queue is refilled for the level.</summary>
        private OrderChoice? TryToAddScriptedOrder(int playerLevel)
        {
            // A queue that still holds a blocked order is not refilled, so scripted orders
            // unlocked since then wait until it is empty.
            if (_queue.Count == 0)
            {
                FillInScriptedOrdersForLevel(playerLevel);
            }
            return GetIndexOfQueuedScriptedOrderWhichCanBeStarted() is { } queued
                ? new OrderChoice(queued, FromQueue: true, DrawsNpc: false)
                : null;
        }

        /// <summary>Queues the design's scripted orders up to the level that were never boarded, done or deleted.</summary>
        private void FillInScriptedOrdersForLevel(int level)
        {
            foreach (
                var order in _board._locator.GameDesign.ZoneOrderBoardConfig.TutorialOrders ?? []
            )
            {
                if (
                    order.OrderType == ZoneOrderType.Scriptable
                    && !IsOrderAlreadyConsidered(order)
                    && order.OrderUnlockLevel <= level
                )
                {
                    _queue.Add(order);
                    Refill.Add(order);
                }
            }
        }

        /// <summary>The first queued scripted order with no dependency, or whose dependency is completed.</summary>
        private ZoneOrderConfigData? GetIndexOfQueuedScriptedOrderWhichCanBeStarted()
        {
            var dependencies = _board
                ._locator
                .GameDesign
                .ZoneScriptedOrdersConfig
                .OrderDependencies
                ?.Dictionary;
            foreach (var queued in _queue)
            {
                if (queued.OrderType != ZoneOrderType.Scriptable)
                {
                    continue;
                }
                // Only the first entry of a dependency list is checked, and a listed order whose
                // list is empty keeps waiting.
                if (
                    dependencies is null
                    || !dependencies.TryGetValue(queued.OrderId, out var after)
                    || (after.Length > 0 && IsCompleted(after[0]))
                )
                {
                    return queued;
                }
            }
            return null;
        }

        private OrderChoice GetNextOrderFromConfig(int playerLevel)
        {
            var table = _board._locator.GameDesign.ZoneOrderBoardConfig.OrdersByLevel ?? [];
            if (table.Count == 0)
            {
                throw new ZoneSimulationException("The order board has no orders by level");
            }
            // Levels outside the table use its nearest row: with 10 rows, level 12 reads row 10
            // and level 0 reads row 1.
            var row = Math.Clamp(playerLevel, 1, table.Count);
            var orders = table[row - 1].Orders ?? [];
            for (var visit = 0; visit < orders.Count; visit++)
            {
                // Wraps any index into the row, negative ones included: with 5 orders, 5 gives 0
                // and -2 gives 3.
                var i = ((BucketIndex % orders.Count) + orders.Count) % orders.Count;
                var order = orders[i];
                // Moved on before the checks, so skipped orders also lose their turn and the loop
                // visits each position at most once.
                BucketIndex = i + 1;
                // An order still on the board is passed over, as its id already has an entity.
                if (HasEntity(order.OrderId))
                {
                    continue;
                }
                if (order.OrderType != ZoneOrderType.Friendship)
                {
                    return new OrderChoice(order, FromQueue: false, DrawsNpc: false);
                }
                if (CanAddFriendshipOrder(order))
                {
                    return new OrderChoice(order, FromQueue: false, DrawsNpc: true);
                }
            }
            // Reached when the row is empty or each of its orders is on the board or barred by the
            // friendship rules. The message gives the clamped row, which can differ from the
            // player's level.
            throw new ZoneSimulationException(
                "Cannot find next order on player level "
                    + row.ToString(CultureInfo.InvariantCulture)
            );
        }

        private bool CanAddFriendshipOrder(ZoneOrderConfigData order)
        {
            var locator = _board._locator;
            if (!locator.UnlockLogic.IsFeatureUnlocked(ZoneTypeNames.Key.FriendshipFeature))
            {
                return false;
            }
            // The configured character must be unlocked for the order to qualify, even though the
            // one finally shown is drawn from all unlocked characters.
            var npcs = locator.FriendshipLogic.GetUnlockedNpcs();
            if (npcs.Count == 0 || !npcs.Contains(order.Npc))
            {
                return false;
            }
            // Counts orders of any type that name a character, including the one still held by the
            // slot being filled.
            var withCharacter = _slots.Count(s =>
                s.OrderId.IsValid && s.Npc != ZoneTypeNames.Key.None
            );
            var friendship = locator.GameDesign.ZoneFriendshipConfig;
            // Both limits are strict: with a MaxOrder of 3, a new order is allowed while two slots
            // hold a character, not three.
            return withCharacter < friendship.MaxOrder
                && FriendshipOrdersToday() < friendship.DailyOrderLimit;
        }

        private int FriendshipOrdersToday() =>
            _friendshipOrdersToday >= 0
                ? _friendshipOrdersToday
                : _board._locator.FriendshipLogic.GetDailyLimitCounter(
                    _board._locator.GetCurrentActionExecutionTime()
                );

        /// <summary>
        /// Checks the plan's own changes along with the zone's records, so a refill cannot bring
        /// back an order that this plan has just delivered, deleted or placed.
        /// </summary>
        private bool IsOrderAlreadyConsidered(ZoneOrderConfigData order) =>
            IsCompleted(order.OrderId)
            || _deleted.Contains(order.OrderId.Id)
            || _board._deletedScriptedOrders.Contains(order.OrderId)
            || _queue.Contains(order)
            || IsScriptedOrderOnBoard(order.OrderId);

        private bool IsScriptedOrderOnBoard(EntityId orderId) =>
            _slots.Exists(s => s.OrderId == orderId);

        private bool IsCompleted(EntityId order) =>
            _completed.Contains(order.Id) || _board._completedOrders.Contains(order);

        /// <summary>
        /// The plan's changes override the zone: a placed id exists before its entity is created,
        /// and a removed id is free before its entity is gone.
        /// </summary>
        private bool HasEntity(EntityId order) =>
            _placed.Contains(order.Id)
            || (!_removed.Contains(order.Id) && _board._locator.EntityManager.HasOrder(order));
    }
}

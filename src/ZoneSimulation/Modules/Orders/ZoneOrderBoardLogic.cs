/*
 * Runs the board as a list of slots, where a slot's position is its index and its cooldown is a
 * timed process kept by the process logic. Growing the board, by level or by purchase, first picks
 * an order for each slot that will need one, and only then takes payment and appends slots.
 * Cooldowns are started by giving a slot a fresh process and starting it at the executing action's
 * time, and skipped through that same process. The slot list and the counters behind the data
 * resolver are the shared state, so list and counters must move together.
 */
using System.Globalization;
using Brindor.Foundation.Logging;
using Brindor.Foundation.Logging.Tags;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.DataAccess;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Player;
using Brindor.ZoneSimulation.Simulation;
using Brindor.ZoneSimulation.State;
using Brindor.ZoneSimulation.Utils;

namespace Brindor.ZoneSimulation.Modules.Orders;

/// <summary>
/// The order board: slots granted by level or bought, each holding one order and a cooldown; orders chosen from
/// scripted and generated lists, delivered for rewards or thrown away.
/// </summary>
/// <remarks>
/// Keeps no state of its own. Every operation that changes the board first works out, without changing anything,
/// the orders it and its caller's follow-up will place, so a refusal leaves the zone as it was.
/// </remarks>
public sealed partial class ZoneOrderBoardLogic(
    IZoneLocator locator,
    IOrderBoardDataResolver orderBoardDataResolver,
    IZoneSetWriteAccess<EntityId> deletedScriptedOrders,
    IZoneSetWriteAccess<EntityId> completedOrders,
    IZoneSetWriteAccess<ZoneOrderConfigData> queuedScriptedOrders,
    List<ZoneOrderBoardSlotState> orderSlots
) : IZoneOrderBoardLogic
{
    private readonly IZoneLocator _locator = locator;
    private readonly IOrderBoardDataResolver _orderBoardDataResolver = orderBoardDataResolver;
    private readonly IZoneSetWriteAccess<EntityId> _deletedScriptedOrders = deletedScriptedOrders;
    private readonly IZoneSetWriteAccess<EntityId> _completedOrders = completedOrders;
    private readonly IZoneSetWriteAccess<ZoneOrderConfigData> _queuedScriptedOrders =
        queuedScriptedOrders;
    /// <summary>
    /// The position in this list is the slot index callers pass; new slots are appended, so
    /// existing indexes keep their meaning.
    /// </summary>
    private readonly List<ZoneOrderBoardSlotState> _orderSlots = orderSlots;

    public int GetSlotsAmount() => _orderSlots.Count;

    public ZoneOrderBoardSlotState GetSlotData(int index)
    {
        ValidateSlotIndex(index);
        return _orderSlots[index];
    }

    /// <summary>
    /// The number of slots already bought doubles as the index of the next price. With prices 10,
    /// 20, 30 this is true after two purchases and false after three; with no price list
    /// configured, nothing is for sale.
    /// </summary>
    public bool HasPremiumSlotPurchasePrice() =>
        _orderBoardDataResolver.OrderUnlockedSlotsByPremium < SlotPrices.Count;

    public int GetPremiumSlotPurchasePrice()
    {
        var bought = _orderBoardDataResolver.OrderUnlockedSlotsByPremium;
        if (bought < 0 || bought >= SlotPrices.Count)
        {
            throw new ZoneSimulationException("Can not buy more premium slots.");
        }
        return SlotPrices[bought];
    }

    /// <summary>
    /// An index outside the board gives false here instead of the exception that ValidateSlotIndex
    /// throws, and a process without a record counts as not running.
    /// </summary>
    public bool IsTimerActive(int slotIndex, DateTime time) =>
        slotIndex >= 0
        && slotIndex < _orderSlots.Count
        && _locator.ProcessLogic.IsRunning(_orderSlots[slotIndex].CooldownProcessId, time);

    public int FindGeneratedSlotIndex(EntityId slotEntityId)
    {
        for (var i = 0; i < _orderSlots.Count; i++)
        {
            var process = _orderSlots[i].CooldownProcessId;
            // Slots without a process are passed over before the lookup, because GetEntityId needs
            // an existing process record.
            if (
                process != ProcessId.Invalid
                && _locator.ProcessLogic.GetEntityId(process) == slotEntityId
            )
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>
    /// Inverse of FindGeneratedSlotIndex. The slot must already have a cooldown process, since its
    /// id goes straight to the lookup.
    /// </summary>
    public EntityId GetGeneratedSlotEntityId(int slotIndex)
    {
        ValidateSlotIndex(slotIndex);
        return _locator.ProcessLogic.GetEntityId(_orderSlots[slotIndex].CooldownProcessId);
    }

    public void UnlockOrderSlotsForLevel(int newPlayerLevel)
    {
        var levels = _locator.GameDesign.PlayerLevels;
        var previous = levels.TryGet(newPlayerLevel - 1)?.OrderSlots ?? 0;
        var row = levels.Get(newPlayerLevel);
        // Rows hold totals, so the gain is the difference: 3 slots at the previous level and 5 at
        // this one add 2. A missing previous row counts as 0, and a lower total adds none rather
        // than removing slots.
        var added = Math.Max(0, row.OrderSlots - previous);
        // The level-up refills every empty slot right after; make sure it can before the first slot is added.
        var plan = NewPlan(extraSlots: added, bucketIndex: 0);
        // The count includes slots not yet in the list, so their future indexes are planned
        // together with the existing empty ones.
        foreach (var empty in EmptySlots(_orderSlots.Count + added))
        {
            plan.Choose(empty, newPlayerLevel);
        }
        for (var i = 0; i < added; i++)
        {
            _orderSlots.Add(default);
        }
        UpdateOrderBoardData(row);
    }

    /// <summary>
    /// Stores the total from the level row, not the number just added.
    /// </summary>
    private void UpdateOrderBoardData(ZonePlayerLevelConfig row) =>
        _orderBoardDataResolver.OrderUnlockedSlotsByLevel = row.OrderSlots;

    /// <remarks>With no slot left to buy it only logs; the purchase action refuses such a purchase before it gets here.</remarks>
    public void UnlockOrderSlotByPremium()
    {
        if (!HasPremiumSlotPurchasePrice())
        {
            CoreLogger.Error(
                BrindorClientLoggerCategory.BrindorClient_Main,
                "Can not buy more premium slots.",
                null
            );
            return;
        }
        // Read before the counter rises, because the counter selects the price.
        var price = GetPremiumSlotPurchasePrice();
        // The purchase fills the new slot at once; an order must be there for it.
        NewPlan(extraSlots: 1).Choose(_orderSlots.Count, _locator.LevelXpLogic.Level);
        _locator.HardCurrencyLogic.Deduct(price);
        _orderSlots.Add(default);
        _orderBoardDataResolver.OrderUnlockedSlotsByPremium++;
    }

    public void UpdateOrderboard(int playerLevel)
    {
        var plan = NewPlan(bucketIndex: 0);
        // Taken once, so that the checking loop and the filling loop walk the same slots even
        // though filling changes which ones are empty.
        var empty = EmptySlots(_orderSlots.Count);
        foreach (var slot in empty)
        {
            plan.Choose(slot, playerLevel);
        }
        // The plan above was made for bucket index 0, so the stored index must be 0 before the
        // orders are created.
        _orderBoardDataResolver.GeneratedOrdersLevelBucketIndex = 0;
        foreach (var slot in empty)
        {
            CreateNewOrder(slot, playerLevel, setCooldownActive: false);
        }
    }

    public void SkipTimer(int slotIndex, bool payHardCurrency)
    {
        ValidateSlotIndex(slotIndex);
        var now = _locator.GetCurrentActionExecutionTime();
        var process = _orderSlots[slotIndex].CooldownProcessId;
        // Checked before paying: a skip of a cooldown that has ended would keep the payment.
        if (!_locator.ProcessLogic.IsRunning(process, now))
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The cooldown of order slot {0} is not running",
                    slotIndex
                )
            );
        }
        if (payHardCurrency)
        {
            // The running check above guarantees that the end lies after now, so the time paid for
            // is positive.
            var seconds = _locator
                .ProcessLogic.GetTimeUntilProcessFinished(process, now)
                .GetTotalSeconds();
            _locator.HardCurrencyLogic.PayWithHardCurrency(ZoneTypeNames.Key.QuestTime, seconds);
        }
        _locator.ProcessLogic.Skip(process);
    }

    private List<int> SlotPrices =>
        _locator.GameDesign.ZoneScriptedOrdersConfig.SlotPurchasePrice ?? [];

    private void ValidateSlotIndex(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= _orderSlots.Count)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Can not get order slot with id {0} / {1}",
                    slotIndex,
                    _orderSlots.Count
                )
            );
        }
    }

    /// <summary>
    /// Indexing the list yields a copy of the slot, so the change is lost unless written back. The
    /// slot's cooldown process is kept.
    /// </summary>
    private void SetOrderBoardSlot(int slotIndex, ZoneOrderConfigData order)
    {
        var slot = _orderSlots[slotIndex];
        slot.OrderConfigData = order;
        _orderSlots[slotIndex] = slot;
    }

    /// <summary>
    /// Each call creates a new process owned by the order's id; it has no run until SetCooldown
    /// starts it.
    /// </summary>
    private ZoneOrderBoardSlotState GetSlotDataForSkipTimer(ZoneOrderConfigData order) =>
        new()
        {
            OrderConfigData = order,
            CooldownProcessId = _locator.EntityManager.CreateProcess(
                order.OrderId,
                EntityIdConstants.HomeStage
            ),
        };

    /// <summary>
    /// Keeps the slot's order but replaces its process id, so an id read from the slot earlier no
    /// longer refers to its current cooldown.
    /// </summary>
    private void SetCooldown(int slotIndex, TimeSpan duration)
    {
        var slot = GetSlotDataForSkipTimer(_orderSlots[slotIndex].OrderConfigData);
        _orderSlots[slotIndex] = slot;
        _locator.ProcessLogic.Start(
            slot.CooldownProcessId,
            _locator.GetCurrentActionExecutionTime(),
            duration
        );
    }

    /// <summary>The slots, among the first <paramref name="count"/>, that never held an order.</summary>
    private List<int> EmptySlots(int count)
    {
        var empty = new List<int>();
        for (var i = 0; i < count; i++)
        {
            // A slot appended as default has null Stacks, which marks it as empty. Indexes past
            // the end count as empty too: with 3 filled slots and a count of 5, the result is 3
            // and 4.
            if (i >= _orderSlots.Count || _orderSlots[i].OrderConfigData.Stacks is null)
            {
                empty.Add(i);
            }
        }
        return empty;
    }
}

using System.Globalization;
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Orders;

public sealed partial class ZoneOrderBoardLogic
{
    public void CompleteOrder(int slotIndex, bool forHardCurrency)
    {
        ValidateSlotIndex(slotIndex);
        var order = _orderSlots[slotIndex].OrderConfigData;
        if (order.Stacks is null)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Order slot {0} holds no order",
                    slotIndex
                )
            );
        }
        // A running cooldown would end with the order's entity, and the next order would be free of it.
        if (IsTimerActive(slotIndex, _locator.GetCurrentActionExecutionTime()))
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "The cooldown of order slot {0} is running",
                    slotIndex
                )
            );
        }
        var rewards = new List<ZoneIntData>(order.Reward ?? []);
        var granted = BoostedRewards(rewards, order.Npc);
        // The delivery is followed at once by the next order in this slot: prove there is one first.
        NewPlan().Without(order, completed: true).Choose(slotIndex, _locator.LevelXpLogic.Level);
        _locator.ItemLogic.Deduct(order.Stacks, forHardCurrency);
        ApplyRewards(granted, order.Npc);
        if (order.OrderType == ZoneOrderType.Scriptable)
        {
            _completedOrders.Add(order.OrderId);
        }
        _locator.Quests.ActionPerformed(
            ZoneTypeNames.Key.QuestActionCompleteOrder,
            ZoneTypeNames.Key.None,
            _locator.LocationLogic.CurrentStage,
            order.OrderId,
            1
        );
        _locator.MessageHub.Publish(new ZoneOrderCompleteEvent(order, rewards));
        RemoveOrderEntity(slotIndex, order);
    }

    public void DeleteOrder(int slotIndex)
    {
        if (RemoveOrderFromBoard(slotIndex))
        {
            CreateNewOrder(slotIndex, _locator.LevelXpLogic.Level, setCooldownActive: true);
        }
    }

    /// <summary>Takes the slot's order off the board, unless it cannot be deleted; the slot keeps its place.</summary>
    private bool RemoveOrderFromBoard(int slotIndex)
    {
        if (!IsSlotDeletable(slotIndex))
        {
            throw new ZoneSimulationException("Incorrect Slot given!");
        }
        var order = _orderSlots[slotIndex].OrderConfigData;
        if (!order.CanBeDeleted)
        {
            return false;
        }
        // The deletion is followed at once by the next order in this slot: prove there is one first.
        NewPlan().Without(order, completed: false).Choose(slotIndex, _locator.LevelXpLogic.Level);
        if (order.OrderType == ZoneOrderType.Scriptable)
        {
            _deletedScriptedOrders.Add(order.OrderId);
        }
        _locator.MessageHub.Publish(new ZoneOrderRemovedFromBoardEvent(order, slotIndex));
        RemoveOrderEntity(slotIndex, order);
        return true;
    }

    /// <summary>
    /// Whether the slot's order can be delivered at <paramref name="time"/>: its cooldown is over and the player
    /// holds every stack. An order that asks for nothing can always be delivered.
    /// </summary>
    public bool IsOrderFulfillable(int slotIndex, DateTime time)
    {
        var slot = _orderSlots[slotIndex];
        if (_locator.ProcessLogic.IsRunning(slot.CooldownProcessId, time))
        {
            return false;
        }
        if (slot.OrderConfigData.Stacks is not { } stacks)
        {
            return true;
        }
        var enough = true;
        foreach (var stack in stacks)
        {
            enough &= _locator.ItemLogic.GetAmount(stack.ZoneType, time) >= stack.Value;
        }
        return enough;
    }

    public bool IsAnyOrderFulfilled(DateTime time)
    {
        for (var i = 0; i < _orderSlots.Count; i++)
        {
            if (IsOrderFulfillable(i, time))
            {
                return true;
            }
        }
        return false;
    }

    public int GetOrderIndexWithItemTypeAsReward(ZoneTypeNames.Key zoneType) =>
        _orderSlots.FindIndex(s =>
            s.OrderConfigData.Reward?.Exists(r => r.ZoneType == zoneType) == true
        );

    public ZoneIntData[] GetStoragesRewardCount(int slotIndex)
    {
        var storages = ZoneKeyLookUp.GetZoneTypes(ZoneTypeNames.Group.Storage);
        var rewards = GetSlotData(slotIndex).OrderConfigData.Reward ?? [];
        var counts = new ZoneIntData[storages.Count];
        for (var s = 0; s < storages.Count; s++)
        {
            var sum = 0;
            foreach (var reward in rewards)
            {
                if (
                    reward.ZoneType != ZoneTypeNames.Key.None
                    && !reward.ZoneType.IsInGroup(ZoneTypeNames.Group.UserResources)
                    && _locator.GameDesign.StorageItem.Get(reward.ZoneType).StorageBuilding
                        == storages[s]
                )
                {
                    sum += reward.Value;
                }
            }
            counts[s] = new ZoneIntData(storages[s], sum);
        }
        return counts;
    }

    public Dictionary<ZoneTypeNames.Key, BoostData> GetBuildingBoostData(int slotIndex)
    {
        if (slotIndex < 0 || slotIndex >= _orderSlots.Count)
        {
            throw new ZoneSimulationException(
                string.Format(
                    CultureInfo.InvariantCulture,
                    "Incorrect slot {0} was given",
                    slotIndex
                )
            );
        }
        var buildings = new Dictionary<ZoneTypeNames.Key, BoostData>();
        foreach (var stack in _orderSlots[slotIndex].OrderConfigData.Stacks ?? [])
        {
            foreach (
                var building in _locator.GameDesign.Recipes.Get(stack.ZoneType).ProductionLocations
            )
            {
                if (building == ZoneTypeNames.Key.None || buildings.ContainsKey(building))
                {
                    continue;
                }
                buildings[building] = new BoostData
                {
                    SkillBoostData = new Dictionary<ZoneTypeNames.Key, int>
                    {
                        [ZoneTypeNames.Key.SoftCurrency] = 0,
                        [ZoneTypeNames.Key.CharacterXp] = 0,
                    },
                };
            }
        }
        return buildings;
    }

    /// <summary>Only the slots the level grants can be cleared; one bought beyond them keeps its order.</summary>
    public bool IsSlotDeletable(int slotIndex) =>
        slotIndex >= 0 && slotIndex < _orderBoardDataResolver.OrderUnlockedSlotsByLevel;

    public int GetCompletedScriptedOrderAmount() => _completedOrders.GetAll().Count;

    /// <summary>Takes an order off the board, with the slot's cooldown timer, which names the order's entity.</summary>
    /// <remarks>
    /// A timer left behind would outlive its entity: reading it then fails, and once the order comes back to the
    /// board the old timer would be taken for the new one's.
    /// </remarks>
    private void RemoveOrderEntity(int slotIndex, ZoneOrderConfigData order)
    {
        var slot = _orderSlots[slotIndex];
        if (slot.CooldownProcessId != ProcessId.Invalid)
        {
            if (_locator.ProcessLogic.HasProcessData(slot.CooldownProcessId))
            {
                _locator.EntityManager.RemoveProcess(slot.CooldownProcessId);
            }
            slot.CooldownProcessId = ProcessId.Invalid;
            _orderSlots[slotIndex] = slot;
        }
        _locator.EntityManager.RemoveOrder(order.OrderId);
    }

    /// <summary>The amounts an order pays, after the order-reward boosts of its character.</summary>
    private List<ZoneIntData> BoostedRewards(List<ZoneIntData> rewards, ZoneTypeNames.Key npc)
    {
        var now = _locator.GetCurrentActionExecutionTime();
        var granted = new List<ZoneIntData>(rewards.Count);
        foreach (var reward in rewards)
        {
            var amount = _locator.BoostLogic.GetBoostedOrderRewardAmount(
                npc,
                reward.ZoneType,
                reward.Value,
                now
            );
            // Paid below 1, a reward would be stored before its loot event refuses it.
            if (amount < 1)
            {
                throw new ZoneSimulationException(
                    $"The order reward {reward} would pay {amount.ToString(CultureInfo.InvariantCulture)}"
                );
            }
            granted.Add(new ZoneIntData(reward.ZoneType, amount));
        }
        return granted;
    }

    private void ApplyRewards(List<ZoneIntData> granted, ZoneTypeNames.Key npc)
    {
        foreach (var reward in granted)
        {
            if (reward.ZoneType == ZoneTypeNames.Key.FriendshipPoints)
            {
                _locator.FriendshipLogic.GainFriendshipPoint(npc, reward.Value);
            }
            else
            {
                _locator.ItemLogic.Add(reward);
            }
            _locator.MessageHub.Publish(
                new ZoneLootCollectedEvent(EntityId.Invalid, reward.ZoneType, reward.Value)
            );
        }
    }
}

using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Orders;

/// <summary>Reads the order board's slots, their orders, timers and rewards.</summary>
public interface IZoneOrderBoardDataProvider
{
    /// <summary>The slot index, or -1.</summary>
    int GetOrderIndexWithItemTypeAsReward(ZoneTypeNames.Key zoneType);

    /// <summary>The slot index, or -1.</summary>
    int FindGeneratedSlotIndex(EntityId slotEntityId);

    EntityId GetGeneratedSlotEntityId(int slotIndex);

    bool IsOrderFulfillable(int slotIndex, DateTime time);

    bool IsAnyOrderFulfilled(DateTime time);

    bool IsTimerActive(int slotIndex, DateTime time);

    /// <summary>Whether the slot's order may be thrown away: the slot is one the level grants.</summary>
    bool IsSlotDeletable(int slotIndex);

    ZoneOrderBoardSlotState GetSlotData(int index);

    int GetSlotsAmount();

    bool HasPremiumSlotPurchasePrice();

    int GetPremiumSlotPurchasePrice();

    Dictionary<ZoneTypeNames.Key, BoostData> GetBuildingBoostData(int slotIndex);

    ZoneIntData[] GetStoragesRewardCount(int slotIndex);

    int GetCompletedScriptedOrderAmount();

    OrderCategory GetOrderCategory(int slotIndex);
}

/// <summary>Fills, completes, deletes and skips orders and adds slots.</summary>
public interface IZoneOrderBoardLogic : IZoneOrderBoardDataProvider
{
    void UnlockOrderSlotsForLevel(int newPlayerLevel);

    void UnlockOrderSlotByPremium();

    void CreateNewOrder(int slotIndex, int playerLevel, bool setCooldownActive);

    void CompleteOrder(int slotIndex, bool forHardCurrency);

    void SkipTimer(int slotIndex, bool payHardCurrency);

    void UpdateOrderboard(int playerLevel);

    void DeleteOrder(int slotIndex);
}

/*
 * Gives the screen a narrow, read-only way to the zone's order board. The view holds it as the
 * interface and asks it slot by slot; each call passes straight to the board's data provider, so
 * answers follow the board's current state and nothing is cached here.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Modules.Orders;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Orders;

/// <summary>What the order board screen reads of the board, slot by slot.</summary>
public interface ITaskboardViewModel
{
    EntityId GetGeneratedSlotEntityId(int slotIndex);

    /// <exception cref="ZoneSimulation.ZoneSimulationException">The index lies outside the board.</exception>
    ZoneOrderBoardSlotState GetSlotData(int slotIndex);

    int GetSlotsAmount();

    bool HasPremiumSlotPurchasePrice();

    /// <summary>
    /// The screen asks HasPremiumSlotPurchasePrice first and reads the price only when that is
    /// true.
    /// </summary>
    int GetPremiumSlotPurchasePrice();

    bool IsOrderFulfillable(int slotIndex, DateTime time);

    /// <summary>
    /// The caller supplies the time, so the answer depends on the screen's clock and can change
    /// between two calls without the board changing.
    /// </summary>
    bool IsTimerActive(int slotIndex, DateTime time);

    bool IsSlotDeletable(int slotIndex);

    Dictionary<ZoneTypeNames.Key, BoostData> GetBuildingBoostData(int slotIndex);
}

/// <summary>The board's read view as the screen sees it; made anew at each opening.</summary>
public readonly struct TaskboardViewModel(IZoneOrderBoardDataProvider board) : ITaskboardViewModel
{
    /// <summary>
    /// Rejects a null board on construction, so a missing board shows up there and not at the first
    /// read.
    /// </summary>
    private readonly IZoneOrderBoardDataProvider _board =
        board ?? throw new ArgumentNullException(nameof(board));

    public EntityId GetGeneratedSlotEntityId(int slotIndex) =>
        _board.GetGeneratedSlotEntityId(slotIndex);

    public ZoneOrderBoardSlotState GetSlotData(int slotIndex) => _board.GetSlotData(slotIndex);

    public int GetSlotsAmount() => _board.GetSlotsAmount();

    public bool HasPremiumSlotPurchasePrice() => _board.HasPremiumSlotPurchasePrice();

    public int GetPremiumSlotPurchasePrice() => _board.GetPremiumSlotPurchasePrice();

    public bool IsOrderFulfillable(int slotIndex, DateTime time) =>
        _board.IsOrderFulfillable(slotIndex, time);

    public bool IsTimerActive(int slotIndex, DateTime time) =>
        _board.IsTimerActive(slotIndex, time);

    public bool IsSlotDeletable(int slotIndex) => _board.IsSlotDeletable(slotIndex);

    public Dictionary<ZoneTypeNames.Key, BoostData> GetBuildingBoostData(int slotIndex) =>
        _board.GetBuildingBoostData(slotIndex);
}

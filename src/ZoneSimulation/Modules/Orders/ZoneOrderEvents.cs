using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Orders;

/// <summary>An order was placed in a board slot.</summary>
public readonly record struct ZoneOrderAddedToBoardEvent(ZoneOrderConfigData Order, int SlotIndex)
    : IZoneEvent;

/// <summary>An order was delivered; the rewards are the configured amounts, before any boost.</summary>
public readonly record struct ZoneOrderCompleteEvent(
    ZoneOrderConfigData Order,
    List<ZoneIntData> BoostedRewards
) : IZoneEvent;

/// <summary>The player threw an order away.</summary>
public readonly record struct ZoneOrderRemovedFromBoardEvent(ZoneOrderConfigData Order, int Slot)
    : IZoneEvent;

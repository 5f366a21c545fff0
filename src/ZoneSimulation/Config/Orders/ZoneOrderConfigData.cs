using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>One order: as design data, in an order-board slot and in the queue of scripted orders.</summary>
/// <remarks>Equality compares every field, and the two lists by identity, not by content.</remarks>
public record struct ZoneOrderConfigData
{
    [PrimaryKey]
    public EntityId OrderId;

    /// <summary>The order's running number.</summary>
    public int OrderSerialNumber;

    /// <summary>The character who gives the order.</summary>
    public ZoneTypeNames.Key Npc;

    /// <summary>The requested items and amounts.</summary>
    public List<ZoneIntData> Stacks;

    public List<ZoneIntData> Reward;

    public ZoneOrderType OrderType;

    public bool CanBeDeleted;

    /// <summary>The level from which it is offered.</summary>
    public int OrderUnlockLevel;

    public ZoneOrderConfigData(
        EntityId orderId,
        List<ZoneIntData> stacks,
        List<ZoneIntData> reward,
        ZoneOrderType orderType,
        ZoneTypeNames.Key npc,
        bool canBeDeleted,
        int orderSerialNumber,
        int orderUnlockLevel
    )
    {
        OrderId = orderId;
        Stacks = stacks;
        Reward = reward;
        OrderType = orderType;
        Npc = npc;
        CanBeDeleted = canBeDeleted;
        OrderSerialNumber = orderSerialNumber;
        OrderUnlockLevel = orderUnlockLevel;
    }
}

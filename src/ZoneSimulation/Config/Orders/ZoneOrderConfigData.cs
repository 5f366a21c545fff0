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
    public EntityId OrderId { get; set; }

    /// <summary>The order's running number.</summary>
    public int OrderSerialNumber { get; set; }

    /// <summary>The character who gives the order.</summary>
    public ZoneTypeNames.Key Npc { get; set; }

    /// <summary>The requested items and amounts.</summary>
    public List<ZoneIntData> Stacks { get; set; }

    public List<ZoneIntData> Reward { get; set; }

    public ZoneOrderType OrderType { get; set; }

    public bool CanBeDeleted { get; set; }

    /// <summary>The level from which it is offered.</summary>
    public int OrderUnlockLevel { get; set; }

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

using Brindor.ZoneSimulation.Config.Orders;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>One slot of the order board: its order and its cooldown.</summary>
public record struct ZoneOrderBoardSlotState
{
    public ZoneOrderConfigData OrderConfigData { get; set; }

    public ProcessId CooldownProcessId { get; set; }
}

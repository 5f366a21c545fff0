using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>The rewards of one stack weight.</summary>
public sealed class RewardConfig
{
    public int StackWeight { get; set; }

    public ZoneIntData[] Rewards { get; set; } = [];
}

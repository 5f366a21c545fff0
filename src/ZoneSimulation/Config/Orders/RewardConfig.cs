using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>The rewards of one stack weight.</summary>
public sealed class RewardConfig
{
    public int StackWeight;

    public ZoneIntData[] Rewards = [];
}

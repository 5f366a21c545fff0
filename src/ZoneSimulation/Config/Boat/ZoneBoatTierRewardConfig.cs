using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Boat;

/// <summary>The rewards of one tier of a boat order.</summary>
public record struct ZoneBoatTierRewardConfig
{
    public ZoneIntData[] Rewards { get; set; }
}

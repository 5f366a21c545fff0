using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Boat;

/// <summary>A boat order: one request per crate and the tier rewards.</summary>
public record struct ZoneBoatOrderConfig
{
    public EntityId OrderId { get; set; }

    public ZoneBoatCrateRequestConfig[] Requests { get; set; }

    public ZoneBoatTierRewardConfig[] TierRewards { get; set; }
}

namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Order rewards by stack weight.</summary>
public record struct OrderRewardsConfig
{
    public RewardConfig[] RewardConfigs { get; set; }

    public int MaxStackWeight { get; set; }
}

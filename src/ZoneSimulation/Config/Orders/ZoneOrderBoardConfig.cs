namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Order board cooldown, tutorial orders and orders by level.</summary>
public record struct ZoneOrderBoardConfig
{
    public int CooldownSeconds { get; set; }

    public List<ZoneOrderConfigData> TutorialOrders { get; set; }

    /// <summary>One per level.</summary>
    public List<ZoneOrderBoardLevelConfig> OrdersByLevel { get; set; }
}

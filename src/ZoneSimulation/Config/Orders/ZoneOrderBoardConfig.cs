namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>Order board cooldown, tutorial orders and orders by level.</summary>
public record struct ZoneOrderBoardConfig
{
    public int CooldownSeconds;

    public List<ZoneOrderConfigData> TutorialOrders;

    /// <summary>One per level.</summary>
    public List<ZoneOrderBoardLevelConfig> OrdersByLevel;
}

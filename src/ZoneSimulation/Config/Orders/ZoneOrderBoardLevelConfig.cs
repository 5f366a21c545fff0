namespace Brindor.ZoneSimulation.Config.Orders;

/// <summary>The orders of one level.</summary>
public record struct ZoneOrderBoardLevelConfig
{
    public List<ZoneOrderConfigData> Orders { get; set; }
}

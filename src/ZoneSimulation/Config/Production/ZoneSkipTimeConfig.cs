namespace Brindor.ZoneSimulation.Config.Production;

/// <summary>Hard-currency costs of skipping a timer from a remaining time on; rows stand in ascending time.</summary>
public record struct ZoneSkipTimeConfig
{
    /// <summary>Remaining seconds from which the row applies.</summary>
    public int TimeInSec { get; set; }

    public int ProductionSkipCost { get; set; }

    public int ConstructionSkipCost { get; set; }
}

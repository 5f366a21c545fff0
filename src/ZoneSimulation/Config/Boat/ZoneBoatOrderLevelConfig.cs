namespace Brindor.ZoneSimulation.Config.Boat;

/// <summary>The scripted boat orders of one level.</summary>
public record struct ZoneBoatOrderLevelConfig
{
    public List<ZoneBoatOrderConfig> Orders { get; set; }
}

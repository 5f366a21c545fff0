using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Boat;

/// <summary>What a crate asks for and what filling it earns.</summary>
public record struct ZoneBoatCrateRequestConfig
{
    public ZoneIntData Request { get; set; }

    public ZoneIntData[] Rewards { get; set; }
}

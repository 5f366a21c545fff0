using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>A loot item; the primary one prices the energy cost.</summary>
public record struct ZoneLootConfig
{
    public ZoneIntData Item { get; set; }

    public bool IsPrimaryLoot { get; set; }
}

using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>A resource a collectable yields, with its lowest, default and highest amount.</summary>
public record struct ZoneCollectableLootResourceConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key Resource { get; set; }

    public int MinValue { get; set; }

    public int DefaultValue { get; set; }

    public int MaxValue { get; set; }
}

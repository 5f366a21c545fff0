using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Loot;

/// <summary>Energy per unit of an item when it is primary loot.</summary>
public record struct ZoneEnergyCostConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key Id { get; set; }

    public int Cost { get; set; }
}

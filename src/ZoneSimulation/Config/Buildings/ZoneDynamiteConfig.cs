using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Buildings;

/// <summary>A dynamite type.</summary>
[RequiredForArchetype(ZoneArchetype.DynamiteType)]
public record struct ZoneDynamiteConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key DynamiteType { get; set; }

    /// <summary>Cells.</summary>
    public int Radius { get; set; }

    /// <summary>Total energy dealt, shared out among the targets in range.</summary>
    public int EnergyDamage { get; set; }

    public int HardCurrencyCosts { get; set; }
}

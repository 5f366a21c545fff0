using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Buildings;

/// <summary>A dynamite type.</summary>
[RequiredForArchetype(ZoneArchetype.DynamiteType)]
public record struct ZoneDynamiteConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key DynamiteType;

    /// <summary>Cells.</summary>
    public int Radius;

    /// <summary>Total energy dealt, shared out among the targets in range.</summary>
    public int EnergyDamage;

    public int HardCurrencyCosts;
}

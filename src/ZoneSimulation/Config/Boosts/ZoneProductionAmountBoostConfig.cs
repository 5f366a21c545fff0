using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Boosts;

/// <summary>A production-amount boost type.</summary>
[RequiredForArchetype(ZoneArchetype.ProductionAmountBoost)]
public record struct ZoneProductionAmountBoostConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType;

    public ZoneTypeNames.Key TargetZoneType;

    /// <summary>Seconds; 0 lasts for ever.</summary>
    public float Duration;

    public int Percent;

    /// <summary>Flat amount added.</summary>
    public int Additional;
}

/*
 * Describes one boost type, keyed by ZoneType, with a relative and a flat increase held side by
 * side for the same target.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Boosts;

/// <summary>A production-amount boost type.</summary>
[RequiredForArchetype(ZoneArchetype.ProductionAmountBoost)]
public record struct ZoneProductionAmountBoostConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public ZoneTypeNames.Key TargetZoneType { get; set; }

    /// <summary>Seconds; 0 lasts for ever.</summary>
    public float Duration { get; set; }

    /// <summary>
    /// A whole number, so a step such as 12.5 cannot be expressed.
    /// </summary>
    public int Percent { get; set; }

    /// <summary>Flat amount added.</summary>
    public int Additional { get; set; }
}

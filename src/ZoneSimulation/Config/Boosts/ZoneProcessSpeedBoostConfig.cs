/*
 * Ties one boost type, keyed by ZoneType, to the type it speeds up; a Duration left unset stays 0,
 * which means no end rather than no effect.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Boosts;

/// <summary>A process-speed boost type.</summary>
[RequiredForArchetype(ZoneArchetype.ProcessSpeedBoost)]
public record struct ZoneProcessSpeedBoostConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public ZoneTypeNames.Key TargetType { get; set; }

    /// <summary>Seconds; 0 lasts for ever.</summary>
    public float Duration { get; set; }

    /// <summary>Speed increase.</summary>
    public int Percent { get; set; }
}

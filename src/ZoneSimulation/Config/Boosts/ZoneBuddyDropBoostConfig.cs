/*
 * Holds the design data of one boost type, keyed by ZoneType; a Duration left unset stays 0 and so
 * describes a boost without end.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Boosts;

/// <summary>A companion drop boost type.</summary>
[RequiredForArchetype(ZoneArchetype.BuddyDropBoost)]
public record struct ZoneBuddyDropBoostConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key ZoneType { get; set; }

    public ZoneTypeNames.Key BuddyType { get; set; }

    /// <summary>Seconds; 0 lasts for ever.</summary>
    public float Duration { get; set; }

    public int Percent { get; set; }
}

/*
 * Links a character type, the row's key, to its building type; both share one key type, so swapped
 * values still compile.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;

namespace Brindor.ZoneSimulation.Config.Buildings;

/// <summary>The building of a non-player character.</summary>
public record struct ZoneNpcConfig
{
    [PrimaryKey]
    public ZoneTypeNames.Key NpcType { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key BuildingType { get; set; }
}

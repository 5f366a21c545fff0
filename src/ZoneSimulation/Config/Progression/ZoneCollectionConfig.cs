/*
 * Ties a collection's key to the zone types it requires and the rewards it brings, as a plain
 * value record without any logic.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;

namespace Brindor.ZoneSimulation.Config.Progression;

/// <summary>A collection: the items to collect and its rewards.</summary>
public record struct ZoneCollectionConfig
{
    [ForeignKey]
    public ZoneTypeNames.Key[] RequiredResource { get; set; }

    [PrimaryKey]
    public ZoneTypeNames.Key CollectionId { get; set; }

    public ZoneIntData[] Rewards { get; set; }
}

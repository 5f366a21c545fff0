using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The zone type of an entity; an entity exists while it has one.</summary>
public record struct ZoneTypeState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key ZoneType { get; set; }
}

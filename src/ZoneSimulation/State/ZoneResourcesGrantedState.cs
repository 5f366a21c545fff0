/*
 * Keeps the granted amounts as one list per entity; copies of the struct share that list, and a
 * default value has null.
 */
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Resources already granted from an entity.</summary>
public record struct ZoneResourcesGrantedState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    public List<ZoneIntData> Resources { get; set; }
}

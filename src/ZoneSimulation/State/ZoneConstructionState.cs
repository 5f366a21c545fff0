/*
 * Stores one step number under the building's entity id; a default value stands at step 0.
 */
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Construction progress of a building.</summary>
public record struct ZoneConstructionState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    public int CurrentConstructionStep { get; set; }
}

/*
 * Keeps a running count under the entity's id; a default value starts the count at 0.
 */
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Lifetime total of a self-producing building.</summary>
public record struct ZoneAutoProductionState
{
    [PrimaryKey]
    public EntityId ReferenceId { get; set; }

    public int TotalProductedGoods { get; set; }
}

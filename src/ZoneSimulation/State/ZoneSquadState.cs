/*
 * Keyed by entity, not by squad type, so two squads of the same type keep separate unit amounts.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>A battle squad of the player.</summary>
public record struct ZoneSquadState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    public ZoneTypeNames.Key SquadType { get; set; }

    public int UnitAmount { get; set; }
}

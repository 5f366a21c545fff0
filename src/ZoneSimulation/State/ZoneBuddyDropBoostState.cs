/*
 * Ties a percentage to the type it targets; keyed by entity, not by target, so two entities can
 * boost the same type.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>An active companion drop boost.</summary>
public record struct ZoneBuddyDropBoostState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    public ZoneTypeNames.Key BuddyTarget { get; set; }

    public int Percent { get; set; }
}

/*
 * Holds an entity target and a type target side by side, and a percentage next to a flat amount,
 * so one record can carry both kinds of bonus.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>An active production-amount boost.</summary>
public record struct ZoneProductionAmountBoostState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    public EntityId EntityTarget { get; set; }

    public ZoneTypeNames.Key ZoneTypeTarget { get; set; }

    public int Percent { get; set; }

    /// <summary>Flat amount added.</summary>
    public int Additional { get; set; }
}

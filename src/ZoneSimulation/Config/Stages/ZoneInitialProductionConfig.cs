/*
 * Links an entity, as the record's key, to the good it starts out producing and the number of
 * cycles to run.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>A production set up when the stage starts.</summary>
public record struct ZoneInitialProductionConfig
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key ProducedGood { get; set; }

    public int ProductionCycles { get; set; }
}

/*
 * Joins the producing entity, its process and the produced type, with the entity as key.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>A production linked to the process that times it.</summary>
public record struct ZoneProductionState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    /// <summary>
    /// Start and duration are not stored here; they are found through this id in the matching
    /// process state.
    /// </summary>
    [ForeignKey]
    public ProcessId ProcessId { get; set; }

    [ForeignKey]
    public ZoneTypeNames.Key ProducedType { get; set; }

    public override readonly string ToString() =>
        $"ProductionState [EntityId: {EntityId}, ProcessId: {ProcessId}, ProducedGood: {ProducedType}";
}

/*
 * Describes one fog-of-war area by its stage, cells and flags; neighbours are held as ids, so
 * reaching a neighbour's record takes a lookup by Id.
 */
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>A fog-of-war area of a stage: its cells and its neighbouring areas.</summary>
public record struct ZoneStageUnveilGroupConfig
{
    [PrimaryKey]
    public UnveilGroupId Id { get; set; }

    [ForeignKey]
    public EntityId StageId { get; set; }

    [ForeignKey]
    public List<UnveilGroupId> UnveilGroupNeighbors { get; set; }

    public List<Cell> Cells { get; set; }

    public ZoneStageUnveilGroupFlags Flags { get; set; }

    /// <summary>
    /// Replaces the record's generated text, which would print the other members too.
    /// </summary>
    public override readonly string ToString() =>
        $"{nameof(Id)}: {Id}, {nameof(StageId)}: {StageId}";
}

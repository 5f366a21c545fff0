using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Config.Stages;

/// <summary>A fog-of-war area of a stage: its cells and its neighbouring areas.</summary>
public record struct ZoneStageUnveilGroupConfig
{
    [PrimaryKey]
    public UnveilGroupId Id;

    [ForeignKey]
    public EntityId StageId;

    [ForeignKey]
    public List<UnveilGroupId> UnveilGroupNeighbors;

    public List<Cell> Cells;

    public ZoneStageUnveilGroupFlags Flags;

    public override readonly string ToString() =>
        $"{nameof(Id)}: {Id}, {nameof(StageId)}: {StageId}";
}

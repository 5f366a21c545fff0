using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The player's progress data of one stage.</summary>
public record struct ZoneStageMetaState
{
    [PrimaryKey]
    public EntityId StageId { get; set; }

    /// <summary>The stage the player came from.</summary>
    [ForeignKey]
    public EntityId PreviousStage { get; set; }

    public DateTime LastVisited { get; set; }

    /// <summary>The stage's close timer.</summary>
    [ForeignKey]
    public ProcessId CompletionTimerId { get; set; }
}

using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The player's progress data of one stage.</summary>
public record struct ZoneStageMetaState
{
    [PrimaryKey]
    public EntityId StageId;

    /// <summary>The stage the player came from.</summary>
    [ForeignKey]
    public EntityId PreviousStage;

    public DateTime LastVisited;

    /// <summary>The stage's close timer.</summary>
    [ForeignKey]
    public ProcessId CompletionTimerId;
}

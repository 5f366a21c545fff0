using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Containers;

/// <summary>The zone's game design: one configuration per stage and the stage-independent tables.</summary>
/// <remarks>
/// Stages are only ever appended, through <see cref="Stages"/>; built from one list, <see cref="ReadOnlyStages"/> is
/// that same list, so whoever keeps the read-only view sees a new stage at once.
/// </remarks>
public sealed class ZoneConfigContainer
{
    public ZonePlayerConfig Player { get; set; }

    public ZoneConfigContainer(List<ZoneStageConfig> stages, ZonePlayerConfig player)
        : this(stages, stages, player) { }

    /// <summary>The caller sees to it that the two lists show the same stages.</summary>
    public ZoneConfigContainer(
        IList<ZoneStageConfig> stages,
        IReadOnlyList<ZoneStageConfig> readOnlyStages,
        ZonePlayerConfig player
    )
    {
        Stages = stages;
        ReadOnlyStages = readOnlyStages;
        Player = player;
    }

    public IList<ZoneStageConfig> Stages { get; }

    public IReadOnlyList<ZoneStageConfig> ReadOnlyStages { get; }

    /// <summary>The first stage with the id, compared by id alone; null when none has it.</summary>
    public ZoneStageConfig? GetStage(EntityId stageId)
    {
        foreach (var stage in Stages)
        {
            if (stage.StageId.Id == stageId.Id)
                return stage;
        }
        return null;
    }
}

using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Containers;

/// <summary>The player's zone state: one state per stage and the player-level state.</summary>
public sealed class ZoneStateContainer
{
    /// <summary>One state per stage, in the order in which they were read; new stages are appended.</summary>
    public List<ZoneStageState> Stages { get; set; }

    public ZonePlayerState Player { get; set; }

    public ZoneStateContainer(List<ZoneStageState> stages, ZonePlayerState player)
    {
        Stages = stages;
        Player = player;
    }

    /// <summary>The first stage state with the id, compared by id alone; null when none has it.</summary>
    public ZoneStageState? GetStage(EntityId stageId)
    {
        foreach (var stage in Stages)
        {
            if (stage.EntityId.Id == stageId.Id)
                return stage;
        }
        return null;
    }
}

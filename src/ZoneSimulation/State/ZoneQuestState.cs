/*
 * Keeps a quest's stage by entity id; a default value reads as NotStarted, which is 0.
 */
using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>The state of one quest.</summary>
public record struct ZoneQuestState
{
    [PrimaryKey]
    public EntityId EntityId { get; set; }

    public QuestState State { get; set; }
}

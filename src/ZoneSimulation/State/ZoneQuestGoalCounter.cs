using Brindor.ZoneSimulation.Containers.Annotations;
using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.State;

/// <summary>Progress of one quest goal while its quest runs.</summary>
public record struct ZoneQuestGoalCounter
{
    /// <summary>The goal's condition id.</summary>
    [PrimaryKey]
    public EntityId GoalId { get; set; }

    public int Value { get; set; }

    /// <summary>Set once the target is reached; never cleared.</summary>
    public bool Complete { get; set; }
}

using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.StartConditions;

/// <summary>Start condition: another quest completed; these rows chain quests into lines.</summary>
public record struct QuestCompletedCondition : IQuestId
{
    /// <summary>The quest that waits.</summary>
    public EntityId QuestId { get; set; }

    /// <summary>Its predecessor.</summary>
    public EntityId QuestToBeCompleted { get; set; }

    /// <summary>The predecessor's goals being complete is enough.</summary>
    public bool GoalsCompleteMode { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

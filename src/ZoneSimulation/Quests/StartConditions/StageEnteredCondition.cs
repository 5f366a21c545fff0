using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.StartConditions;

/// <summary>Start condition: the stage that must just have been entered.</summary>
public record struct StageEnteredCondition : IQuestId
{
    public EntityId QuestId { get; set; }

    public EntityId StageToBeEntered { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

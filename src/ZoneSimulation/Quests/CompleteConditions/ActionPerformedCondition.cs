using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.CompleteConditions;

/// <summary>Goal: perform an action a number of times.</summary>
public record struct ActionPerformedCondition : IQuestId, IQuestCondition
{
    public EntityId QuestId { get; set; }

    public EntityId ConditionId { get; set; }

    /// <summary>One of the quest action keys.</summary>
    public ZoneTypeNames.Key Action { get; set; }

    /// <summary>The type the action must concern; None accepts any.</summary>
    public ZoneTypeNames.Key Item { get; set; }

    /// <summary>Invalid accepts any stage.</summary>
    public EntityId StageId { get; set; }

    /// <summary>Invalid accepts any entity.</summary>
    public EntityReference EntityId { get; set; }

    /// <summary>None accepts any.</summary>
    public ZoneTypeNames.Group ItemGroup { get; set; }

    /// <summary>The sum of the reported amounts.</summary>
    public int Times { get; set; }

    public string Description { get; set; }

    /// <summary>Where to go for the goal, in words, for when no button can lead there; not read by the rules.</summary>
    public string Hint { get; set; }

    public ZoneTypeNames.Key CustomIcon { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;

    [JsonIgnore]
    public readonly EntityId QuestConditionId => ConditionId;

    [JsonIgnore]
    public readonly int QuestConditionAmount => Times;
}

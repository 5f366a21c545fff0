using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.CompleteConditions;

/// <summary>Goal: perform an action a number of times.</summary>
public record struct ActionPerformedCondition : IQuestId, IQuestCondition
{
    public EntityId QuestId;

    public EntityId ConditionId;

    /// <summary>One of the quest action keys.</summary>
    public ZoneTypeNames.Key Action;

    /// <summary>The type the action must concern; None accepts any.</summary>
    public ZoneTypeNames.Key Item;

    /// <summary>Invalid accepts any stage.</summary>
    public EntityId StageId;

    /// <summary>Invalid accepts any entity.</summary>
    public EntityReference EntityId;

    /// <summary>None accepts any.</summary>
    public ZoneTypeNames.Group ItemGroup;

    /// <summary>The sum of the reported amounts.</summary>
    public int Times;

    public string Description;

    /// <summary>Where to go for the goal, in words, for when no button can lead there; not read by the rules.</summary>
    public string Hint;

    public ZoneTypeNames.Key CustomIcon;

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;

    [JsonIgnore]
    public readonly EntityId QuestConditionId => ConditionId;

    [JsonIgnore]
    public readonly int QuestConditionAmount => Times;
}

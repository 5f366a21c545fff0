using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.CompleteConditions;

/// <summary>Goal: collect an amount of an item.</summary>
public record struct ResourceCollectedCondition : IQuestId, IQuestCondition
{
    public EntityId QuestId;

    public EntityId ConditionId;

    public ZoneTypeNames.Key Resource;

    public int Amount;

    /// <summary>May be skipped for hard currency.</summary>
    public bool IsSkippable;

    public string Description;

    /// <summary>Where to go for the goal, in words, for when no button can lead there; not read by the rules.</summary>
    public string Hint;

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;

    [JsonIgnore]
    public readonly EntityId QuestConditionId => ConditionId;

    [JsonIgnore]
    public readonly int QuestConditionAmount => Amount;
}

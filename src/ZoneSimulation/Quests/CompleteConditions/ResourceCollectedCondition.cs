using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.CompleteConditions;

/// <summary>Goal: collect an amount of an item.</summary>
public record struct ResourceCollectedCondition : IQuestId, IQuestCondition
{
    public EntityId QuestId { get; set; }

    public EntityId ConditionId { get; set; }

    public ZoneTypeNames.Key Resource { get; set; }

    public int Amount { get; set; }

    /// <summary>May be skipped for hard currency.</summary>
    public bool IsSkippable { get; set; }

    public string Description { get; set; }

    /// <summary>Where to go for the goal, in words, for when no button can lead there; not read by the rules.</summary>
    public string Hint { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;

    [JsonIgnore]
    public readonly EntityId QuestConditionId => ConditionId;

    [JsonIgnore]
    public readonly int QuestConditionAmount => Amount;
}

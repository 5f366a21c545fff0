using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.CompleteConditions;

/// <summary>Goal: hold an amount of an item.</summary>
public record struct PlayerHasCondition : IQuestId, IQuestCondition
{
    public EntityId QuestId { get; set; }

    public EntityId ConditionId { get; set; }

    public ZoneTypeNames.Key Item { get; set; }

    public int Amount { get; set; }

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

using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.CompleteConditions;

/// <summary>Goal: own buildings of a type, or one particular building.</summary>
public record struct PlayerHasBuildingCondition : IQuestId, IQuestCondition
{
    public EntityId QuestId { get; set; }

    public EntityId ConditionId { get; set; }

    public ZoneTypeNames.Key Building { get; set; }

    /// <summary>One entity that must be placed; invalid for any of the type.</summary>
    public EntityId EntityId { get; set; }

    /// <summary>Invalid counts all stages.</summary>
    public EntityId StageId { get; set; }

    /// <summary>Ignored when an entity is named.</summary>
    public int Amount { get; set; }

    public string Description { get; set; }

    /// <summary>Where to go for the goal, in words, for when no button can lead there; not read by the rules.</summary>
    public string Hint { get; set; }

    public ZoneTypeNames.Key CustomIcon { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;

    [JsonIgnore]
    public readonly EntityId QuestConditionId => ConditionId;

    [JsonIgnore]
    public readonly int QuestConditionAmount => EntityId.IsValid ? 1 : Amount;
}

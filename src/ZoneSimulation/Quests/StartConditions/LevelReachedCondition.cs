/*
 * Pairs a quest with the player level it waits for; rows of this kind are listed in
 * ZoneQuestsConfig.LevelReachedTrigger.
 */
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests.StartConditions;

/// <summary>Start condition: a minimum player level.</summary>
public record struct LevelReachedCondition : IQuestId
{
    public EntityId QuestId { get; set; }

    public int Level { get; set; }

    /// <summary>
    /// Serves IQuestId by repeating QuestId, so it stays out of the JSON.
    /// </summary>
    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

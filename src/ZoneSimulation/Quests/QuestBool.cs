/*
 * Ties one true or false value to a quest by id; QuestEntityId repeats QuestId for IQuestId.
 */
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>A flag of a quest.</summary>
public record struct QuestBool : IQuestId
{
    public EntityId QuestId { get; set; }

    public bool Value { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

/*
 * Pairs a quest id with one reward entry; the id is also exposed through IQuestId but serialized
 * only as QuestId.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>A reward paid when a quest completes.</summary>
public record struct QuestResourceReward : IQuestId
{
    public EntityId QuestId { get; set; }

    public ZoneIntData Reward { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

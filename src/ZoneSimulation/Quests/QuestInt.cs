using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>A number of a quest, or of a goal in the display index list.</summary>
public record struct QuestInt : IQuestId
{
    /// <summary>The quest, or the goal in the display index list.</summary>
    public EntityId EntityId { get; set; }

    public int Value { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => EntityId;
}

using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>A text of a quest.</summary>
public record struct QuestText : IQuestId
{
    /// <summary>The quest.</summary>
    public EntityId EntityId { get; set; }

    public string StringValue { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => EntityId;
}

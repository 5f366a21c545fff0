using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>A text of a quest.</summary>
public record struct QuestText : IQuestId
{
    /// <summary>The quest.</summary>
    public EntityId EntityId;

    public string StringValue;

    [JsonIgnore]
    public readonly EntityId QuestEntityId => EntityId;
}

using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>An entity unveiled when a quest's goals complete and when it completes.</summary>
public record struct QuestUnveilConfig : IQuestId
{
    public EntityId QuestId { get; set; }

    /// <summary>The entity to unveil.</summary>
    public EntityId EntityId { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

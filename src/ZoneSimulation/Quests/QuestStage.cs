using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>The stage whose state holds a quest's records.</summary>
public record struct QuestStage : IQuestId
{
    public EntityId QuestId { get; set; }

    public EntityReference StageId { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>What completing a quest unlocks, as information for the game.</summary>
public record struct QuestUnlockId : IQuestId
{
    public EntityId QuestId { get; set; }

    public EntityId UnlockId { get; set; }

    public ZoneTypeNames.Key UnlockType { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

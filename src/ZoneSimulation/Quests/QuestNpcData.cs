using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>The character who gives a quest.</summary>
public record struct QuestNpcData : IQuestId
{
    public EntityId QuestId;

    public ZoneTypeNames.Key NPC;

    public string DialogKey;

    /// <summary>Where the character stands.</summary>
    public ZoneTypeNames.Key NPCWorldLocation;

    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

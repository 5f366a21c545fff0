/*
 * Links a quest to its character, dialog key and location as plain configuration data.
 */
using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>The character who gives a quest.</summary>
public record struct QuestNpcData : IQuestId
{
    public EntityId QuestId { get; set; }

    public ZoneTypeNames.Key NPC { get; set; }

    public string DialogKey { get; set; }

    /// <summary>Where the character stands.</summary>
    public ZoneTypeNames.Key NPCWorldLocation { get; set; }

    /// <summary>
    /// Left out of the JSON because it only repeats QuestId for IQuestId.
    /// </summary>
    [JsonIgnore]
    public readonly EntityId QuestEntityId => QuestId;
}

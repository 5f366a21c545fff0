using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>The cinematics tied to a quest's start, goals and completion.</summary>
public record struct QuestToCinematics : IQuestId
{
    /// <summary>The quest.</summary>
    public EntityId EntityId { get; set; }

    /// <summary>None for no cinematic.</summary>
    public ZoneTypeNames.Key StartQuestCinematic { get; set; }

    public ZoneTypeNames.Key TasksCompletedCinematic { get; set; }

    public ZoneTypeNames.Key CompleteQuestCinematic { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => EntityId;
}

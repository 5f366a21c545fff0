using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>The cinematics tied to a quest's start, goals and completion.</summary>
public record struct QuestToCinematics : IQuestId
{
    /// <summary>The quest.</summary>
    public EntityId EntityId;

    /// <summary>None for no cinematic.</summary>
    public ZoneTypeNames.Key StartQuestCinematic;

    public ZoneTypeNames.Key TasksCompletedCinematic;

    public ZoneTypeNames.Key CompleteQuestCinematic;

    [JsonIgnore]
    public readonly EntityId QuestEntityId => EntityId;
}

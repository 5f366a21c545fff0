using Brindor.ZoneSimulation.Ids;
using Newtonsoft.Json;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>A character that moves to a marker when a quest starts, completes its goals or completes.</summary>
public record struct QuestToNpcLocationChange : IQuestId
{
    /// <summary>The quest.</summary>
    public EntityId EntityId { get; set; }

    /// <summary>The character's entity.</summary>
    public EntityId NpcEntityId { get; set; }

    /// <summary>A design marker that gives the stage and the cell.</summary>
    public EntityId ZoneMarkerId { get; set; }

    /// <summary>Quarter turns of the footprint.</summary>
    public int RotationStep { get; set; }

    public TriggerEvent Trigger { get; set; }

    [JsonIgnore]
    public readonly EntityId QuestEntityId => EntityId;

    /// <summary>The moment of the quest at which the character moves.</summary>
    public enum TriggerEvent
    {
        QuestStart = 0,
        QuestGoalComplete = 1,
        QuestComplete = 2,
    }
}

using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>A row of the quest configuration that belongs to one quest.</summary>
public interface IQuestId
{
    EntityId QuestEntityId { get; }
}

using Brindor.ZoneSimulation.Ids;

namespace Brindor.ZoneSimulation.Quests;

/// <summary>A quest goal: its id, which its progress counter shares, and the amount that meets it.</summary>
public interface IQuestCondition
{
    EntityId QuestConditionId { get; }

    int QuestConditionAmount { get; }
}

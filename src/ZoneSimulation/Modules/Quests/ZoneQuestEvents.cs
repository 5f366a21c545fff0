using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State.Events;

namespace Brindor.ZoneSimulation.Modules.Quests;

/// <summary>A quest started; published for hidden quests as well.</summary>
public readonly record struct ZoneQuestStartedEvent(EntityId QuestId) : IZoneEvent;

/// <summary>A quest was handed in and paid; published for hidden quests as well.</summary>
public readonly record struct ZoneQuestCompletedEvent(EntityId QuestId) : IZoneEvent;

/// <summary>One goal of a visible quest reached its target.</summary>
public readonly record struct ZoneQuestGoalCompletedEvent(EntityId QuestId, EntityId GoalId)
    : IZoneEvent;

/// <summary>Every goal of a visible quest is complete, so it can be handed in.</summary>
public readonly record struct ZoneQuestGoalsCompletedEvent(EntityId QuestId) : IZoneEvent;

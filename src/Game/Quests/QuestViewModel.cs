using Brindor.ZoneSimulation.Catalogue;
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.State;

namespace Brindor.Game.Quests;

/// <summary>One quest as the overview's cards and the details panel show it.</summary>
public sealed record QuestViewModel(
    EntityId QuestId,
    string QuestNameKey,
    string QuestDescriptionKey,
    QuestState State,
    bool AllConditionsSatisfied,
    ZoneTypeNames.Key QuestNpc,
    List<CompletionCondition> Conditions,
    List<ZoneIntData> Rewards
);

/// <summary>
/// One goal of a quest: what it is about, the kind of goal record it was made from, its icon (an entity's image
/// when that entity is valid) and how much it asks for.
/// </summary>
public sealed record CompletionCondition(
    EntityId ConditionId,
    ZoneTypeNames.Key ZoneType,
    Type ConditionType,
    ZoneTypeNames.Key Icon,
    EntityId EntityIcon,
    int RequiredAmount
);

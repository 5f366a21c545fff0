/*
 * Connects the designed goals of a quest with the counters that track them. The design holds four
 * kinds of condition per quest, and a condition's QuestConditionId serves as the key of its
 * counter. CreateConditions adds the counters, the query methods read them, and RemoveGoalsRecords
 * deletes them, so progress can be queried between those two steps.
 */
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.CompleteConditions;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Quests;

/// <summary>The goals of a quest and their counters.</summary>
public sealed partial class ZoneQuestsLogic
{
    public List<ActionPerformedCondition> GetActionPerformedConditions(EntityId quest) =>
        _locator.GameDesign.QuestActionPerformedConditions.Get(quest);

    public List<ResourceCollectedCondition> GetResourceCollectedConditions(EntityId quest) =>
        _locator.GameDesign.QuestResourceCollectedConditionsByQuest.Get(quest);

    public List<PlayerHasCondition> GetHasConditions(EntityId quest) =>
        _locator.GameDesign.QuestPlayerHasCondition.Get(quest);

    public List<PlayerHasBuildingCondition> GetHasBuildingsConditions(EntityId quest) =>
        _locator.GameDesign.QuestPlayerHasBuildingCondition.Get(quest);

    /// <summary>
    /// A condition missing from the index table yields 0, the same result as one stored with index
    /// 0.
    /// </summary>
    public int GetQuestConditionIndex(EntityId conditionId) =>
        _locator.GameDesign.QuestConditionIdToIndex.TryGet(conditionId)?.Value ?? 0;

    public bool AreQuestGoalsMet(EntityId quest) => AreGoalsMet(GetQuestGoals(quest));

    public bool IsQuestGoalComplete(EntityId goalId) => _questsGoalData.Get(goalId).Complete;

    public int GetCurrentGoalValue(EntityId goalId) => _questsGoalData.Get(goalId).Value;

    /// <summary>Every counter starts at 0 in the quest's own stage, which need not be the current one.</summary>
    private void CreateConditions<TCondition>(List<TCondition> conditions, EntityId stageId)
        where TCondition : IQuestCondition
    {
        foreach (var condition in conditions)
        {
            // Lookups use the goal id alone, without a stage, so condition ids must be distinct
            // across quests whose counters exist together.
            _questsGoalData.Add(
                new ZoneQuestGoalCounter
                {
                    GoalId = condition.QuestConditionId,
                    Value = 0,
                    Complete = false,
                },
                stageId
            );
        }
    }

    /// <summary>The goal ids of a quest: actions, resources, holdings, buildings, each in design order.</summary>
    private List<EntityId> GetQuestGoals(EntityId questId)
    {
        var goals = new List<EntityId>();
        AddGoals(goals, GetActionPerformedConditions(questId));
        AddGoals(goals, GetResourceCollectedConditions(questId));
        AddGoals(goals, GetHasConditions(questId));
        AddGoals(goals, GetHasBuildingsConditions(questId));
        return goals;
    }

    /// <summary>
    /// Generic because a List of one condition class cannot be passed as a List of IQuestCondition;
    /// the constraint gives access to the id.
    /// </summary>
    private static void AddGoals<TCondition>(List<EntityId> goals, List<TCondition> conditions)
        where TCondition : IQuestCondition
    {
        foreach (var condition in conditions)
        {
            goals.Add(condition.QuestConditionId);
        }
    }

    /// <summary>
    /// Stops at the first incomplete goal. An empty list counts as met, so a quest without goals is
    /// ready at once.
    /// </summary>
    private bool AreGoalsMet(List<EntityId> conditions)
    {
        foreach (var goal in conditions)
        {
            if (!_questsGoalData.Get(goal).Complete)
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>
    /// Goal ids are taken from the design again rather than from the stored counters, so the set
    /// removed matches the quest's current conditions.
    /// </summary>
    private void RemoveGoalsRecords(EntityId questId)
    {
        foreach (var goal in GetQuestGoals(questId))
        {
            _questsGoalData.Remove(goal);
        }
    }
}

/*
 * Answers questions about quests by combining the running records, the completed set and the quest
 * design, without writing to any of them. GetQuestState is the base of the state checks: it
 * decides between the two stores, and the visibility check and the quest line search build on it.
 * The searches walk the running quests in list order and return the first match, and they leave
 * hidden quests out.
 */
using Brindor.ZoneSimulation.Data;
using Brindor.ZoneSimulation.Ids;
using Brindor.ZoneSimulation.Quests;
using Brindor.ZoneSimulation.Quests.StartConditions;
using Brindor.ZoneSimulation.State;

namespace Brindor.ZoneSimulation.Modules.Quests;

/// <summary>What the quest screens and guidance read: states, texts, rewards and the searches over quests.</summary>
public sealed partial class ZoneQuestsLogic
{
    public QuestState GetQuestState(EntityId id)
    {
        // The completed set is asked first because completion removes the running record. A quest
        // in neither store reads as NotStarted, which is also the answer for an id that no store
        // knows.
        if (_questsCompletedData.Contains(id))
        {
            return QuestState.Completed;
        }
        return _questsData.TryGet(id)?.State ?? QuestState.NotStarted;
    }

    public bool IsQuestHidden(EntityId quest) =>
        _locator.GameDesign.QuestsHidden.TryGet(quest)?.Value ?? false;

    /// <summary>
    /// The "or" belongs to the pattern, so the hidden check applies to both states, not just to
    /// GoalsCompleted.
    /// </summary>
    public bool IsQuestVisibleForPlayer(EntityId questId) =>
        GetQuestState(questId) is QuestState.Active or QuestState.GoalsCompleted
        && !IsQuestHidden(questId);

    /// <summary>
    /// True only while a running record exists: a completed quest answers false here, since its
    /// record is gone.
    /// </summary>
    public bool IsQuestStarted(EntityId quest) => _questsData.Contains(quest);

    public bool IsQuestCompleted(EntityId quest) => _questsCompletedData.Contains(quest);

    /// <summary>
    /// The spread builds a new list, so a caller can complete quests while looping over the result.
    /// </summary>
    public List<ZoneQuestState> GetQuestsInProgress() => [.. _questsData.GetList()];

    public IReadOnlyList<EntityId> GetCompletedQuests() => _questsCompletedData.GetAll();

    public string GetQuestNameKey(EntityId quest) => QuestTextKeys.Name(quest);

    public string GetQuestDescriptionKey(EntityId quest) => QuestTextKeys.Description(quest);

    public string GetQuestGoalDescriptionKey(EntityId quest, EntityId goalId) =>
        QuestTextKeys.GoalDescription(quest, goalId);

    public string GetName(EntityId quest) => _locator.GameDesign.QuestNames.Get(quest).StringValue;

    public List<QuestText> GetActiveQuestNames()
    {
        var names = new List<QuestText>();
        foreach (var quest in _questsData.GetList())
        {
            // No filter is applied here, so hidden quests and those waiting to be handed in are
            // named too.
            names.Add(_locator.GameDesign.QuestNames.Get(quest.EntityId));
        }
        return names;
    }

    public int GetQuestPriority(EntityId quest) => _locator.GameDesign.QuestPriority.Get(quest);

    public QuestNpcData GetNPCData(EntityId quest) => _locator.GameDesign.QuestNpcs.Get(quest);

    public List<ZoneIntData> GetQuestRewards(EntityId quest) =>
        [.. _locator.GameDesign.QuestRewards.Get(quest).Select(static row => row.Reward)];

    public List<QuestUnlockId> GetQuestUnlocks(EntityId quest) =>
        _locator.GameDesign.QuestUnlocks.Get(quest);

    public List<QuestUnveilConfig> GetQuestUnveils(EntityId quest) =>
        _locator.GameDesign.QuestUnveils.Get(quest);

    public bool TryGetReferencedCinematic(
        EntityId quest,
        out QuestToCinematics referencedCinematics
    )
    {
        var row = _locator.GameDesign.QuestsReferencedCinematics.TryGet(quest);
        // Without a row the out value is just the default, so callers must test the result before
        // reading a cinematic from it.
        referencedCinematics = row ?? default;
        return row.HasValue;
    }

    public EntityId GetCorrespondingQuestTo(EntityId goalId)
    {
        foreach (var quest in _questsData.GetList())
        {
            if (!IsQuestHidden(quest.EntityId) && GetQuestGoals(quest.EntityId).Contains(goalId))
            {
                return quest.EntityId;
            }
        }
        throw new ZoneSimulationException(
            $"There is no active quest with the given goal id of {goalId}"
        );
    }

    public EntityId FindReadyToBeCompletedQuest(List<EntityId>? excluded)
    {
        foreach (var quest in _questsData.GetList())
        {
            var id = quest.EntityId;
            if (excluded?.Contains(id) == true || IsQuestHidden(id))
            {
                continue;
            }
            // The goals are checked rather than the stored state, so a quest still marked Active
            // after its last goal was bought out is found as well.
            if (AreGoalsMet(GetQuestGoals(id)))
            {
                return id;
            }
        }
        return EntityId.Invalid;
    }

    /// <summary>The visible quest of the line that is under way, or the first one not yet started.</summary>
    /// <remarks>Follows the first predecessor of each quest; the design keeps quest lines free of cycles.</remarks>
    public EntityId GetFirstAvailableQuestInQuestLine(EntityId questId)
    {
        // Take a line A, B, C and a search from C. With B not started and A completed, the walk
        // steps back to B, sees that A is done and returns B. With A active and visible it returns
        // A instead. A hidden running quest is stepped over like one not started.
        var current = questId;
        while (true)
        {
            var row = FirstPredecessor(current);
            if (row is not { } trigger)
            {
                return current;
            }
            var previous = trigger.QuestToBeCompleted;
            switch (GetQuestState(previous))
            {
                case QuestState.Completed:
                    return current;
                case QuestState.Active or QuestState.GoalsCompleted when !IsQuestHidden(previous):
                    return previous;
                default:
                    current = previous;
                    break;
            }
        }
    }

    private QuestCompletedCondition? FirstPredecessor(EntityId quest)
    {
        // If a quest has several predecessors, the first row in design order decides which branch
        // is followed; null marks the start of a line.
        foreach (var row in _locator.GameDesign.QuestCompletedTriggers.GetList())
        {
            if (row.QuestId == quest)
            {
                return row;
            }
        }
        return null;
    }
}
